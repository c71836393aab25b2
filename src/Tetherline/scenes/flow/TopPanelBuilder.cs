/*
 * Builds the start screen's top panel in one pass and returns its TopPanel with references to the
 * parts that change: fill, marks, texts and gem total. Positions along the bar derive from
 * BarWidth, which the panel also receives, so drawing and later movement share one scale.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The start screen's top panel: the points bar from start to goal with the current and best marks, and the gem total.</summary>
public static class TopPanelBuilder
{
    public const float BarWidth = 440f;
    private const float BarHeight = 30f;
    private static readonly Color Gold = new(255, 214, 90);

    /// <summary>
    /// A null currency is accepted and passed on as it is.
    /// </summary>
    public static TopPanel Build(Transform parent, Currency? currency)
    {
        var plate = UiFactory.Picture(parent, "TopPanel", "ui/panel", new Vector2(0.35f, 0.955f), Vector2.Zero, new Vector2(700f, 130f));
        plate.color = new Color(12, 18, 44, 200);
        var t = plate.transform;
        var panel = plate.gameObject.AddComponent<TopPanel>();
        panel.barWidth = BarWidth;
        panel.currency = currency;

        var bar = UiFactory.Rect(t, "Bar", new Vector2(0.42f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight)).transform;
        UiFactory.Picture(bar, "Frame", "ui/progress_frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        // Starts with zero width at the bar's left end.
        panel.barImage = UiFactory.Picture(bar, "Fill", "ui/progress_fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, BarHeight));
        panel.barRect = RectTransform.Of(panel.barImage.gameObject);
        // With the pivot on the left edge, widening the fill grows it rightwards only; a central
        // pivot would push half of any width out past the start.
        panel.barRect.pivot = new Vector2(0f, 0.5f);
        // The end labels stand outside the bar: this one spans -64 to -4 from its left end.
        panel.startPointText = UiFactory.Label(bar, "Start", "0", 34, Color.White, new Vector2(0f, 0.5f), new Vector2(-34f, 0f), 60f);
        panel.destinationText = UiFactory.Label(bar, "Destination", "11", 34, Color.White, new Vector2(1f, 0.5f), new Vector2(40f, 0f), 70f);

        // The best score's flag stands above the bar; the current point rides the bar's end below it.
        var best = UiFactory.Picture(bar, "HighscoreBg", "icon/trophy", new Vector2(0.5f, 0.5f), new Vector2(0f, 36f), new Vector2(34f, 34f));
        panel.highscoreBg = RectTransform.Of(best.gameObject);
        panel.highscoreText = UiFactory.Label(bar, "Highscore", "0", 28, Gold, new Vector2(0.5f, 0.5f), new Vector2(15f, 36f), 80f);
        // Anchored to the bar's centre, so the left end is x = -220 and the right end 220. The
        // number below starts at the same x and has to move with it.
        var current = UiFactory.Picture(bar, "CurrentPointBg", "ui/badge_dot", new Vector2(0.5f, 0.5f), new Vector2(-BarWidth * 0.5f, 0f), new Vector2(48f, 48f));
        panel.currentPointBg = RectTransform.Of(current.gameObject);
        panel.currentPointBgImage = current;
        panel.currentPointText = UiFactory.Label(bar, "CurrentPoint", "0", 28, Color.White, new Vector2(0.5f, 0.5f), new Vector2(-BarWidth * 0.5f, -36f), 80f);

        UiFactory.Picture(t, "Gem", "icon/gem", new Vector2(0.78f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        // On the 700-wide plate the centre is at 637, so the text spans 582 to 692, clear of the
        // gem, which ends at 571.
        panel.totalCurrency = UiFactory.Label(t, "TotalCurrency", "0", 36, Gold, new Vector2(0.91f, 0.5f), Vector2.Zero, 110f);
        return panel;
    }
}
