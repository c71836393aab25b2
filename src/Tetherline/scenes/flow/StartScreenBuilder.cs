using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Orvane.Popup;
using Tetherline.Platform.UI;
using Tetherline.Interface;
using Tetherline.Game;

namespace Tetherline.Scenes.Flow;

/// <summary>
/// The start screen: title, best score, the mode switch, the pulsing prompt and the menu buttons. On a
/// window much wider than tall the title and the prompt stand in a column left of the road, the mode switch
/// and the road code field in one right of it, both zoomed to the room there; the round buttons keep the
/// window's edges.
/// </summary>
public static class StartScreenBuilder
{
    /// <summary>
    /// These are text keys, not wording: labels are created empty and Say is given the key.
    /// </summary>
    public const string Title = "game.title";
    public const string Subtitle = "game.subtitle";
    public const string Prompt = "start.prompt";
    public const string BestLabel = "start.best";

    private static readonly Color Gold = new(255, 214, 90);
    private static readonly Color Soft = new(220, 228, 255);

    /// <summary>The wide window's columns: title, best and prompt on the left; the mode switch and the road code on the right.</summary>
    public static readonly WideColumn LeftColumn = new(-1, 900f, 900f);
    public static readonly WideColumn RightColumn = new(+1, 900f, 900f);

    public static StartMenu Build(GameSceneContext ctx)
    {
        var root = Ui.Fill(ctx.ScreensLayer.transform, "StartScreen").gameObject;
        // No default button: the one button itself starts the run until a key moves the focus onto a button.
        Ui.Screen(root, defaultButton: null);
        var group = root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<StartMenu>();
        menu.canvasGroup = group;
        menu.startLine = ctx.StartLine;
        root.AddComponent<StartScreenReviewPrompt>().startMenu = menu;
        var t = root.transform;

        // The start screen lies over the bright road: its words sit on dark plates to stay readable.
        // The words keep their places on the plate however tall the window is.
        // What is laid out by fractions of the height stays in a portrait-tall block, centred on taller windows.
        var content = Ui.Fill(t, "Content");
        content.gameObject.AddComponent<ScreenSizeHandler>().mainCanvas = RectTransform.Of(ctx.Canvas.gameObject);
        var c = content.transform;
        var titlePlate = Plate(Spot(c, "TitlePlate", new Vector2(0.5f, 0.79f), new Vector2(860f, 480f), LeftColumn, new Vector2(0f, 160f)));
        titlePlate.gameObject.AddComponent<Logo>().sprite = titlePlate;
        // A slow light over the title plate: its gradient turns a little, every frame.
        titlePlate.gameObject.AddComponent<Tetherline.Feedback.Gradient.GradientSway>().gradient = titlePlate.GetComponent<Orvane.UIGradient.UIGradient>();
        titlePlate.gameObject.AddComponent<Orvane.UIGradient.SetDirty>();
        var titles = titlePlate.transform;
        Plate(Spot(c, "PromptPlate", new Vector2(0.5f, 0.17f), new Vector2(520f, 130f), LeftColumn, new Vector2(0f, -290f)));
        Ui.Label(Ui.Box(titles, "Title", Ui.Center, new Vector2(0, 134), Ui.Line(120)), "", 120, Color.White).Say(Title);
        Ui.Label(Ui.Box(titles, "Subtitle", Ui.Center, new Vector2(0, 19), Ui.Line(72)), "", 72, Gold).Say(Subtitle);
        Ui.Label(Ui.Box(titles, "BestLabel", Ui.Center, new Vector2(0, -96), Ui.Line(44)), "", 44, Soft).Say(BestLabel);
        var highScore = Ui.Label(Ui.Box(titles, "HighScore", Ui.Center, new Vector2(0, -173), Ui.Line(96)), "0", 96, Color.White);

        var prompt = Ui.Label(Spot(c, "TapToStart", new Vector2(0.5f, 0.17f), Ui.Line(64), LeftColumn, new Vector2(0f, -290f)), "", 64, Color.White).Say(Prompt);
        var tapToStart = prompt.gameObject.AddComponent<TapToStart>();
        tapToStart.text = prompt;

        var modes = BuildModeSwitch(c, highScore, tapToStart, menu.startLine);

        menu.menuButton = BuildMenuButtons(ctx, t, modes);
        // The top bar and the gear: below a phone's notch on tall windows, and below the consent banner while it shows.
        var topRow = Ui.Fill(t, "TopRow");
        topRow.gameObject.AddComponent<UIConsentBannerMoveHandler>();
        TopPanelBuilder.Build(topRow.transform, ctx.Currency);
        ctx.SettingsStrip = SettingsStripBuilder.Build(ctx, topRow.transform);
        ConsentBannerBuilder.Build(t);
        Tetherline.Replay.Build.RoadCodeEntryBuilder.Build(Spot(t, "RoadCode", Tetherline.Replay.Build.RoadCodeEntryBuilder.Anchor,
            Tetherline.Replay.Build.RoadCodeEntryBuilder.Size, RightColumn, new Vector2(0f, -290f)));
        return menu;
    }

