using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The start screen: title, best score, the mode switch, the pulsing prompt and the menu buttons.</summary>
public static class StartScreenBuilder
{
    public const string Title = "TETHERLINE";
    public const string Subtitle = "绳索漂移";
    public const string Prompt = "点击开始";
    public const string BestLabel = "最高分";

    private static readonly Color Gold = new(255, 214, 90);
    private static readonly Color Soft = new(220, 228, 255);

    public static StartMenu Build(GameSceneContext ctx)
    {
        var root = UiFactory.Stretched(ctx.ScreensLayer.transform, "StartScreen").gameObject;
        var group = root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<StartMenu>();
        menu.canvasGroup = group;
        menu.startLine = ctx.Find<StartLine>(nameof(StartLine));
        var t = root.transform;

        // The start screen lies over the bright road: its words sit on dark plates to stay readable.
        Plate(t, "TitlePlate", new Vector2(0.5f, 0.79f), new Vector2(860f, 420f));
        Plate(t, "PromptPlate", new Vector2(0.5f, 0.17f), new Vector2(520f, 130f));
        UiFactory.Label(t, "Title", Title, 120, Color.White, new Vector2(0.5f, 0.86f), Vector2.Zero);
        UiFactory.Label(t, "Subtitle", Subtitle, 72, Gold, new Vector2(0.5f, 0.80f), Vector2.Zero);
        UiFactory.Label(t, "BestLabel", BestLabel, 44, Soft, new Vector2(0.5f, 0.74f), Vector2.Zero);
        var highScore = UiFactory.Label(t, "HighScore", "0", 96, Color.White, new Vector2(0.5f, 0.70f), Vector2.Zero);

        var prompt = UiFactory.Label(t, "TapToStart", Prompt, 64, Color.White, new Vector2(0.5f, 0.17f), Vector2.Zero);
        var tapToStart = prompt.gameObject.AddComponent<TapToStart>();
        tapToStart.text = prompt;

        var modes = BuildModeSwitch(t, highScore, tapToStart, menu.startLine);
        ctx.Shared[nameof(GameModeController)] = modes;

        menu.menuButton = BuildMenuButtons(ctx, t, modes);
        ctx.Shared[nameof(SettingsPanel)] = SettingsStripBuilder.Build(ctx, t);
        ctx.Shared[nameof(StartMenu)] = menu;
        return menu;
    }

    private static void Plate(Transform parent, string name, Vector2 anchor, Vector2 size) =>
        UiFactory.Picture(parent, name, "ui/panel", anchor, Vector2.Zero, size).color = new Color(12, 18, 44, 170);

    private static GameModeController BuildModeSwitch(Transform parent, Text highScore, TapToStart tapToStart, StartLine? startLine)
    {
        var holder = UiFactory.Rect(parent, "ModeSwitch", new Vector2(0.5f, 0.30f), Vector2.Zero, new Vector2(560f, 220f));
        var item = holder.gameObject.AddComponent<MenuButtonItem>();
        var modes = holder.gameObject.AddComponent<GameModeController>();
        var background = UiFactory.Button(holder.transform, "Background", "ui/button_secondary", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 220f), modes.OnSwitchButtonTap);
        var face = background.transform;

        modes.buttonItem = item;
        modes.buttonBackground = background.GetComponent<Image>();
        modes.normalBackground = UiFactory.SpriteOrNull("ui/button_secondary");
        modes.lockedBackground = UiFactory.SpriteOrNull("ui/button_disabled");
        modes.singlePlayerIcon = UiFactory.SpriteOrNull("icon/single_player");
        modes.multiplayerIcon = UiFactory.SpriteOrNull("icon/race");
        modes.lockIcon = UiFactory.SpriteOrNull("icon/lock");
        modes.modeImage = UiFactory.Picture(face, "ModeIcon", "icon/single_player", new Vector2(0f, 0.5f), new Vector2(110f, 10f), new Vector2(120f, 120f));
        modes.tapToSwitchText = UiFactory.Label(face, "TapToSwitch", GameModeController.TapToSwitchText, 40, Color.White, new Vector2(0.5f, 0.2f), new Vector2(60f, 0f), 420f);

