namespace Tetherline.Platform.UI;

/// <summary>Called when a drag ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
