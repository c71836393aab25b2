/*
 * Builds the sponsor break's card as a tree of objects in code and returns the SponsorBreakCard
 * that runs it. The component sits on the canvas object, and the visible parts hang under its
 * child "Card". Build hands the card references to the texts, images and buttons it works with
 * later, and wires presses to the card's CarPressed and CloseButtonPressed. Siblings are made from
 * back to front, since later ones draw over earlier ones.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;

namespace Tetherline.Services.Build;

/// <summary>The sponsor break's card: its own canvas over every other, kept for the whole run.</summary>
public static class SponsorBreakCardBuilder
{
    /// <summary>Above the game's canvas and its popups.</summary>
    public const int SortingOrder = 1000;
    /// <summary>
    /// Given to the label directly as its text, not as a key to look up.
    /// </summary>
    public const string CollectText = "领取奖励";

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Backdrop = new(18, 10, 42, 245);
    private static readonly Color Soft = new(200, 190, 255);

    /// <summary>
    /// Every call makes another canvas that outlives scene changes, so the caller should keep the
    /// returned card and reuse it.
    /// </summary>
    public static SponsorBreakCard Build(Vector2 referenceResolution)
    {
        var canvasGo = new GameObject("SponsorBreak");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution;
        // Halfway between following the width (0) and the height (1), so both count equally when
        // the screen's shape differs from the reference.
        scaler.matchWidthOrHeight = 0.5f;
        RectTransform.Of(canvasGo);
        var card = canvasGo.AddComponent<SponsorBreakCard>();

        var content = UiKit.Fill(canvasGo.transform, "Card");
        // The card gets the child rather than the canvas object, so the content can be switched
        // without switching off the component itself.
        card.content = content.gameObject;
        // Takes every press, so nothing under the card is touched.
        UiKit.Tint(content, Backdrop).raycastTarget = true;

        UiKit.Label(UiKit.Rect(content.transform, "Title", Centre, new Vector2(0, 700), new Vector2(900, 140)), SponsorBreakCard.Title, 96, Color.White);
        card.hintText = UiKit.Label(UiKit.Rect(content.transform, "Hint", Centre, new Vector2(0, 590), new Vector2(900, 80)), SponsorBreakCard.WatchingHint, 44, Soft);

        // Shares the car's centre and is made first, so the glow lies behind the car and shows
        // around it.
        var auraRect = UiKit.Rect(content.transform, "Aura", Centre, new Vector2(0, 170), new Vector2(760));
        card.aura = UiKit.Image(auraRect, "fx/glow_dot", Color.White);
        var carRect = UiKit.Rect(content.transform, "Car", Centre, new Vector2(0, 170), new Vector2(330, 520));
        card.carImage = UiKit.Image(carRect, "car/normal_blue", Color.White);
        // The car image must take raycasts, or the Button added to the same object would get no
        // presses.
        card.carImage.raycastTarget = true;
        carRect.gameObject.AddComponent<Button>().onClick.AddListener(card.CarPressed);
        // The name and unlock texts start empty; the card holds both labels so they can be filled
        // in later.
        card.carName = UiKit.Label(UiKit.Rect(content.transform, "CarName", Centre, new Vector2(0, -170), new Vector2(900, 100)), "", 72, Color.White);
        card.unlockText = UiKit.Label(UiKit.Rect(content.transform, "Unlock", Centre, new Vector2(0, -260), new Vector2(900, 70)), "", 44, ProgressPalette.Gold);

        // The badge is a stack on one centre: grey back, green ring, face, then the seconds and
        // the check mark. The face is 200 wide over a ring of 260, so a band of 30 stays visible
        // all round.
        var badge = UiKit.Rect(content.transform, "Countdown", Centre, new Vector2(0, -520), new Vector2(260));
        UiKit.Image(UiKit.Rect(badge.transform, "RingBack", Centre, Vector2.Zero, new Vector2(260)), "ui/button_round_disabled", Color.White);
        var ring = UiKit.Image(UiKit.Rect(badge.transform, "Ring", Centre, Vector2.Zero, new Vector2(260)), "ui/button_round_green", Color.White);
        // A filled image can be drawn in part, as a radial sweep, which lets the ring show a share
        // of the countdown.
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.preserveAspect = false;
        card.countdownRing = ring;
        UiKit.Image(UiKit.Rect(badge.transform, "Face", Centre, Vector2.Zero, new Vector2(200)), "ui/button_round_primary", Color.White);
        card.secondsText = UiKit.Label(UiKit.Rect(badge.transform, "Seconds", Centre, Vector2.Zero, new Vector2(200)), "5", 96, ProgressPalette.ButtonText);
        var done = UiKit.Rect(badge.transform, "Done", Centre, Vector2.Zero, new Vector2(110));
        UiKit.Image(done, "icon/check", ProgressPalette.ButtonText);
        // The check mark lies on the same spot as the seconds, so the card needs its object to
        // show or hide it separately.
        card.doneMark = done.gameObject;

        var collect = UiKit.Rect(content.transform, "Collect", Centre, new Vector2(0, -760), new Vector2(560, 150));
        var collectImage = UiKit.Image(collect, "ui/button_green", Color.White);
        collectImage.raycastTarget = true;
        var collectButton = collect.gameObject.AddComponent<Button>();
        collectButton.targetGraphic = collectImage;
        // The collect button and the corner close button call the same method, so the handler
        // alone does not tell which was pressed.
        collectButton.onClick.AddListener(card.CloseButtonPressed);
        collect.gameObject.AddComponent<ButtonPressSoundHandler>();
        UiKit.Label(UiKit.Rect(collect.transform, "Label", Centre, Vector2.Zero, new Vector2(520, 120)), CollectText, 60, ProgressPalette.ButtonText);
        card.collectButton = collectButton;

        var close = UiKit.Rect(content.transform, "Close", new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(120));
        var closeImage = UiKit.Image(close, "ui/button_round_secondary", Color.White);
        closeImage.raycastTarget = true;
        var closeButton = close.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        closeButton.onClick.AddListener(card.CloseButtonPressed);
        UiKit.Image(UiKit.Rect(close.transform, "Icon", Centre, Vector2.Zero, new Vector2(64)), "icon/close", ProgressPalette.ButtonText);
        card.closeButton = closeButton;

        // Keeps the canvas, and with it the card and its state, when another scene loads.
        EngineObject.DontDestroyOnLoad(canvasGo);
        return card;
    }
}