        modes.singlePlayerContainer = UiFactory.Rect(face, "Single", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        UiFactory.Label(modes.singlePlayerContainer.transform, "Label", "单人", 60, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, 420f);

        modes.multiplayerContainer = UiFactory.Rect(face, "Race", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        var race = modes.multiplayerContainer.transform;
        modes.rankText = UiFactory.Label(race, "Rank", "", 48, Color.White, new Vector2(0.5f, 0.75f), Vector2.Zero, 420f);
        UiFactory.Picture(race, "RankFrame", "ui/progress_frame", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(320f, 28f));
        var fill = UiFactory.Picture(race, "RankFill", "ui/progress_fill", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(320f, 28f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        modes.rankFill = fill;

        modes.lockedContainer = UiFactory.Rect(face, "Locked", new Vector2(0.5f, 0.62f), new Vector2(60f, 0f), new Vector2(420f, 100f)).gameObject;
        UiFactory.Label(modes.lockedContainer.transform, "Label", "比赛", 60, new Color(230, 230, 240), new Vector2(0.5f, 0.5f), Vector2.Zero, 420f);

        var badge = UiFactory.Picture(holder.transform, "Badge", "ui/badge_dot", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(48f, 48f));
        badge.gameObject.SetActive(false);
        item.notificationIcon = badge.gameObject;

        modes.highScoreText = highScore;
        modes.tapToStart = tapToStart;
        modes.startLine = startLine;
        return modes;
    }

    private static MenuButtons BuildMenuButtons(GameSceneContext ctx, Transform parent, GameModeController modes)
    {
        var root = UiFactory.Stretched(parent, "MenuButtons").gameObject;
        var buttons = root.AddComponent<MenuButtons>();
        buttons.gameModeController = modes;
        buttons.currency = ctx.Find<Currency>(nameof(Currency));
        buttons.missionsPopupTemplate = ctx.Find<MissionsPopup>(nameof(MissionsPopup));
        buttons.unlockedText = UiFactory.Label(root.transform, "UnlockedText", "比赛模式已解锁", 56, Gold, new Vector2(0.5f, 0.42f), Vector2.Zero);
        buttons.unlockedText.gameObject.SetActive(false);

        if (buttons.missionsPopupTemplate is not null)
        {
            // Parked past the right edge; Show slides it in to x = 0.
            var column = UiFactory.Rect(root.transform, "RightColumn", new Vector2(1f, 0.55f), new Vector2(-110f, 0f), new Vector2(170f, 400f));
            var missions = UiFactory.Button(column.transform, "MissionsButton", "ui/button_round_primary", new Vector2(0.5f, 1f), new Vector2(320f, -85f), new Vector2(150f, 150f), buttons.OnMissonsButtonTap);
            UiFactory.Picture(missions.transform, "Icon", "icon/missions", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
            var item = missions.gameObject.AddComponent<MenuButtonItem>();
            var badge = UiFactory.Picture(missions.transform, "Badge", "ui/badge_dot", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(44f, 44f));
            badge.gameObject.SetActive(false);
            item.notificationIcon = badge.gameObject;
            buttons.rightButtons.Add(item);
        }

        // The market popup and the platform leaderboard do not exist here, so their buttons are not built.
        buttons.instagramLink = ctx.Settings.InstagramLink;
        if (LinkOpener.IsAllowed(buttons.instagramLink))
        {
            var column = UiFactory.Rect(root.transform, "SocialColumn", new Vector2(1f, 0.55f), new Vector2(-110f, -70f), new Vector2(170f, 170f));
            var social = UiFactory.Button(column.transform, "InstagramButton", "ui/button_round_secondary", new Vector2(0.5f, 0.5f), new Vector2(320f, 0f), new Vector2(150f, 150f), buttons.OnInstagramButtonTap);
            UiFactory.Picture(social.transform, "Icon", "icon/social", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
            buttons.rightButtons.Add(social.gameObject.AddComponent<MenuButtonItem>());
        }
        return buttons;
    }

}
