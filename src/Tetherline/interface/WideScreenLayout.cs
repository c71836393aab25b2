using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// What an element becomes on a screen wider than tall: another size for its box, another size for its
/// words. Screens are laid out for a phone column, which a wide window scales to its height, so small words
/// there fall under readable while the room beside the column goes unused. On a tall screen the element
/// keeps what it was built with, and gets it back when the window turns tall again.
/// </summary>
public sealed class WideScreenLayout : OvMonoBehaviour
{
    private Vector2 tallSize;
    private Vector2? wideSize;
    private Text? label;
    private int tallFont, wideFont;
    private bool? placedWide;

    /// <summary>The wide-screen layout of <paramref name="box"/>, made the first time it is asked for.</summary>
    public static WideScreenLayout Of(RectTransform box) => box.gameObject.GetComponent<WideScreenLayout>() ?? box.gameObject.AddComponent<WideScreenLayout>();

    /// <summary>On a wide screen the box is <paramref name="wide"/> in size, around the same anchor and pivot.</summary>
    public WideScreenLayout Size(Vector2 wide)
    {
        tallSize = RectTransform.Of(gameObject).sizeDelta;
        wideSize = wide;
        placedWide = null;
        return this;
    }

    /// <summary>On a wide screen the box's label is <paramref name="wide"/> units high (a shrinking label: at most that).</summary>
    public WideScreenLayout Font(int wide)
    {
        label = gameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"{gameObject.name} has no label to size");
        tallFont = label.fontSize;
        wideFont = wide;
        placedWide = null;
        return this;
    }

    protected override void LateUpdate()
    {
        bool wide = engine.Screen.width > engine.Screen.height;
        if (wide == placedWide) return;
        placedWide = wide;
        if (wideSize is { } size) RectTransform.Of(gameObject).sizeDelta = wide ? size : tallSize;
        if (label.IsAlive())
        {
            label!.fontSize = wide ? wideFont : tallFont;
            if (label.resizeTextForBestFit) label.resizeTextMaxSize = label.fontSize;
        }
    }
}
