using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Rewards.Build;

namespace Tetherline.Scenes.Flow;

/// <summary>The race's interface: the live top-three bar and the end screen with its result rows.</summary>
public static class RaceScreensBuilder
{
    public const string RaceOverText = "比赛结束";
    public const int RowPoolSize = 8;
    public const string PlayerBonusText = "×4";
    private static readonly Vector2 RowSize = new(900f, 110f);
    /// <summary>Text on the light panels that mark the player (white would vanish on them).</summary>
    private static readonly Color OnLightPanel = new(58, 28, 120);

    public static RacingPanelHandler BuildRacingBar(GameSceneContext ctx)
    {
        var bar = UiFactory.Rect(ctx.HudLayer.transform, "RacingBar", new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(1000f, 120f));
        var handler = bar.gameObject.AddComponent<RacingPanelHandler>();
        handler.playertextColor = OnLightPanel;
        handler.rivalBGSprite = UiFactory.SpriteOrNull("ui/panel");
        handler.playerBGSprite = UiFactory.SpriteOrNull("ui/panel_light");
        for (int i = 0; i < 3; i++)
        {
            var slot = UiFactory.Picture(bar.transform, "Place" + (i + 1), "ui/panel", new Vector2(0.18f + 0.32f * i, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
            var indicator = slot.gameObject.AddComponent<RankingIndicatorHandler>();
            indicator.backgroundImage = slot;
            indicator.rankingText = UiFactory.Label(slot.transform, "Rank", (i + 1).GetOrderText(), 36, Color.White, new Vector2(0.15f, 0.5f), Vector2.Zero, 90f);
            indicator.nameText = UiFactory.Label(slot.transform, "Name", "", 34, Color.White, new Vector2(0.62f, 0.5f), Vector2.Zero, 190f);
            handler.top3Indicators[i] = indicator;
        }
        var mine = UiFactory.Picture(bar.transform, "PlayerPlace", "ui/panel_light", new Vector2(0.5f, -0.5f), Vector2.Zero, new Vector2(300f, 90f));
        var player = mine.gameObject.AddComponent<PlayerRankingIndicatorHandler>();
        player.backgroundImage = mine;
        player.rankingText = UiFactory.Label(mine.transform, "Rank", "", 40, OnLightPanel, new Vector2(0.5f, 0.5f), Vector2.Zero, 280f);
        handler.playerIndicator = player;
        ctx.Shared[nameof(RacingPanelHandler)] = handler;
        return handler;
    }

    public static EndRaceScript BuildEndScreen(GameSceneContext ctx)
    {
        var root = UiFactory.Stretched(ctx.ScreensLayer.transform, "EndRace").gameObject;
        root.AddComponent<CanvasGroup>();
        var script = root.AddComponent<EndRaceScript>();

        var done = UiFactory.Stretched(root.transform, "Completed").gameObject;
        var completed = done.AddComponent<RaceCompletedPanelHandler>();
        completed.raceFlags = UiFactory.Picture(done.transform, "Flags", "prop/finish_line", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(600f, 90f)).transform;
        completed.raceOverText = UiFactory.Label(done.transform, "RaceOver", RaceOverText, 96, Color.White, new Vector2(0.5f, 0.79f), Vector2.Zero).transform;
        completed.rankingLayout = UiFactory.Rect(done.transform, "Ranking", new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(RowSize.X, RowSize.Y * RowPoolSize)).transform;
        var layout = completed.rankingLayout.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        completed.retryButton = RetryButton(done.transform, completed.OnRestartButtonClick).transform;
        completed.rankingBackgrounds = new[]
        {
            UiFactory.SpriteOrNull("ui/button_green"), UiFactory.SpriteOrNull("ui/button_primary"),
            UiFactory.SpriteOrNull("ui/button_secondary"), UiFactory.SpriteOrNull("ui/panel"),
        };
        script.raceCompletedPanel = completed;

        var fail = UiFactory.Stretched(root.transform, "Failed").gameObject;
        var failed = fail.AddComponent<RaceFailedPanelHandler>();
        failed.header = UiFactory.Label(fail.transform, "Header", "", 96, Color.White, new Vector2(0.5f, 0.62f), Vector2.Zero);
        failed.kaltoPos = failed.header.transform;
        failed.uiElements.Add(failed.header.gameObject);
        failed.uiElements.Add(RetryButton(fail.transform, () => failed.OnRestartButtonClick(false)).gameObject);
        failed.kaltoBonusButton = KaltoBonusButtonBuilder.Build(fail.transform, new Vector2(0.5f, 0.3f), Vector2.Zero);
        script.raceFailedPanel = failed;

        var pool = ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler);
        pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = new Prefab("RaceResultRow", BuildOpponentRow), AmountToPool = RowPoolSize, ShouldExpand = true });
        pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = new Prefab("RacePlayerResultRow", BuildPlayerRow), AmountToPool = 1, ShouldExpand = true });

        ctx.Shared[nameof(EndRaceScript)] = script;
        return script;
    }

    private static Button RetryButton(Transform parent, Action onClick)
    {
        var retry = UiFactory.Button(parent, "Retry", "ui/button_round_green", new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(200f, 200f), onClick);
        UiFactory.Picture(retry.transform, "Icon", "icon/retry", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f));
        return retry;
    }

    private static GameObject BuildOpponentRow()
    {
        var row = RowBase("RaceResultRow", "ui/panel", out var texts);
        var handler = row.AddComponent<RaceOverResultRankingHandler>();
        handler.backgroundImage = row.GetComponent<Image>();
        (handler.rankText, handler.nameText, handler.expRewardText, handler.kaltoRewardText, handler.crown) = texts;
        return row;
    }

    private static GameObject BuildPlayerRow()
    {
        var row = RowBase("RacePlayerResultRow", "ui/panel_light", out var texts);
        var handler = row.AddComponent<RaceOverPlayerResultRankingHandler>();
        (handler.rankText, handler.nameText, handler.expRewardText, handler.kaltoRewardText, handler.crown) = texts;
        handler.rankText.color = handler.nameText.color = handler.expRewardText.color = OnLightPanel;
        handler.kaltoRewardText.color = new Color(196, 96, 0);
        handler.kaltoPosition = handler.kaltoRewardText!.transform;
        handler.rewardedButton = BonusButton(row.transform, handler.OnDoubleRewardPressed);
        return row;
    }

    /// <summary>Watch a break for four times the place's reward once more.</summary>
    private static Button BonusButton(Transform row, Action onClick)
    {
        var button = UiFactory.Button(row, "BonusButton", "ui/button_green", new Vector2(0.55f, 0.5f), Vector2.Zero, new Vector2(150f, 86f), onClick);
        UiFactory.Picture(button.transform, "Video", "icon/video", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        UiFactory.Label(button.transform, "Times", PlayerBonusText, 40, Color.White, new Vector2(0.68f, 0.5f), Vector2.Zero, 80f);
        return button;
    }

    private static GameObject RowBase(string name, string background, out (Text, Text, Text, Text, Image) parts)
    {
        var row = new GameObject(name);
        var rt = RectTransform.Of(row);
        rt.sizeDelta = RowSize;
        var image = row.AddComponent<Image>();
        image.sprite = UiFactory.SpriteOrNull(background);
        image.raycastTarget = false;
        var t = row.transform;
        var crown = UiFactory.Picture(t, "Crown", "icon/crown", new Vector2(0.04f, 0.8f), Vector2.Zero, new Vector2(56f, 56f));
        parts = (
            UiFactory.Label(t, "Rank", "", 44, Color.White, new Vector2(0.1f, 0.5f), Vector2.Zero, 140f),
            UiFactory.Label(t, "Name", "", 44, Color.White, new Vector2(0.4f, 0.5f), Vector2.Zero, 340f),
            UiFactory.Label(t, "Exp", "", 38, Color.White, new Vector2(0.7f, 0.5f), Vector2.Zero, 200f),
            UiFactory.Label(t, "Gems", "", 38, new Color(255, 214, 90), new Vector2(0.9f, 0.5f), Vector2.Zero, 140f),
            crown);
        return row;
    }
}
