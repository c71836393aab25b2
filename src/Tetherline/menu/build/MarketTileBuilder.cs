/*
 * Builds the template of one car tile for the market row, as a tree of interface boxes whose parts
 * are handed to the tile's `MarketCarItem`. The plate and the picture are laid down first, then
 * the controls for the states a car can be in, which share one spot under the car. Captions that
 * never change are set here; prices, counts and the follow caption stay blank until
 * `MarketCarItem.UpdateButton` fills them. That same method shows the one control that fits the
 * car, so `Setup` has to run before a tile makes sense on screen.
 */
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Build;

/// <summary>The template of one market tile: the floating car with its aura, and one control below it per state.</summary>
public static class MarketTileBuilder
{
    public const string SelectText = "market.select";
    public const string SelectedText = "market.selected";
    public const string DailyText = "market.daily";
    /// <summary>
    /// `MarketPopupBuilder` also takes its row height, row width, wheel step and the handler's tile
    /// width from this, so a change here resizes the popup too.
    /// </summary>
    public static readonly Vector2 TileSize = new(260f, 640f);
    /// <summary>
    /// `BuildParts` makes the auras 1.7 times as wide and 1.4 times as tall: 255 by 420 here, which
    /// still fits the 260 by 640 tile.
    /// </summary>
    private static readonly Vector2 CarBox = new(150f, 300f);
    private static readonly Vector2 CarAt = new(0f, 90f);
    /// <summary>
    /// Measured from the tile's centre: a 96-high control covers -263 to -167, below the car box,
    /// which ends at -60.
    /// </summary>
    private static readonly Vector2 ControlAt = new(0f, -215f);
    private static readonly Vector2 ControlSize = new(224f, 96f);
    private static readonly Color OnLight = new(58, 28, 120);

    public static Prefab Create(string followLink) => new(nameof(MarketCarItem), () => Build(followLink));

