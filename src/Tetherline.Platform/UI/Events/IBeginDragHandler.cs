namespace Tetherline.Platform.UI;

/// <summary>Called when a press moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
