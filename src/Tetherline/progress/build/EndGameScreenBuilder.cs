/*
 * Creates the game-over screen in code: a root with a backdrop, and on it the title, the score
 * card, the retry button and a bonus button from another builder. The children come first, since
 * EndGameScript, added afterwards, is given the texts and objects it works on. Retry is wired
 * last, because its listener is a method of that script. The root is returned inactive and with
 * alpha 0, so showing it takes both activation and a raised alpha.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Tetherline.Progress.Build;

/// <summary>The single-play game-over screen: title, score card with the best score, and the retry button.</summary>
public static class EndGameScreenBuilder
{
    public const string TitleText = "游戏结束";
    public const string ScoreCaption = "本局得分";
    public const string BestCaption = "最高分";
    public const string RetryText = "再来一局";

    private static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// The best-score group begins 440 below the card's top and is 230 tall, so it ends at 670 and
    /// leaves a margin of 50. The shorter height below cuts the card exactly where that group
    /// starts.
    /// </summary>
    private const float CardHeight = 720f;
    /// <summary>Caption and score only: the card ends a little under the score.</summary>
    private const float CardHeightWithoutBest = 440f;

    /// <summary>Builds the screen switched off; the game manager switches it on when a round ends.</summary>
    public static EndGameScript Build(RectTransform screens)
    {
        var root = UiKit.Fill(screens.transform, "EndGamePanel");
        UiKit.Tint(root, ProgressPalette.Backdrop);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;

        var title = UiKit.Rect(root.transform, "Title", Centre, new Vector2(0, 640), new Vector2(1000, 160));
        UiKit.Label(title, TitleText, 120, ProgressPalette.Title);

        var card = UiKit.Rect(root.transform, "ScoreCard", Centre, new Vector2(0, 130), new Vector2(820, CardHeight));
        UiKit.Image(card, "ui/panel", Color.White);

        // Serves as both anchor and pivot, so a row's offset runs from the card's top edge to the
        // row's own: the score starts at 160, is 240 tall and ends at 400. These offsets hold when
        // the card's height changes.
        var top = new Vector2(0.5f, 1f);
        var caption = UiKit.Rect(card.transform, "ScoreCaption", top, new Vector2(0, -70), new Vector2(700, 80));
        UiKit.Label(caption, ScoreCaption, 56, ProgressPalette.Caption);

        var score = UiKit.Rect(card.transform, "CurrentScore", top, new Vector2(0, -160), new Vector2(760, 240));
        var scoreText = UiKit.Label(score, "0", 200, ProgressPalette.Score);

        // Takes the strip from 20 to 70, just above the caption, and stays blank until levelText
        // is filled.
        var level = UiKit.Rect(card.transform, "Level", top, new Vector2(0, -20), new Vector2(700, 50));
        var levelText = UiKit.Label(level, "", 40, ProgressPalette.Caption);

        var best = UiKit.Rect(card.transform, "BestScoreGroup", top, new Vector2(0, -440), new Vector2(700, 230));
        var bestIcon = UiKit.Rect(best.transform, "Crown", top, new Vector2(-105, -5), new Vector2(76));
        UiKit.Image(bestIcon, "icon/crown", Color.White);
        var bestCaption = UiKit.Rect(best.transform, "BestCaption", top, new Vector2(40, -5), new Vector2(240, 76));
        UiKit.Label(bestCaption, BestCaption, 52, ProgressPalette.Gold);
        // Anchored to the group's bottom edge, unlike the caption row: it covers 10 to 130 from
        // below, clear of the caption, which ends 149 from below.
        var bestValue = UiKit.Rect(best.transform, "BestScore", new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(600, 120));
        var bestText = UiKit.Label(bestValue, "0", 100, ProgressPalette.Gold);

        var retry = BuildRetryButton(root);
        var bonus = Tetherline.Rewards.Build.KaltoBonusButtonBuilder.Build(root.transform, Centre, new Vector2(0, -700));

        var screen = root.gameObject.AddComponent<EndGameScript>();
        screen.currentScoreText = scoreText;
        screen.bestScoreText = bestText;
        screen.levelText = levelText;
        screen.bestScoreGroup = best.gameObject;
        screen.retryButton = retry.gameObject;
        screen.kaltoBonusButton = bonus;
        screen.scoreCard = card;
        screen.scoreCardHeight = CardHeight;
        screen.scoreCardHeightWithoutBest = CardHeightWithoutBest;
        retry.onClick.AddListener(screen.RetryButtonPressed);

        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the button without a click listener, because the script that handles the tap does
    /// not exist yet; Build adds it.
    /// </summary>
    private static Button BuildRetryButton(RectTransform root)
    {
        var rt = UiKit.Rect(root.transform, "RetryButton", Centre, new Vector2(0, -470), new Vector2(600, 190));
        var background = UiKit.Image(rt, "ui/button_primary", Color.White);
        background.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        rt.gameObject.AddComponent<ButtonPressSoundHandler>();

        var icon = UiKit.Rect(rt.transform, "Icon", new Vector2(0, 0.5f), new Vector2(105, 4), new Vector2(92));
        UiKit.Image(icon, "icon/retry", ProgressPalette.ButtonText);
        var label = UiKit.Rect(rt.transform, "Label", Centre, new Vector2(45, 4), new Vector2(380, 120));
        UiKit.Label(label, RetryText, 72, ProgressPalette.ButtonText);
        return button;
    }
}
