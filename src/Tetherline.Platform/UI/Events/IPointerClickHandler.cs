namespace Tetherline.Platform.UI;

/// <summary>Called when pressed and released on this object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
