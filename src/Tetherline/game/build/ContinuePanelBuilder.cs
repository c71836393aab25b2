using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Game.Build;

/// <summary>
/// The continue offer under the score card: the watch-advert badge in its countdown ring, and the decline
/// button. On a wide window it stands beside the card, in the buttons' column, where retry will come.
/// </summary>
public static class ContinuePanelBuilder
{
    public const string ContinueText = "continue.continue";
    public const string NoThanksText = "common.noThanks";

    private static readonly Vector2 BadgePosition = new(0, -520);
    private static readonly Vector2 BadgeWide = new(0, 0), NoThanksWide = new(0, -250);

    /// <summary>Builds the panel switched off and see-through; the game-over screen runs it.</summary>
    public static ContinuePanel Build(RectTransform screens)
    {
        var root = Ui.Fill(screens.transform, "ContinuePanel");
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var panel = root.gameObject.AddComponent<ContinuePanel>();

        var glow = Ui.Box(root.transform, "Glow", Ui.Center, BadgePosition, new Vector2(560));
        panel.glowImage = Ui.Image(glow, "fx/glow_dot", ProgressPalette.Gold);
        WideScreenLayout.Of(glow).InColumn(EndScreenColumns.Choices, BadgeWide);

        var badge = Ui.Box(root.transform, "Countdown", Ui.Center, BadgePosition, new Vector2(340));
        WideScreenLayout.Of(badge).InColumn(EndScreenColumns.Choices, BadgeWide);
        panel.countdownImage = badge.transform;
        panel.countdownRing = Ui.CountdownRing(badge, 340);

        var watch = Ui.Box(badge.transform, "ContinueButton", Ui.Center, Vector2.Zero, new Vector2(270));
        var watchButton = Ui.Button(watch, "ui/button_round_primary", panel.ContinueButtonPressed);
        Ui.Image(Ui.Box(watch.transform, "Icon", Ui.Center, new Vector2(0, 40), new Vector2(110)), "icon/video", ProgressPalette.ButtonText);
        // Inside the round button's circle, not merely its square: the word shrinks rather than run over the ring.
        Ui.Label(Ui.Box(watch.transform, "Label", Ui.Center, new Vector2(0, -60), new Vector2(170, 60)), "", 60, ProgressPalette.ButtonText).ShrinkToFit().Say(ContinueText);

        // Greyed until the countdown has run long enough for a decline to be a choice.
        var noThanks = Ui.Box(root.transform, "NoThanksButton", Ui.Center, new Vector2(0, -800), new Vector2(480, 110));
        var noThanksButton = Ui.TextButton(noThanks, "", 52, ProgressPalette.Caption, panel.NoThanksButtonPressed, ButtonLook.Tint).Say(NoThanksText);
        noThanksButton.interactable = false;
        WideScreenLayout.Of(noThanks).InColumn(EndScreenColumns.Choices, NoThanksWide);
        panel.noThanksButton = noThanksButton;
        Ui.Screen(root.gameObject, watchButton, noThanksButton);

        root.gameObject.SetActive(false);
        return panel;
    }
}
