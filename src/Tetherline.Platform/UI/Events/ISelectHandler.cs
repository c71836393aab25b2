namespace Tetherline.Platform.UI;

/// <summary>Called when navigation selection arrives.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