    // The plates' deep blue, lighter at the top, is a gradient over a white plate.
    private static readonly Color PlateTop = new(46, 42, 112, 235);
    private static readonly Color PlateBottom = new(12, 14, 42, 235);

    private static RectTransform Spot(Transform parent, string name, Vector2 anchor, Vector2 size, WideColumn column, Vector2 inColumn) =>
        WideScreenLayout.Spot(parent, name, anchor, Vector2.Zero, size, column, inColumn);

    private static Image Plate(RectTransform box)
    {
        var plate = Ui.Image(box, "ui/plate", Color.White);
        var gradient = plate.gameObject.AddComponent<Orvane.UIGradient.UIGradient>();
        gradient.m_color1 = PlateTop;
        gradient.m_color2 = PlateBottom;
        return plate;
    }

    private static GameModeController BuildModeSwitch(Transform parent, Text highScore, TapToStart tapToStart, StartLine? startLine)
    {
        var holder = Spot(parent, "ModeSwitch", new Vector2(0.5f, 0.30f), new Vector2(560f, 220f), RightColumn, new Vector2(0f, 120f));
        var item = holder.gameObject.AddComponent<MenuButtonItem>();
        var modes = holder.gameObject.AddComponent<GameModeController>();
        var background = Ui.Button(Ui.Box(holder.transform, "Background", Ui.Center, Vector2.Zero, new Vector2(560f, 220f)), "ui/button_secondary", modes.OnSwitchButtonTap);
        var face = background.transform;

        modes.buttonItem = item;
        modes.buttonBackground = background.GetComponent<Image>();
        modes.normalBackground = Ui.Sprite("ui/button_secondary");
        modes.lockedBackground = Ui.Sprite("ui/button_disabled");
        modes.singlePlayerIcon = Ui.Sprite("icon/single_player");
        modes.multiplayerIcon = Ui.Sprite("icon/race");
        modes.lockIcon = Ui.Sprite("icon/lock");
        modes.modeImage = Ui.Image(Ui.Box(face, "ModeIcon", new Vector2(0f, 0.5f), new Vector2(110f, 10f), new Vector2(120f, 120f)), "icon/single_player", Color.White);
        // Under the mode's name and right of its icon (which ends 110 units left of the middle): long words shrink to stay clear of it.
        modes.tapToSwitchText = Ui.Label(Ui.Box(face, "TapToSwitch", new Vector2(0.5f, 0.2f), new Vector2(60f, 0f), Ui.Line(40, 340f)), "", 40, Ui.Ink).ShrinkToFit().Say(GameModeController.TapToSwitchText);

        modes.singlePlayerContainer = Ui.Box(face, "Single", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        Ui.Label(Ui.Box(modes.singlePlayerContainer.transform, "Label", Ui.Center, Vector2.Zero, Ui.Line(60, 420f)), "", 60, Ui.Ink).Say("start.single");

        modes.multiplayerContainer = Ui.Box(face, "Race", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        var race = modes.multiplayerContainer.transform;
        modes.rankText = Ui.Label(Ui.Box(race, "Rank", new Vector2(0.5f, 0.75f), Vector2.Zero, Ui.Line(48, 420f)), "", 48, Ui.Ink);
        Ui.Image(Ui.Box(race, "RankFrame", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(320f, 28f)), "ui/progress_frame", Color.White);
        var fill = Ui.Image(Ui.Box(race, "RankFill", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(320f, 28f)), "ui/progress_fill", Color.White);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        modes.rankFill = fill;

        modes.lockedContainer = Ui.Box(face, "Locked", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        Ui.Label(Ui.Box(modes.lockedContainer.transform, "Label", Ui.Center, Vector2.Zero, Ui.Line(60, 420f)), "", 60, Ui.Ink).Say("start.race");

        var badge = Ui.Image(Ui.Box(holder.transform, "Badge", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(48f, 48f)), "ui/badge_dot", Color.White);
        badge.gameObject.SetActive(false);
        item.notificationIcon = badge.gameObject;

        // Under the switch, over the road: on a plate of its own so it reads.
        var caption = Spot(parent, "LockedCaption", new Vector2(0.5f, 0.2235f), new Vector2(900f, 70f), RightColumn, new Vector2(0f, -27f));
        Ui.Image(caption, "ui/panel", new Color(12, 18, 44, 200));
        modes.lockedCaption = Ui.Label(Ui.Fill(caption.transform, "Text", 6f), "", 40, Gold).ShrinkToFit();
        modes.lockedCaptionGroup = caption.gameObject.AddComponent<CanvasGroup>();
        modes.lockedCaptionGroup.blocksRaycasts = false;
        caption.gameObject.SetActive(false);

        modes.highScoreText = highScore;
        modes.tapToStart = tapToStart;
        modes.startLine = startLine;
        return modes;
    }

    private static MenuButtons BuildMenuButtons(GameSceneContext ctx, Transform parent, GameModeController modes)
    {
        var root = Ui.Fill(parent, "MenuButtons").gameObject;
        var buttons = root.AddComponent<MenuButtons>();
        buttons.MultiplayerUnlocked += () => { if (modes) modes.StartCoroutine(modes.UnlockWithAnimation()); };
        buttons.currency = ctx.Currency;
        buttons.missionsPopupTemplate = ctx.MissionsPopupTemplate;
        // On its own dark plate (drawn first, on the same object): gold straight on the white road could not be read.
        var unlocked = Spot(root.transform, "UnlockedText", new Vector2(0.5f, 0.42f), new Vector2(760f, 110f), RightColumn, new Vector2(0f, 350f));
        Ui.Image(unlocked, "ui/panel", new Color(12, 18, 44, 230));
        buttons.unlockedText = Ui.Label(unlocked, "", 56, Gold).ShrinkToFit().Say("start.raceUnlocked");
        buttons.unlockedText.gameObject.SetActive(false);

        if (buttons.missionsPopupTemplate is not null)
        {
            // Parked past the right edge; Show slides it in to x = 0.
            var column = Ui.Box(root.transform, "RightColumn", new Vector2(1f, 0.55f), new Vector2(-110f, 0f), new Vector2(170f, 400f));
            WideColumn.GrowEdgeButtons(column);
            var missions = Ui.Button(Ui.Box(column.transform, "MissionsButton", new Vector2(0.5f, 1f), new Vector2(320f, -85f), new Vector2(150f, 150f)), "ui/button_round_primary", buttons.OnMissonsButtonTap);
            Ui.Image(Ui.Box(missions.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(90f, 90f)), "icon/missions", Color.White);
            var item = missions.gameObject.AddComponent<MenuButtonItem>();
            var badge = Ui.Image(Ui.Box(missions.transform, "Badge", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(44f, 44f)), "ui/badge_dot", Color.White);
            badge.gameObject.SetActive(false);
            item.notificationIcon = badge.gameObject;
            buttons.rightButtons.Add(item);
        }

        buttons.instagramLink = GameLinks.Social;
        BuildMarketButton(ctx, root.transform, buttons);

        // The online board's button, under the market, where a board is configured.
        if (Tetherline.Services.BoardLink.IsConfigured)
        {
            var column = Ui.Box(root.transform, "BoardColumn", new Vector2(0f, 0.55f), new Vector2(110f, -70f), new Vector2(170f, 170f));
            WideColumn.GrowEdgeButtons(column);
            var board = Ui.Button(Ui.Box(column.transform, MenuButtonItem.GamecenterButtonName, Ui.Center, new Vector2(-320f, 0f), new Vector2(150f, 150f)), "ui/button_round_secondary", buttons.OnLeaderboardButtonTap);
            Ui.Image(Ui.Box(board.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(90f, 90f)), "icon/trophy", Color.White);
            buttons.leftButtons.Add(board.gameObject.AddComponent<MenuButtonItem>());
        }

        // Only an empty address means there is no page to follow here.
        if (buttons.instagramLink.Length > 0)
        {
            var column = Ui.Box(root.transform, "SocialColumn", new Vector2(1f, 0.55f), new Vector2(-110f, -70f), new Vector2(170f, 170f));
            WideColumn.GrowEdgeButtons(column);
            var social = Ui.Button(Ui.Box(column.transform, "InstagramButton", Ui.Center, new Vector2(320f, 0f), new Vector2(150f, 150f)), "ui/button_round_secondary", buttons.OnInstagramButtonTap);
            Ui.Image(Ui.Box(social.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(90f, 90f)), "icon/social", Color.White);
            buttons.rightButtons.Add(social.gameObject.AddComponent<MenuButtonItem>());
        }
        Tetherline.Records.Build.RecordsButtonsBuilder.Build(root.transform, buttons, modes);
        return buttons;
    }

    /// <summary>The car market button, first in the left column, with the badge that shows once the player has gems to spend.</summary>
    private static void BuildMarketButton(GameSceneContext ctx, Transform root, MenuButtons buttons)
    {
        var holder = new GameObject("MarketTemplate", ctx.Managers.transform);
        holder.SetActive(false);
        buttons.popupMarketTemplate = PopupTemplate.Make<PopupMarket>(MarketPopupBuilder.Create(buttons.instagramLink), holder.transform);

        // Parked past the left edge; Show slides it in to x = 0.
        var column = Ui.Box(root, "LeftColumn", new Vector2(0f, 0.55f), new Vector2(110f, 0f), new Vector2(170f, 400f));
        WideColumn.GrowEdgeButtons(column);
        var market = Ui.Button(Ui.Box(column.transform, "MarketButton", new Vector2(0.5f, 1f), new Vector2(-320f, -85f), new Vector2(150f, 150f)), "ui/button_round_primary", buttons.OnCarMarketButtonTap);
        Ui.Image(Ui.Box(market.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(90f, 90f)), "icon/market", Color.White);
        var item = market.gameObject.AddComponent<MenuButtonItem>();
        var badge = Ui.Image(Ui.Box(market.transform, "Badge", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(44f, 44f)), "ui/badge_dot", Color.White);
        badge.gameObject.SetActive(false);
        item.notificationIcon = badge.gameObject;
        buttons.leftButtons.Insert(0, item);
    }

}
