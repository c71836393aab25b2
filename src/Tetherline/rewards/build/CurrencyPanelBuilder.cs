using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The gem counter at the top right of the game screen, and the layer its flying gems cross.</summary>
public static class CurrencyPanelBuilder
{
    public static readonly Vector2 PanelSize = new(300, 108);
    public const float Margin = 36f;
    /// <summary>How much larger the counter (and the score beside it in play) is on a wide window.</summary>
    public const float WideZoom = 1.3f;
    private const float IconSize = 92f;

    /// <param name="hud">the layer the counter sits on, drawn above the screens and popups</param>
    /// <param name="flightLayer">a full-screen rectangle drawn over every screen, where the gems fly</param>
    public static Currency Build(RectTransform hud, RectTransform flightLayer)
    {
        var panel = Ui.Box(hud.transform, "CurrencyPanel", Vector2.One, new Vector2(-Margin, -Margin), PanelSize, pivot: Vector2.One);
        // Larger on a wide window, growing from its corner, as the score beside it.
        WideScreenLayout.Of(panel).Zoom(WideZoom);
        Ui.Image(panel, "ui/panel", ProgressPalette.CounterPill);
        panel.gameObject.AddComponent<UIIPhoneXHandler>();

        var icon = Ui.Box(panel.transform, "KaltoIcon", Ui.Left, new Vector2(IconSize * 0.5f + 12f, 0), new Vector2(IconSize), pivot: Ui.Left);
        Ui.Image(icon, "icon/gem", Color.White);

        var value = Ui.Fill(panel.transform, "Value");
        value.offsetMin = new Vector2(IconSize + 24f, 0);
        value.offsetMax = new Vector2(-28f, 0);
        // Above the popups' backdrops, the counter takes no presses: the kit's labels never do.
        var label = Ui.Label(value, "0", 60, ProgressPalette.CounterText, Platform.Text.TextAnchor.MiddleRight);

        var flow = flightLayer.gameObject.AddComponent<KaltoFlowHandler>();

        var currency = panel.gameObject.AddComponent<Currency>();
        currency.valueText = label;
        currency.kaltoFlow = flow;
        currency.kaltoIconTransform = icon.transform;
        return currency;
    }
}
