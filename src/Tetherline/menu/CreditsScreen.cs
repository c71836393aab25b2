using Orvane;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Menu;

/// <summary>Who made the game and the licences of what it is built with, the font's in full; Escape or B closes it.</summary>
public class CreditsScreen : OvMonoBehaviour
{
    public const float KeyStep = 0.08f;

    public ScrollRect? scroll;

    public bool IsOpen => gameObject.activeSelf;

    public void Open()
    {
        gameObject.SetActive(true);
        if (scroll.IsAlive()) scroll.verticalNormalizedPosition = 1f;
    }

    public void Close() => gameObject.SetActive(false);

    // The back button is the only thing to focus, so the arrows (and the d-pad) move the text instead.
    protected override void Update()
    {
        if (!scroll.IsAlive()) return;
        var nav = engine.Input.Navigation;
        float step = nav.WasPressed(NavigationKeys.Down) ? -KeyStep : nav.WasPressed(NavigationKeys.Up) ? KeyStep : 0f;
        if (step != 0f) scroll.verticalNormalizedPosition = Math.Clamp(scroll.verticalNormalizedPosition + step, 0f, 1f);
    }
}
