using Orvane;
using Tetherline.Platform.UI;

/// <summary>Who made the game and the licences of what it is built with, the font's in full; Escape or B closes it.</summary>
public class CreditsScreen : OvMonoBehaviour
{
    public ScrollRect? scroll;

    public bool IsOpen => gameObject.activeSelf;

    public void Open()
    {
        gameObject.SetActive(true);
        if (scroll) scroll!.verticalNormalizedPosition = 1f;
    }

    public void Close() => gameObject.SetActive(false);
}
