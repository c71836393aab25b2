namespace Tetherline.Platform.UI;

/// <summary>Called when pressed on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
