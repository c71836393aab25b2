using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Rewards.Build;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Build;

/// <summary>The template of the car market: a title, a close button, the scrolling row of cars, the random unlock and the bonus-gem button.</summary>
public static class MarketPopupBuilder
{
    public const string Title = "market.title";
    public const string RandomText = "market.random";

    public static Prefab Create(string followLink) => new(nameof(PopupMarket), () => Build(followLink));

    private static GameObject Build(string followLink)
    {
        float rowWidth = MarketHandler.VisibleTiles * MarketTileBuilder.TileSize.X;
        var popup = PopupFrame.Build<PopupMarket>(nameof(PopupMarket), new Vector2(rowWidth + 20f, 1380f), blur: true);
        var window = PopupFrame.Window(popup);

        Ui.Image(Ui.Box(window, "TitleIcon", Ui.Top, new Vector2(-125, -96), new Vector2(84, 84)), "icon/market", Color.White);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(30, -96), new Vector2(220, 110)), "", 72, Color.White, TextAnchor.MiddleLeft).ShrinkToFit().Say(Title);

        var close = Ui.Box(window, "Close", new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(112, 112));
        var closeButton = Ui.Button(close, "ui/button_round_secondary", popup.CloseButtonPressed);
        Ui.Image(Ui.Fill(close.transform, "Icon", 30f), "icon/close", Color.White);

        var viewport = Ui.Box(window, "Row", Ui.Center, new Vector2(0f, 120f), new Vector2(rowWidth, MarketTileBuilder.TileSize.Y));
        Ui.Image(viewport, null, Color.Transparent).raycastTarget = true; // presses between tiles still drag the row
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Box(viewport.transform, "Content", Ui.Left, Vector2.Zero, new Vector2(rowWidth, MarketTileBuilder.TileSize.Y), pivot: Ui.Left);
        var scroller = viewport.gameObject.AddComponent<GenericScroller>();
        scroller.contentParent = content;
        scroller.viewport = viewport;
        scroller.wheelStep = MarketTileBuilder.TileSize.X;
        // A flick glides about a screen of tiles; an overshoot springs back in a fraction of a second.
        scroller.momentumDiminishSpeed = 3f;
        scroller.overshootDiminishSpeed = 8f;
        // The row ticks as it scrolls, as every other list does.
        var tick = viewport.gameObject.AddComponent<ScrollHapticController>();
        tick.Follow(content, scroller.onValueChanged);

        var handler = viewport.gameObject.AddComponent<MarketHandler>();
        handler.owner = popup;
        handler.contentTransform = content;
        handler.scroller = scroller;
        handler.tileWidth = MarketTileBuilder.TileSize.X;
        handler.marketButtonTemplate = MarketTileBuilder.Create(followLink);

        var random = Ui.Box(window, "UnlockRandom", Ui.Center, new Vector2(0f, -320f), new Vector2(620f, 140f));
        Ui.Button(random, "ui/button_primary", handler.UnlockRandomPressed);
        Ui.Label(Ui.Box(random.transform, "Text", new Vector2(0.38f, 0.5f), Vector2.Zero, new Vector2(300f, 100f)), "", 48, Ui.Ink).ShrinkToFit().Say(RandomText);
        Ui.Image(Ui.Box(random.transform, "Gem", new Vector2(0.68f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)), "icon/gem", Color.White);
        handler.randomUnlockPriceText = Ui.Label(Ui.Box(random.transform, "Price", new Vector2(0.86f, 0.5f), Vector2.Zero, new Vector2(140f, 90f)), "", 44, Ui.Ink, TextAnchor.MiddleLeft);
        handler.unlockRandomButton = random.gameObject.AddComponent<UnlockRandomButton>();
        handler.unlockRandomButton.background = random.gameObject.GetComponent<Image>();

        // The end screens' bonus button; here it is dimmed while no break is ready to show, and it guards the close button while a break runs.
        var bonusButton = KaltoBonusButtonBuilder.Build(window, Ui.Center, new Vector2(0f, -500f));
        bonusButton.gameObject.SetActive(true);
        var bonusPress = bonusButton.GetComponent<Button>()!;
        bonusPress.transition = SelectableTransition.ColorTint;
        bonusPress.onClick.AddListener(popup.OnAdsClicked);
        handler.kaltoBonusButton = bonusButton;

        PopupFrame.Focus(popup, closeButton, closeButton);
        popup.marketHandler = handler;
        popup.kaltoBonusButton = bonusButton;
        return popup.gameObject;
    }
}
