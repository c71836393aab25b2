using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Game.Build;

/// <summary>
/// The single-play game-over screen: title, score card with the best score, and the retry button. On a wide
/// window the title and card stand in the left column and the buttons in the right one (<see cref="EndScreenColumns"/>).
/// </summary>
public static class EndGameScreenBuilder
{
    public const string TitleText = "gameover.title";
    public const string ScoreCaption = "gameover.score";
    public const string BestCaption = "gameover.best";
    public const string RetryText = "gameover.retry";
    public const string HomeText = "gameover.home";
    public const string NewBestText = "gameover.newBest";

    private const float CardHeight = 720f;
    /// <summary>On a wide window, retry and home in the right column, from its centre (design units).</summary>
    public static readonly Vector2 RetryWide = new(0, 197), HomeWide = new(0, 13);
    /// <summary>Caption and score only: the card ends a little under the score.</summary>
    private const float CardHeightWithoutBest = 440f;

    /// <summary>Builds the screen switched off; the game manager switches it on when a round ends.</summary>
    public static EndGameScript Build(RectTransform screens)
    {
        var root = Ui.Fill(screens.transform, "EndGamePanel");
        // The backdrop catches presses meant for the road behind.
        Ui.Image(root, null, ProgressPalette.Backdrop).raycastTarget = true;
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;

        var title = Ui.Box(root.transform, "Title", Ui.Center, new Vector2(0, 640), new Vector2(1000, 160));
        Ui.Label(title, "", 120, ProgressPalette.Title).ShrinkToFit().Say(TitleText);
        WideScreenLayout.Of(title).InColumn(EndScreenColumns.Outcome, new Vector2(0, 445));

        // The card's height changes with each game (see EndGameScript.FitScoreCard): it is placed by its holder.
        var cardPlace = Ui.Box(root.transform, "ScoreCardPlace", Ui.Center, new Vector2(0, 130), new Vector2(820, CardHeight));
        WideScreenLayout.Of(cardPlace).InColumn(EndScreenColumns.Outcome, new Vector2(0, -68));
        var card = Ui.Box(cardPlace.transform, "ScoreCard", Ui.Center, Vector2.Zero, new Vector2(820, CardHeight));
        Ui.Image(card, "ui/panel", Color.White);

        var top = Ui.Top;
        var c = card.transform;
        Ui.Label(Ui.Box(c, "ScoreCaption", top, new Vector2(0, -70), new Vector2(700, 80), pivot: top), "", 56, ProgressPalette.Caption).ShrinkToFit().Say(ScoreCaption);
        var scoreText = Ui.Label(Ui.Box(c, "CurrentScore", top, new Vector2(0, -160), new Vector2(760, 240), pivot: top), "0", 200, ProgressPalette.Score);
        var levelText = Ui.Label(Ui.Box(c, "Level", top, new Vector2(0, -20), new Vector2(700, 50), pivot: top), "", 40, ProgressPalette.Caption);

        var best = Ui.Box(c, "BestScoreGroup", top, new Vector2(0, -440), new Vector2(700, 230), pivot: top);
        Ui.Image(Ui.Box(best.transform, "Crown", top, new Vector2(-105, -5), new Vector2(76), pivot: top), "icon/crown", Color.White);
        Ui.Label(Ui.Box(best.transform, "BestCaption", top, new Vector2(40, -5), new Vector2(240, 76), pivot: top), "", 52, ProgressPalette.Gold).ShrinkToFit().Say(BestCaption);
        var bestText = Ui.Label(Ui.Box(best.transform, "BestScore", Ui.Bottom, new Vector2(0, 10), new Vector2(600, 120), pivot: Ui.Bottom), "0", 100, ProgressPalette.Gold);

        // A badge across the card's top edge, over the score it praises.
        var newBest = Ui.Box(c, "NewBest", top, Vector2.Zero, new Vector2(380, 96));
        Ui.Image(newBest, "ui/button_green", Color.White);
        Ui.Label(Ui.Fill(newBest.transform, "Text", 8f), "", 56, ProgressPalette.ButtonText).ShrinkToFit().Say(NewBestText);
        newBest.gameObject.SetActive(false);

        var screen = root.gameObject.AddComponent<EndGameScript>();
        var retry = Ui.Box(root.transform, "RetryButton", Ui.Center, new Vector2(0, -440), new Vector2(600, 190));
        var retryButton = Ui.Button(retry, "ui/button_primary", screen.RetryButtonPressed);
        Ui.Image(Ui.Box(retry.transform, "Icon", Ui.Left, new Vector2(105, 4), new Vector2(92), pivot: Ui.Left), "icon/retry", ProgressPalette.ButtonText);
        // Beside the icon, never over it, however long the word.
        Ui.Label(Ui.Box(retry.transform, "Label", Ui.Center, new Vector2(92, 4), new Vector2(350, 120)), "", 72, ProgressPalette.ButtonText).ShrinkToFit().Say(RetryText);
        WideScreenLayout.Of(retry).InColumn(EndScreenColumns.Choices, RetryWide);
        var bonus = Tetherline.Rewards.Build.KaltoBonusButtonBuilder.Build(root.transform, Ui.Center, new Vector2(0, -690));
        // Under the watch buttons, so that retry, home and watch keep together when it is not shown.
        WideScreenLayout.Of(RectTransform.Of(bonus.gameObject)).InColumn(EndScreenColumns.Choices, new Vector2(0, -385));
        var home = Ui.Box(root.transform, "HomeButton", Ui.Center, new Vector2(0, -865), new Vector2(400, 104));
        var homeButton = Ui.Button(home, "ui/button_secondary", screen.HomeButtonPressed);
        Ui.Label(Ui.Fill(home.transform, "Label", 10f), "", 48, ProgressPalette.ButtonText).ShrinkToFit().Say(HomeText);
        WideScreenLayout.Of(home).InColumn(EndScreenColumns.Choices, HomeWide);
        // Space, Enter and A retry at once; Escape and B go home.
        // A click on the empty card takes the focus away; Enter and Space still mean retry.
        Ui.Screen(root.gameObject, retryButton, cancelButton: homeButton).submitsDefault = true;

        screen.currentScoreText = scoreText;
        screen.bestScoreText = bestText;
        screen.levelText = levelText;
        screen.bestScoreGroup = best.gameObject;
        screen.retryButton = retry.gameObject;
        screen.homeButton = home.gameObject;
        screen.newBestMark = newBest.gameObject;
        screen.kaltoBonusButton = bonus;
        screen.scoreCard = card;
        screen.scoreCardHeight = CardHeight;
        screen.scoreCardHeightWithoutBest = CardHeightWithoutBest;

        root.gameObject.SetActive(false);
        return screen;
    }
}
