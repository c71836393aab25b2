namespace Tetherline.Platform.UI;

/// <summary>Called when the mouse wheel turns over the element; <see cref="PointerEventData.scrollDelta"/> holds the notches.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
