using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;

namespace Tetherline.Rewards.Build;

/// <summary>The sponsor break's card: its own canvas over every other, kept for the whole run.</summary>
public static class SponsorBreakCardBuilder
{
    /// <summary>Above the game's canvas and its popups.</summary>
    public const int SortingOrder = 1000;
    public const string CollectText = "sponsor.collect";

    // Opaque: nothing of the screen under the break shows through its words.
    private static readonly Color Backdrop = new(18, 10, 42, 255);
    private static readonly Color Soft = new(200, 190, 255);

    // On a window much wider than tall the card has two columns, zoomed: the car on the left, its words and the countdown on the right.
    private static readonly WideColumn CarColumn = new(-1, 800f, 800f) { ClearHalf = 40f, EdgeRoom = 300f, MostZoom = 1.4f };
    private static readonly WideColumn WordsColumn = new(+1, 900f, 1150f) { ClearHalf = 40f, EdgeRoom = 300f, MostZoom = 1.4f };

    private static RectTransform Side(RectTransform box, WideColumn column, float y)
    {
        WideScreenLayout.Of(box).InColumn(column, new Vector2(0f, y));
        return box;
    }

    public static SponsorBreakCard Build()
    {
        var canvasGo = new GameObject("SponsorBreak");
        Ui.ScreenCanvas(canvasGo, SortingOrder);
        var card = canvasGo.AddComponent<SponsorBreakCard>();

        var content = Ui.Fill(canvasGo.transform, "Card");
        card.content = content.gameObject;
        // Takes every press, so nothing under the card is touched.
        Ui.Image(content, null, Backdrop).raycastTarget = true;
        var c = content.transform;

        Ui.Label(Side(Ui.Box(c, "Title", Ui.Center, new Vector2(0, 700), new Vector2(900, 140)), WordsColumn, 470f), "", 96, Color.White).ShrinkToFit().Say(SponsorBreakCard.Title);
        card.hintText = Ui.Label(Side(Ui.Box(c, "Hint", Ui.Center, new Vector2(0, 590), new Vector2(900, 80)), WordsColumn, 370f), "", 44, Soft).ShrinkToFit().Say(SponsorBreakCard.WatchingHint);

        card.aura = Ui.Image(Side(Ui.Box(c, "Aura", Ui.Center, new Vector2(0, 170), new Vector2(760)), CarColumn, 0f), "fx/glow_dot", Color.White);
        // The car bobs within a spot of its own, which a wide window moves.
        var car = WideScreenLayout.Spot(c, "Car", Ui.Center, new Vector2(0, 170), new Vector2(330, 520), CarColumn, Vector2.Zero);
        var carButton = Ui.Button(car, "car/normal_blue", card.CarPressed);
        card.carImage = car.GetComponent<Image>();
        card.carName = Ui.Label(Side(Ui.Box(c, "CarName", Ui.Center, new Vector2(0, -170), new Vector2(900, 100)), WordsColumn, 200f), "", 72, Color.White);
        card.unlockText = Ui.Label(Side(Ui.Box(c, "Unlock", Ui.Center, new Vector2(0, -260), new Vector2(900, 70)), WordsColumn, 110f), "", 44, ProgressPalette.Gold);

        var badge = Side(Ui.Box(c, "Countdown", Ui.Center, new Vector2(0, -520), new Vector2(260)), WordsColumn, -170f);
        card.countdownRing = Ui.CountdownRing(badge, 260);
        Ui.Image(Ui.Box(badge.transform, "Face", Ui.Center, Vector2.Zero, new Vector2(200)), "ui/button_round_primary", Color.White);
        card.secondsText = Ui.Label(Ui.Box(badge.transform, "Seconds", Ui.Center, Vector2.Zero, new Vector2(200)), "5", 96, ProgressPalette.ButtonText);
        var done = Ui.Box(badge.transform, "Done", Ui.Center, Vector2.Zero, new Vector2(110));
        Ui.Image(done, "icon/check", ProgressPalette.ButtonText);
        card.doneMark = done.gameObject;

        var collect = Side(Ui.Box(c, "Collect", Ui.Center, new Vector2(0, -760), new Vector2(560, 150)), WordsColumn, -470f);
        card.collectButton = Ui.Button(collect, "ui/button_green", card.CloseButtonPressed);
        Ui.Label(Ui.Fill(collect.transform, "Label", 14f), "", 60, ProgressPalette.ButtonText).ShrinkToFit().Say(CollectText);

        var close = Ui.Box(c, "Close", new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(120));
        card.closeButton = Ui.Button(close, "ui/button_round_secondary", card.CloseButtonPressed);
        Ui.Image(Ui.Box(close.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(64)), "icon/close", ProgressPalette.ButtonText);

        // Over everything: keys, Escape and the one-button action stay on the card while it shows.
        var scope = Ui.Screen(content.gameObject, null);
        scope.modal = true;
        card.scope = scope;
        _ = carButton;

        EngineObject.DontDestroyOnLoad(canvasGo);
        return card;
    }
}
