namespace Tetherline.Platform.UI;

/// <summary>Called when navigation selection leaves.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
