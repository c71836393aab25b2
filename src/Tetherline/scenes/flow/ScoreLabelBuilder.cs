/*
 * Builds the score pill and returns the ScoreLabel that drives it. The component sits on its own
 * stretched holder, beside the panel and not inside it, so the panel can be switched off while the
 * component's object stays active. The panel starts hidden, and the component reaches it and the
 * number through the two references set here.
 */
using Microsoft.Xna.Framework;
using Tetherline.Game;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;

namespace Tetherline.Scenes.Flow;

/// <summary>The play-time score pill in the top-left corner, the gem counter's twin in size and look.</summary>
public static class ScoreLabelBuilder
{
    public const string Caption = "gameover.score";
    private const float Margin = 36f;
    private static readonly Vector2 Size = new(300, 108);

    public static ScoreLabel Build(RectTransform hud)
    {
        var holder = new GameObject("ScoreLabel", hud.transform);
        RectTransform.Of(holder).Stretch();
        var score = holder.AddComponent<ScoreLabel>();

        // Anchor and pivot are both the top-left corner, so the margin runs from the HUD's corner
        // to the pill's own.
        var panel = Ui.Box(hud.transform, "ScorePanel", new Vector2(0f, 1f), new Vector2(Margin, -Margin), Size, pivot: new Vector2(0f, 1f));
        // Larger on a wide window, growing from its corner.
        WideScreenLayout.Of(panel).Zoom(Tetherline.Rewards.Build.CurrencyPanelBuilder.WideZoom);
        Ui.Image(panel, "ui/panel", ProgressPalette.CounterPill);
        var caption = Ui.Fill(panel.transform, "Caption");
        // Insets from the pill's edges: of its 300 units the caption spans 24 to 170 and the value
        // 150 to 272. They share 20 units, so the caption is aligned left and the value right.
        caption.offsetMin = new Vector2(24f, 0f);
        caption.offsetMax = new Vector2(-130f, 0f);
        Ui.Label(caption, "", 36, ProgressPalette.CounterText, TextAnchor.MiddleLeft).ShrinkToFit().Say(Caption);
        var value = Ui.Fill(panel.transform, "Value");
        value.offsetMin = new Vector2(150f, 0f);
        value.offsetMax = new Vector2(-28f, 0f);
        score.valueText = Ui.Label(value, "0", 60, ProgressPalette.CounterText, TextAnchor.MiddleRight);
        score.panel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return score;
    }
}
