using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the review prompt: five stars, a question and three buttons.</summary>
public static class RatingPopupBuilder
{
    public const string Title = "rating.title";
    public const string Body = "rating.body";
    private static readonly Color BodyColor = new(214, 208, 240);

    public static Prefab Create() => new("PopupRating", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<PopupRating>("PopupRating", new Vector2(900, 940), blur: true);
        var window = PopupFrame.Window(popup);

        for (int i = 0; i < 5; i++)
        {
            float lift = i is 1 or 3 ? 14f : i == 2 ? 26f : 0f;
            Ui.Image(Ui.Box(window, "Star" + i, Ui.Top, new Vector2((i - 2) * 124f, -150 + lift), new Vector2(110, 110)), "icon/star", Color.White);
        }
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -290), new Vector2(780, 100)), "", 60, Color.White).ShrinkToFit().Say(Title);
        var body = Ui.Label(Ui.Box(window, "Body", Ui.Top, new Vector2(0, -395), new Vector2(760, 130)), "", 40, BodyColor).ShrinkToFit().Say(Body);
        body.wrap = true;

        var ok = Ui.Box(window, "Ok", Ui.Top, new Vector2(0, -540), new Vector2(560, 120));
        var okButton = Ui.Button(ok, "ui/button_green", popup.OnOkPressed);
        Ui.Label(Ui.Fill(ok.transform, "Text", 14f), "", 46, Ui.Ink).ShrinkToFit().Say("rating.ok");

        var rate = Ui.Box(window, "RateUs", Ui.Top, new Vector2(0, -680), new Vector2(560, 110));
        Ui.Button(rate, "ui/button_secondary", popup.OnRateUsButtonClicked);
        Ui.Label(Ui.Fill(rate.transform, "Text", 14f), "", 40, Ui.Ink).ShrinkToFit().Say("rating.store");

        var no = Ui.Box(window, "NoThanks", Ui.Top, new Vector2(0, -810), new Vector2(400, 80));
        var noButton = Ui.TextButton(no, "", 36, BodyColor, popup.OnNoThanksPressed).Say("common.noThanks");

        // The prompt can come up between rounds, under a thumb still pressing Space for the next one: that
        // press must not send the player to a web page, so the focus starts on "no thanks".
        PopupFrame.Focus(popup, noButton, noButton);
        return popup.gameObject;
    }
}