    private static GameObject Build(string followLink)
    {
        var root = RectTransform.Of(new GameObject(nameof(MarketCarItem)));
        // Both anchors on one point make `sizeDelta` the tile's full size, so it does not stretch
        // with the row's content.
        root.anchorMin = root.anchorMax = Ui.Left;
        root.sizeDelta = TileSize;
        var tile = root.gameObject.AddComponent<MarketCarItem>();
        tile.followLink = followLink;
        var t = root.transform;

        // The plate is the tile's own button: a press on it focuses the tile, and focus rests on it when the tile has no control.
        var plate = Ui.Button(Ui.Fill(t, "Plate", 8f), "ui/panel", tile.OnTap);
        plate.transition = SelectableTransition.None;
        tile.plate = plate;

        tile.picture = CarPictureBuilder.BuildParts(Ui.Box(t, "Picture", Ui.Center, CarAt, CarBox).transform, CarBox);

        var select = Control(t, "Select", "ui/button_primary", tile.SelectButtonPressed);
        Ui.Label(Ui.Fill(select.transform, "Text", 10f), "", 42, Ui.Ink).ShrinkToFit().Say(SelectText);
        tile.selectButton = select.gameObject;

        // It has no button of its own, so `FocusTarget` falls through to the plate for the
        // selected car.
        var selected = Ui.Box(t, "Selected", Ui.Center, ControlAt, ControlSize);
        Ui.Image(selected, "ui/button_green", Color.White);
        // The tick and the word side by side, the word's box clear of the tick's.
        Ui.Image(Ui.Box(selected.transform, "Check", Ui.Left, new Vector2(38f, 0f), new Vector2(52f, 52f)), "icon/check", Color.White);
        Ui.Label(Ui.Box(selected.transform, "Text", Ui.Center, new Vector2(33f, 0f), new Vector2(148f, 80f)), "", 36, Ui.Ink).ShrinkToFit().Say(SelectedText);
        tile.selectedIcon = selected.gameObject;

        var buy = Control(t, "Buy", "ui/button_green", tile.BuyButtonPressed);
        tile.buyButton = buy.gameObject.AddComponent<MarketBuyButton>();
        // `SetAffordState` fades this image to 0.4 alpha when the balance is short; with no
        // background set the button would look the same either way.
        tile.buyButton.background = buy.gameObject.GetComponent<Image>();
        tile.priceText = IconCount(buy.transform, "icon/gem");

        // Dimmed while no break is ready to show.
        var video = Control(t, "Video", "ui/button_secondary", tile.VideoButtonPressed, ButtonLook.Tint);
        tile.videoButton = video.gameObject;
        // Shows the watches still to go: a car that needs 5 with 2 counted reads 3.
        tile.videoText = IconCount(video.transform, "icon/video");

        // Opens the daily calendar, where these cars are won.
        var daily = Ui.Box(t, "Daily", Ui.Center, ControlAt, ControlSize + new Vector2(0f, 20f));
        Ui.Button(daily, "ui/panel_light", tile.DailyButtonPressed);
        Ui.Image(Ui.Box(daily.transform, "Icon", Ui.Left, new Vector2(42f, 0f), new Vector2(60f, 60f)), "icon/daily_reward", Color.White);
        var dailyCaption = Ui.Label(Ui.Box(daily.transform, "Caption", new Vector2(0.5f, 0.72f), new Vector2(28f, 0f), new Vector2(150f, 50f)), "", 36, OnLight).ShrinkToFit().Say(DailyText);
        // A wide screen's smaller scale would shrink these words under readable: their boxes give them room.
        WideScreenLayout.Of(dailyCaption.rectTransform).Size(new Vector2(160f, 58f));
        // Filled with the claims still to go, held at 0 or above.
        tile.dailyText = Ui.Label(Ui.Box(daily.transform, "Count", new Vector2(0.5f, 0.3f), new Vector2(28f, 0f), new Vector2(150f, 50f)), "", 36, OnLight);
        tile.dailyButton = daily.gameObject;

        var follow = Control(t, "Follow", "ui/button_secondary", tile.InstagramButtonPressed);
        tile.instagramButtonBg = follow.gameObject.GetComponent<Image>();
        Ui.Image(Ui.Box(follow.transform, "Icon", Ui.Left, new Vector2(36f, 0f), new Vector2(52f, 52f)), "icon/social", Color.White);
        // `UpdateButton` finds this label by the name "FollowText" directly under the button;
        // rename or nest it and the caption stays blank.
        var followText = Ui.Label(Ui.Box(follow.transform, "FollowText", Ui.Center, new Vector2(24f, 0f), new Vector2(160f, 84f)), "", 32, Ui.Ink).ShrinkToFit();
        followText.wrap = true;
        WideScreenLayout.Of(followText.rectTransform).Font(34);
        tile.instagramButton = follow.gameObject;
        var unavailable = Ui.Box(t, "FollowUnavailable", Ui.Center, ControlAt, ControlSize);
        Ui.Label(unavailable, "", 30, Color.White).ShrinkToFit().Say(MarketCarItem.FollowUnavailableText);
        // Starts hidden, and `UpdateButton` shows it in place of the follow button when the tile
        // has no link to open.
        unavailable.gameObject.SetActive(false);
        tile.followUnavailable = unavailable.gameObject;
        // `UpdateButton` puts one of these two sprites on the follow button, chosen by the car's
        // key.
        tile.brenmoorInstagram = Ui.Sprite("ui/button_secondary");
        tile.kaltoInstagram = Ui.Sprite("ui/button_primary");
        return root.gameObject;
    }

    /// <summary>
    /// The shared position means two controls left active would overlap, so a new one must also be
    /// added to `MarketCarItem.ShowOnly`.
    /// </summary>
    private static Button Control(Transform parent, string name, string sprite, Action onClick, ButtonLook look = ButtonLook.Scale) =>
        Ui.Button(Ui.Box(parent, name, Ui.Center, ControlAt, ControlSize), sprite, onClick, look);

    private static Text IconCount(Transform button, string icon)
    {
        Ui.Image(Ui.Box(button, "Icon", Ui.Left, new Vector2(46f, 0f), new Vector2(58f, 58f)), icon, Color.White);
        // On the bright green and blue buttons, dark ink reads; gold would not.
        return Ui.Label(Ui.Box(button, "Count", Ui.Center, new Vector2(28f, 0f), new Vector2(150f, 80f)), "", 38, Ui.Ink).ShrinkToFit();
    }
}
