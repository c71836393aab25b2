using Tetherline.Game;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Rewards.Build;
using Tetherline.Interface;
using Tetherline.Game.Build;

namespace Tetherline.Scenes.Flow;

/// <summary>
/// The race's interface: the live top-three bar and the end screen with its result rows. On a wide window the
/// rows (or the crash) stand in the left column, drawn larger, and the buttons beside them (<see cref="EndScreenColumns"/>).
/// </summary>
public static class RaceScreensBuilder
{
    public const string RaceOverText = "race.over";
    public const int RowPoolSize = 8;
    public const string PlayerBonusText = "×4";
    private static readonly Vector2 RowSize = new(900f, 110f);
    /// <summary>The crash line's card: on a phone's width, and on a wide window before its zoom.</summary>
    private static readonly Vector2 CrashCardTall = new(1000f, 230f), CrashCardWide = new(1060f, 250f);
    /// <summary>"Race over"'s plate, low enough to keep clear of the flags above it and the rows under it.</summary>
    private static readonly Vector2 RaceOverPlate = new(720f, 170f);
    /// <summary>Between a plate's edge and the words on it (design units).</summary>
    private const float PlateMargin = 30f;
    /// <summary>Where the result screens' watch buttons stand on a wide window (design units from the column's centre), under retry and home (and the bonus button of a crash).</summary>
    public const float CompletedWatchWide = -150f, FailedWatchWide = -398f;
    /// <summary>Text on the light panels that mark the player (white would vanish on them).</summary>
    private static readonly Color OnLightPanel = new(58, 28, 120);
    private static readonly Color DeepenedRow = new(120, 120, 120);
    private const string PillSprite = "ui/button_pill";
    private const string PillGlossSprite = "ui/button_pill_gloss";
    /// <summary>The foot of the player's light row, which fades down to it from white.</summary>
    private static readonly Color LightRowBottom = new(0xee, 0xf2, 0xfa);
    /// <summary>Where the place stands across the player's light row (the others' is at 0.09).</summary>
    private const float PlayerRankX = 0.115f;

    public static RacingPanelHandler BuildRacingBar(GameSceneContext ctx)
    {
        var bar = Ui.Box(ctx.HudLayer.transform, "RacingBar", new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(1000f, 120f));
        var handler = bar.gameObject.AddComponent<RacingPanelHandler>();
        bar.gameObject.AddComponent<UIIPhoneXHandler>();
        handler.playertextColor = OnLightPanel;
        handler.rivalBGSprite = Ui.Sprite("ui/panel");
        handler.playerBGSprite = Ui.Sprite("ui/panel_light");
        for (int i = 0; i < 3; i++)
        {
            var slot = Ui.Image(Ui.Box(bar.transform, "Place" + (i + 1), new Vector2(0.18f + 0.32f * i, 0.5f), Vector2.Zero, new Vector2(300f, 100f)), "ui/panel", Color.White);
            var indicator = slot.gameObject.AddComponent<RankingIndicatorHandler>();
            indicator.backgroundImage = slot;
            indicator.rankingText = Ui.Label(Ui.Box(slot.transform, "Rank", new Vector2(0.12f, 0.5f), Vector2.Zero, Ui.Line(36, 80f)), (i + 1).GetOrderText(), 36, Color.White);
            (indicator.carIcon, indicator.carShadow) = CarIcon(slot.transform, new Vector2(0.31f, 0.5f));
            indicator.nameText = Ui.Label(Ui.Box(slot.transform, "Name", new Vector2(0.69f, 0.5f), Vector2.Zero, Ui.Line(34, 170f)), "", 34, Color.White);
            handler.top3Indicators[i] = indicator;
        }
        var mine = Ui.Image(Ui.Box(bar.transform, "PlayerPlace", new Vector2(0.5f, -0.5f), Vector2.Zero, new Vector2(300f, 90f)), "ui/panel_light", Color.White);
        var player = mine.gameObject.AddComponent<PlayerRankingIndicatorHandler>();
        player.backgroundImage = mine;
        (player.carIcon, player.carShadow) = CarIcon(mine.transform, new Vector2(0.2f, 0.5f));
        player.rankingText = Ui.Label(Ui.Box(mine.transform, "Rank", new Vector2(0.6f, 0.5f), Vector2.Zero, Ui.Line(40, 200f)), "", 40, OnLightPanel);
        handler.playerIndicator = player;
        return handler;
    }

