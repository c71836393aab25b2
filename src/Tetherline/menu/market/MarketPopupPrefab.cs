/*
 * Builds the car market window in code and wires its parts together. Create gives a Prefab a
 * callback that holds the follow link, and Build makes the frame, the scrolling row with its
 * MarketHandler, then the two buttons the handler refers to. No car tiles are made here: the
 * handler clones the tile template once per car in InitializeUI, so the template, content and
 * bonus button must be set before that call.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the car market: a title, a close button, the scrolling row of cars, the random unlock and the bonus-gem button.</summary>
public static class MarketPopupPrefab
{
    public const string Title = "车库";
    public const string RandomText = "随机解锁";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Gold = new(255, 214, 90);

    public static Prefab Create(string followLink) => new(nameof(PopupMarket), () => Build(followLink));

    private static GameObject Build(string followLink)
    {
        // Four tiles of 260 make the row 1040 wide. MarketHandler.ScrollPositionFor has this count
        // built into its 1.5 and 2.5: with 10 cars, tile 4 gives (4 - 1.5) / (7.5 - 1.5), about
        // 0.42, which centres it. Changing VisibleTiles alone would widen the row but put the
        // scrolling off centre.
        float rowWidth = MarketHandler.VisibleTiles * MarketTilePrefab.TileSize.X;
        var popup = PopupFrame.Build<PopupMarket>(nameof(PopupMarket), new Vector2(rowWidth + 20f, 1380f), blur: true);
        var window = PopupFrame.Window(popup);

        Picture(Box("TitleIcon", window, Top, new Vector2(-110, -96), new Vector2(84, 84)), "icon/market", Color.White);
        Label(Box("Title", window, Top, new Vector2(30, -96), new Vector2(220, 110)), Title, 72, TextAnchor.MiddleLeft, Color.White);

        var close = Box("Close", window, new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(112, 112));
        Button(close, "ui/button_round_secondary", popup.CloseButtonPressed);
        Picture(Fill("Icon", close.transform, 30f), "icon/close", Color.White);

        var viewport = Box("Row", window, Center, new Vector2(0f, 120f), new Vector2(rowWidth, MarketTilePrefab.TileSize.Y));
        Picture(viewport, null, Color.Transparent).raycastTarget = true; // presses between tiles still drag the row
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Of(new GameObject("Content", viewport.transform));
        // Anchors and pivot share the left middle, so the content grows only to the right when
        // BuildTiles widens it, and tile 0 stays at the left end.
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        // The width is provisional, since BuildTiles replaces it with car count times tile width;
        // the height set here is kept.
        content.sizeDelta = new Vector2(rowWidth, MarketTilePrefab.TileSize.Y);
        var scroller = content.gameObject.AddComponent<GenericScroller>();
        scroller.viewport = viewport;
        scroller.wheelStep = MarketTilePrefab.TileSize.X;
        // A flick glides about a screen of tiles; an overshoot springs back in a fraction of a second.
        scroller.momentumDiminishSpeed = 3f;
        scroller.overshootDiminishSpeed = 8f;

        var handler = viewport.gameObject.AddComponent<MarketHandler>();
        handler.contentTransform = content;
        handler.scroller = scroller;
        // Replaces the handler's default of 270, which would leave gaps between tiles 260 wide.
        handler.tileWidth = MarketTilePrefab.TileSize.X;
        handler.marketButtonTemplate = MarketTilePrefab.Create(followLink);

        var random = Box("UnlockRandom", window, Center, new Vector2(0f, -320f), new Vector2(620f, 140f));
        Button(random, "ui/button_primary", handler.UnlockRandomPressed);
        Label(Box("Text", random.transform, new Vector2(0.38f, 0.5f), Vector2.Zero, new Vector2(300f, 100f)), RandomText, 48, TextAnchor.MiddleCenter, Color.White);
        Picture(Box("Gem", random.transform, new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)), "icon/gem", Color.White);
        handler.randomUnlockPriceText = Label(Box("Price", random.transform, new Vector2(0.86f, 0.5f), Vector2.Zero, new Vector2(140f, 90f)), "", 44, TextAnchor.MiddleLeft, Gold);
        // Sits on the button's root because the handler hides that whole object, price and gem
        // included, once no locked gem-priced car is left.
        handler.unlockRandomButton = random.gameObject.AddComponent<UnlockRandomButton>();
        handler.unlockRandomButton.background = random.gameObject.GetComponent<Image>();

        var bonus = Box("BonusGems", window, Center, new Vector2(0f, -500f), new Vector2(520f, 130f));
        var bonusButton = bonus.gameObject.AddComponent<KaltoBonusButton>();
        Button(bonus, "ui/button_green", () => { popup.OnAdsClicked(); bonusButton.OnTap(); }, tinted: true);
        Picture(Box("Video", bonus.transform, new Vector2(0.2f, 0.5f), Vector2.Zero, new Vector2(70f, 70f)), "icon/video", Color.White);
        Picture(Box("Gem", bonus.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)), "icon/gem", Color.White);
        bonusButton.bonusAmountText = Label(Box("Amount", bonus.transform, new Vector2(0.72f, 0.5f), Vector2.Zero, new Vector2(160f, 90f)), "", 48, TextAnchor.MiddleCenter, Gold);
        // The handler passes this one button to each tile, so a failed purchase on a tile and a
        // failed random unlock shake the same bonus button.
        handler.kaltoBonusButton = bonusButton;

        popup.marketHandler = handler;
        popup.kaltoBonusButton = bonusButton;
        return popup.gameObject;
    }
}
