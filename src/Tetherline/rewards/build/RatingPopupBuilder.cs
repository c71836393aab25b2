using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the review prompt: five stars, a question and two buttons.</summary>
public static class RatingPopupBuilder
{
    public const string Title = "rating.title";
    public const string Body = "rating.body";
    private static readonly Color BodyColor = new(214, 208, 240);

    public static Prefab Create() => new("PopupRating", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<PopupRating>("PopupRating", new Vector2(900, 860), blur: true);
        var window = PopupFrame.Window(popup);

        for (int i = 0; i < 5; i++)
        {
            float lift = i is 1 or 3 ? 14f : i == 2 ? 26f : 0f;
            Ui.Image(Ui.Box(window, "Star" + i, Ui.Top, new Vector2((i - 2) * 124f, -150 + lift), new Vector2(110, 110)), "icon/star", Color.White);
        }
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -290), new Vector2(780, 100)), "", 60, Color.White).ShrinkToFit().Say(Title);
        var body = Ui.Label(Ui.Box(window, "Body", Ui.Top, new Vector2(0, -395), new Vector2(760, 130)), "", 40, BodyColor).ShrinkToFit().Say(Body);
        body.wrap = true;

        // Rating opens the game's page and ends the prompts for good; "no thanks" just closes it.
        var ok = Ui.Box(window, "Ok", Ui.Top, new Vector2(0, -580), new Vector2(560, 120));
        Ui.Button(ok, "ui/button_green", popup.OnOkPressed);
        Ui.Label(Ui.Fill(ok.transform, "Text", 14f), "", 46, Ui.Ink).ShrinkToFit().Say("rating.ok");

        var no = Ui.Box(window, "NoThanks", Ui.Top, new Vector2(0, -740), new Vector2(400, 90));
        var noButton = Ui.TextButton(no, "", 40, BodyColor, popup.OnNoThanksPressed).Say("common.noThanks");

        // Should a press still reach it, the harmless answer has the focus.
        PopupFrame.Focus(popup, noButton, noButton);
        return popup.gameObject;
    }
}
