namespace Tetherline.Platform.UI;

/// <summary>Called when Submit is pressed while selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
