namespace Tetherline.Platform.UI;

/// <summary>Called when a drag moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