    /// <summary>A small upright car picture with its shadow, for a place slot.</summary>
    private static (Image icon, Image shadow) CarIcon(Transform slot, Vector2 anchor)
    {
        // The shadow is made before the icon so that the icon lies over it, and is shifted 4 right
        // and 5 down to show at the edge. Neither has a sprite yet; the handler holding them
        // supplies the car's picture.
        var shadow = Ui.Image(Ui.Box(slot, "CarShadow", anchor, new Vector2(4f, -5f), IconSize), null, new Color(0, 0, 0, 80));
        shadow.preserveAspect = true;
        var icon = Ui.Image(Ui.Box(slot, "CarIcon", anchor, Vector2.Zero, IconSize), null, Color.White);
        icon.preserveAspect = true;
        return (icon, shadow);
    }

    private static readonly Vector2 IconSize = new(40f, 80f);

    public static EndRaceScript BuildEndScreen(GameSceneContext ctx)
    {
        var root = Ui.Fill(ctx.ScreensLayer.transform, "EndRace").gameObject;
        root.AddComponent<CanvasGroup>();
        var script = root.AddComponent<EndRaceScript>();

        var done = Ui.Fill(root.transform, "Completed").gameObject;
        var completed = done.AddComponent<RaceCompletedPanelHandler>();
        var flags = Ui.Image(Ui.Box(done.transform, "Flags", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(600f, 90f)), "prop/finish_line", Color.White);
        flags.preserveAspect = false;
        WideScreenLayout.Of(flags.rectTransform).InColumn(EndScreenColumns.Results, new Vector2(0f, 571f));
        completed.raceFlags = flags.transform;
        // On a plate of its own, as the crash line: bare white words vanish on the white road.
        var raceOver = Ui.Box(done.transform, "RaceOver", new Vector2(0.5f, 0.79f), Vector2.Zero, RaceOverPlate);
        Ui.Image(raceOver, "ui/panel", Color.White);
        Ui.Label(Ui.Box(raceOver.transform, "Label", Ui.Center, Vector2.Zero, Ui.Line(96, RaceOverPlate.X - 2f * PlateMargin)), "", 96, Color.White).ShrinkToFit().Say(RaceOverText);
        completed.raceOverText = raceOver.transform;
        WideScreenLayout.Of(raceOver).InColumn(EndScreenColumns.Results, new Vector2(0f, 446f));
        var ranking = Ui.Box(done.transform, "Ranking", new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(RowSize.X, RowSize.Y * RowPoolSize));
        // The rows in a panel as tall as the window allows, their words larger with it.
        WideScreenLayout.Of(ranking).InColumn(EndScreenColumns.Results, new Vector2(0f, -119f));
        completed.rankingLayout = ranking.transform;
        var layout = completed.rankingLayout.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        var completedRetry = RetryButton(done.transform, completed.OnRestartButtonClick, 200f);
        completed.retryButton = completedRetry.transform;
        Ui.Screen(done, completedRetry, HomeButton(completedRetry.transform)).submitsDefault = true;
        // The podium's rows are the white pill in the buttons' green, yellow and blue; the rest keep the dark panel.
        var pill = Ui.Sprite(PillSprite);
        completed.rankingBackgrounds = new[]
        {
            new ResultRowLook(pill, RoundButtonLook.Green.Top, RoundButtonLook.Green.Bottom, true),
            new ResultRowLook(pill, RoundButtonLook.Primary.Top, RoundButtonLook.Primary.Bottom, true),
            new ResultRowLook(pill, RoundButtonLook.Secondary.Top, RoundButtonLook.Secondary.Bottom, true),
            new ResultRowLook(Ui.Sprite("ui/panel"), Color.White, Color.White, false),
        };
        script.raceCompletedPanel = completed;

        var fail = Ui.Fill(root.transform, "Failed").gameObject;
        var failed = fail.AddComponent<RaceFailedPanelHandler>();
        // The crash line stands on a dark card of its own: alone over the white road its white words could not be
        // read. On a wide window the card is larger, alone in its column.
        var card = Ui.Box(fail.transform, "CrashCard", new Vector2(0.5f, 0.62f), Vector2.Zero, CrashCardTall);
        Ui.Image(card, "ui/panel", Color.White);
        WideScreenLayout.Of(card).Size(CrashCardWide);
        WideScreenLayout.Of(card).InColumn(EndScreenColumns.Crash, new Vector2(0f, 66f));
        failed.header = Ui.Label(Ui.Fill(card.transform, "Header", PlateMargin), "", 96, Color.White).ShrinkToFit();
        failed.kaltoPos = failed.header.transform;
        // Pops in with its line, about the line's centre.
        failed.uiElements.Add(card.gameObject);
        var failedRetry = RetryButton(fail.transform, () => failed.OnRestartButtonClick(false), 170f);
        failed.uiElements.Add(failedRetry.gameObject);
        Ui.Screen(fail, failedRetry, HomeButton(failedRetry.transform)).submitsDefault = true;
        failed.kaltoBonusButton = KaltoBonusButtonBuilder.Build(fail.transform, new Vector2(0.5f, 0.3f), Vector2.Zero);
        WideScreenLayout.Of(RectTransform.Of(failed.kaltoBonusButton.gameObject)).InColumn(EndScreenColumns.Choices, new Vector2(0f, -199f));
        script.raceFailedPanel = failed;

        var pool = ctx.Pooler;
        pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = new Prefab("RaceResultRow", BuildOpponentRow), AmountToPool = RowPoolSize, ShouldExpand = true });
        pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = new Prefab("RacePlayerResultRow", BuildPlayerRow), AmountToPool = 1, ShouldExpand = true });

        return script;
    }

    // Under the retry button and part of it, so it comes in with it; Escape and B press it.
    private static Button HomeButton(Transform retry)
    {
        var rt = Ui.Box(retry, "Home", Ui.Bottom, new Vector2(0f, -85f), new Vector2(360f, 96f));
        var home = Ui.Button(rt, "ui/button_secondary", GameManager.GoHome);
        Ui.Label(Ui.Fill(rt.transform, "Label", 10f), "", 46, Ui.Ink).ShrinkToFit().Say(Tetherline.Game.Build.EndGameScreenBuilder.HomeText);
        return home;
    }

    /// <summary>The round retry button low in the middle; <paramref name="wideHeight"/> design units from the centre of a wide window's column of buttons.</summary>
    private static Button RetryButton(Transform parent, Action onClick, float wideHeight)
    {
        var box = Ui.Box(parent, "Retry", new Vector2(0.5f, 0.14f), Vector2.Zero, new Vector2(200f, 200f));
        WideScreenLayout.Of(box).InColumn(EndScreenColumns.Choices, new Vector2(0f, wideHeight));
        var retry = Ui.Button(box, "ui/button_round_green", onClick);
        Ui.Image(Ui.Box(retry.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(110f, 110f)), "icon/retry", Color.White);
        return retry;
    }

    private static GameObject BuildOpponentRow()
    {
        var row = RowBase("RaceResultRow", PillSprite, out var texts, glossy: true);
        var handler = row.AddComponent<RaceOverResultRankingHandler>();
        handler.backgroundImage = row.GetComponent<Image>();
        handler.backgroundGradient = row.GetComponent<Orvane.UIGradient.UIGradient>();
        // The places' bright button colours, deepened, so the white words on them stay readable; the gloss
        // deepened alike, as it was when it was part of the face.
        handler.backgroundImage!.color = DeepenedRow;
        handler.glossImage = row.transform.Find("Gloss")!.GetComponent<Image>();
        handler.glossImage!.color = DeepenedRow;
        (handler.rankText, handler.nameText, handler.expRewardText, handler.kaltoRewardText, handler.crown) = texts;
        handler.carImage = RowCar(row.transform);
        return row;
    }

    /// <summary>The result row's floating car with its aura.</summary>
    private static MenuCarAnimationHandler RowCar(Transform row) =>
        CarPictureBuilder.Build(row, "Car", new Vector2(0.2f, 0.5f), Vector2.Zero, new Vector2(46f, 92f));

    private static GameObject BuildPlayerRow()
    {
        var row = RowBase("RacePlayerResultRow", "ui/plate_light", out var texts);
        row.GetComponent<Orvane.UIGradient.UIGradient>()!.m_color2 = LightRowBottom;
        var handler = row.AddComponent<RaceOverPlayerResultRankingHandler>();
        (handler.rankText, handler.nameText, handler.expRewardText, handler.kaltoRewardText, handler.crown) = texts;
        handler.rankText.color = handler.nameText.color = handler.expRewardText.color = OnLightPanel;
        handler.nameText.Say(RaceCompletedPanelHandler.PlayerName);
        handler.kaltoRewardText.color = new Color(160, 72, 0);
        handler.kaltoPosition = handler.kaltoRewardText!.transform;
        handler.carImage = RowCar(row.transform);
        handler.rewardedButton = BonusButton(row.transform, handler.OnDoubleRewardPressed);
        // The light plate's rim is drawn inside its rounded end, where the other rows' faces are clear: the place
        // keeps off it.
        RectTransform.Of(handler.rankText!.gameObject).anchorMin = RectTransform.Of(handler.rankText.gameObject).anchorMax = new Vector2(PlayerRankX, 0.5f);
        // The bonus button takes the middle of the player's row: the name and the experience make room for it.
        RectTransform.Of(handler.nameText.gameObject).anchorMin = RectTransform.Of(handler.nameText.gameObject).anchorMax = new Vector2(0.38f, 0.5f);
        RectTransform.Of(handler.nameText.gameObject).sizeDelta = Ui.Line(44, 220f);
        RectTransform.Of(handler.expRewardText.gameObject).anchorMin = RectTransform.Of(handler.expRewardText.gameObject).anchorMax = new Vector2(0.73f, 0.5f);
        RectTransform.Of(handler.expRewardText.gameObject).sizeDelta = Ui.Line(38, 170f);
        return row;
    }

    /// <summary>Watch a break for four times the place's reward once more.</summary>
    private static Button BonusButton(Transform row, Action onClick)
    {
        var button = Ui.Button(Ui.Box(row, "BonusButton", new Vector2(0.555f, 0.5f), Vector2.Zero, new Vector2(150f, 86f)), "ui/button_green", onClick, ButtonLook.Tint);
        Ui.Image(Ui.Box(button.transform, "Video", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(50f, 50f)), "icon/video", Color.White);
        Ui.Label(Ui.Box(button.transform, "Times", new Vector2(0.68f, 0.5f), Vector2.Zero, Ui.Line(40, 80f)), PlayerBonusText, 40, Ui.Ink);
        return button;
    }

    private static GameObject RowBase(string name, string background, out (Text, Text, Text, Text, Image) parts, bool glossy = false)
    {
        var row = new GameObject(name);
        var rt = RectTransform.Of(row);
        rt.sizeDelta = RowSize;
        var image = row.AddComponent<Image>();
        image.sprite = Ui.Sprite(background);
        image.raycastTarget = false;
        // The face is drawn white; its gradient gives it its colours, top to bottom.
        row.AddComponent<Orvane.UIGradient.UIGradient>();
        var t = row.transform;
        // First child, so it lies on the face under everything the row shows.
        if (glossy)
        {
            // Stretched whole, as the face is, so the shine keeps to the face's shape.
            var gloss = Ui.Image(Ui.Fill(t, "Gloss"), PillGlossSprite, Color.White);
            gloss.type = ImageType.Simple;
            gloss.preserveAspect = false;
        }
        // In the row's corner, clear of the place it crowns.
        var crown = Ui.Image(Ui.Box(t, "Crown", new Vector2(0.025f, 0.78f), Vector2.Zero, new Vector2(48f, 48f)), "icon/crown", Color.White);
        parts = (
            Ui.Label(Ui.Box(t, "Rank", new Vector2(0.09f, 0.5f), Vector2.Zero, Ui.Line(44, 120f)), "", 44, Color.White),
            Ui.Label(Ui.Box(t, "Name", new Vector2(0.43f, 0.5f), Vector2.Zero, Ui.Line(44, 300f)), "", 44, Color.White),
            Ui.Label(Ui.Box(t, "Exp", new Vector2(0.7f, 0.5f), Vector2.Zero, Ui.Line(38, 200f)), "", 38, Color.White),
            Ui.Label(Ui.Box(t, "Gems", new Vector2(0.9f, 0.5f), Vector2.Zero, Ui.Line(38, 140f)), "", 38, new Color(255, 214, 90)),
            crown);
        return row;
    }
}
