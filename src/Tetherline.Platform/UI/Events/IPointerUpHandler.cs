namespace Tetherline.Platform.UI;

/// <summary>Called when the press that began on this object ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
