/*
 * Builds the object that MarketHandler clones for each car: a pressable plate, the car picture and
 * a set of alternative controls, with their references stored in the root's MarketCarItem. The
 * controls overlap at one spot, and nothing here chooses between them; MarketCarItem.Setup calls
 * UpdateButton, which shows the one that fits the car's state and fills in the texts left empty
 * here.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of one market tile: the floating car with its aura, and one control below it per state.</summary>
public static class MarketTilePrefab
{
    public const string SelectText = "选择";
    public const string SelectedText = "已选择";
    public const string DailyText = "每日奖励";
    /// <summary>
    /// MarketPopupPrefab takes the row's height, tile spacing and wheel step from this size, but
    /// the boxes inside the tile have fixed sizes and offsets and do not follow it.
    /// </summary>
    public static readonly Vector2 TileSize = new(260f, 640f);
    private static readonly Vector2 CarBox = new(150f, 300f);
    private static readonly Vector2 CarAt = new(0f, 90f);
    private static readonly Vector2 ControlAt = new(0f, -215f);
    private static readonly Vector2 ControlSize = new(224f, 96f);
    private static readonly Color Gold = new(255, 214, 90);

    public static Prefab Create(string followLink) => new(nameof(MarketCarItem), () => Build(followLink));

    private static GameObject Build(string followLink)
    {
        var root = RectTransform.Of(new GameObject(nameof(MarketCarItem)));
        // Anchored to the content's left edge, so the positions BuildTiles sets, 130, 390, 650 and
        // so on, hold even though it widens the content after placing the tiles.
        root.anchorMin = root.anchorMax = new Vector2(0f, 0.5f);
        root.sizeDelta = TileSize;
        var tile = root.gameObject.AddComponent<MarketCarItem>();
        // UpdateButton shows the follow button only when this link is not empty, so it has to be
        // set before Setup runs.
        tile.followLink = followLink;
        var t = root.transform;

        // The plate is the tile's own button: a press on it focuses the tile, and it is where focus rests on a tile with no control.
        var plate = Fill("Plate", t, 8f);
        Picture(plate, "ui/panel", new Color(255, 255, 255, 235)).raycastTarget = true;
        // The button is on the root and not on the plate, so when FocusTarget finds no live
        // control and falls back to the tile's own object, focus still lands on something that can
        // be pressed.
        var plateButton = root.gameObject.AddComponent<Button>();
        plateButton.targetGraphic = plate.gameObject.GetComponent<Image>();
        plateButton.transition = SelectableTransition.None;
        plateButton.onClick.AddListener(tile.OnTap);

        var picture = CarPicturePrefab.BuildParts(Box("Picture", t, Center, CarAt, CarBox).transform, CarBox);
        tile.carShadow = picture.Shadow;
        tile.carImage = picture.Car;
        tile.neonCarImage = picture.NeonCar;
        tile.neonStrips = picture.NeonStrips;
        tile.rainbowCarImage = picture.RainbowCar;
        tile.lightningAura = picture.LightningAura;
        tile.pinkAura = picture.PinkAura;
        tile.retroAura = picture.RetroAura;
        tile.neonAura = picture.NeonAura;

        var select = Control(t, "Select", "ui/button_primary", tile.SelectButtonPressed);
        Label(Fill("Text", select.transform, 10f), SelectText, 42, TextAnchor.MiddleCenter, Color.White);
        tile.selectButton = select.gameObject;

        // A plain box without a Button: a selected car has nothing to press, so FocusTarget passes
        // over it and focus goes to the tile.
        var selected = Box("Selected", t, Center, ControlAt, ControlSize);
        Picture(selected, "ui/button_green", Color.White);
        Picture(Box("Check", selected.transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(56f, 56f)), "icon/check", Color.White);
        Label(Box("Text", selected.transform, Center, new Vector2(28f, 0f), new Vector2(150f, 80f)), SelectedText, 36, TextAnchor.MiddleCenter, Color.White);
        tile.selectedIcon = selected.gameObject;

        var buy = Control(t, "Buy", "ui/button_green", tile.BuyButtonPressed);
        tile.buyButton = buy.gameObject.AddComponent<MarketBuyButton>();
        tile.buyButton.background = buy.gameObject.GetComponent<Image>();
        tile.priceText = IconCount(buy.transform, "icon/gem");

        // UpdateButton turns this button's interactable flag off while no rewarded break can be
        // shown; it is the only control here built with tinted on.
        var video = Control(t, "Video", "ui/button_secondary", tile.VideoButtonPressed, tinted: true);
        tile.videoButton = video.gameObject;
        // Shows the breaks still to watch: a car that needs 3 with 1 watched reads "x 2".
        tile.videoText = IconCount(video.transform, "icon/video");

        var daily = Box("Daily", t, Center, ControlAt, ControlSize + new Vector2(0f, 20f));
        Picture(daily, "ui/panel_light", Color.White);
        Picture(Box("Icon", daily.transform, new Vector2(0f, 0.5f), new Vector2(42f, 0f), new Vector2(60f, 60f)), "icon/daily_reward", Color.White);
        // Caption and count are anchored at 0.72 and 0.3 of a box 116 high, about 49 apart, which
        // just keeps their 46-high boxes from overlapping.
        Label(Box("Caption", daily.transform, new Vector2(0.5f, 0.72f), new Vector2(28f, 0f), new Vector2(150f, 46f)), DailyText, 28, TextAnchor.MiddleCenter, new Color(58, 28, 120));
        tile.dailyText = Label(Box("Count", daily.transform, new Vector2(0.5f, 0.3f), new Vector2(28f, 0f), new Vector2(150f, 46f)), "", 32, TextAnchor.MiddleCenter, new Color(58, 28, 120));
        tile.dailyButton = daily.gameObject;

        var follow = Control(t, "Follow", "ui/button_secondary", tile.InstagramButtonPressed);
        tile.instagramButtonBg = follow.gameObject.GetComponent<Image>();
        Picture(Box("Icon", follow.transform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(52f, 52f)), "icon/social", Color.White);
        // UpdateButton finds this label by the name "FollowText" among the button's direct
        // children and writes the caption into it. Renaming or nesting it would raise no error and
        // leave the button without text.
        Label(Box("FollowText", follow.transform, Center, new Vector2(24f, 0f), new Vector2(160f, 84f)), "", 24, TextAnchor.MiddleCenter, Color.White);
        tile.instagramButton = follow.gameObject;
        // UpdateButton assigns one of these two sprites to the button's background each time it
        // shows the follow control, replacing the one given to Control; the car's key decides
        // which.
        tile.brenmoorInstagram = CarArt.SpriteOrNull("ui/button_secondary");
        tile.kaltoInstagram = CarArt.SpriteOrNull("ui/button_primary");
        return root.gameObject;
    }

    private static Button Control(Transform parent, string name, string sprite, Action onClick, bool tinted = false) =>
        Button(Box(name, parent, Center, ControlAt, ControlSize), sprite, onClick, tinted);

    /// <summary>
    /// Returns the empty count label so that the caller can store it in the tile, where SetCount
    /// later writes the number.
    /// </summary>
    private static Text IconCount(Transform button, string icon)
    {
        Picture(Box("Icon", button, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(58f, 58f)), icon, Color.White);
        return Label(Box("Count", button, Center, new Vector2(28f, 0f), new Vector2(150f, 80f)), "", 38, TextAnchor.MiddleCenter, Gold);
    }
}
