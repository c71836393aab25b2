/*
 * Assembles the continue offer as one object tree under the screens root and returns its
 * ContinuePanel, which is handed the glow, the badge, the ring and the decline button. UiKit makes
 * the rectangles, images and labels, and this builder then overrides the settings that taps and
 * the radial ring need. Both buttons call methods of the panel, so the panel component is added
 * before them.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Tetherline.Progress.Build;

/// <summary>The continue offer under the score card: the watch-advert badge in its countdown ring, and the decline button.</summary>
public static class ContinuePanelBuilder
{
    public const string ContinueText = "继续";
    public const string NoThanksText = "不了，谢谢";

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 BadgePosition = new(0, -520);

    /// <summary>Builds the panel switched off and see-through; the game-over screen runs it.</summary>
    public static ContinuePanel Build(RectTransform screens)
    {
        var root = UiKit.Fill(screens.transform, "ContinuePanel");
        var group = root.gameObject.AddComponent<CanvasGroup>();
        // Besides being transparent, the group refuses input, so showing the panel takes a raised
        // alpha and both flags turned back on.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var panel = root.gameObject.AddComponent<ContinuePanel>();

        var glow = UiKit.Rect(root.transform, "Glow", Centre, BadgePosition, new Vector2(560));
        panel.glowImage = UiKit.Image(glow, "fx/glow_dot", ProgressPalette.Gold);

        var badge = UiKit.Rect(root.transform, "Countdown", Centre, BadgePosition, new Vector2(340));
        // The whole badge is handed over, so moving or scaling this transform carries the ring and
        // the watch button along, while the glow and the decline button stay put.
        panel.countdownImage = badge.transform;
        var ringBack = UiKit.Rect(badge.transform, "RingBack", Centre, Vector2.Zero, new Vector2(340));
        UiKit.Image(ringBack, "ui/button_round_disabled", Color.White);
        var ring = UiKit.Rect(badge.transform, "Ring", Centre, Vector2.Zero, new Vector2(340));
        var ringImage = UiKit.Image(ring, "ui/button_round_green", Color.White);
        // UiKit.Image has already picked Sliced or Simple and set preserveAspect to match, so the
        // radial settings have to follow that call.
        ringImage.type = ImageType.Filled;
        ringImage.fillMethod = FillMethod.Radial360;
        ringImage.fillOrigin = 2;
        ringImage.preserveAspect = false;
        panel.countdownRing = ringImage;

        var watch = UiKit.Rect(badge.transform, "ContinueButton", Centre, Vector2.Zero, new Vector2(270));
        var watchImage = UiKit.Image(watch, "ui/button_round_primary", Color.White);
        // UiKit.Image turns raycastTarget off; without this line the button's face would not catch
        // the tap.
        watchImage.raycastTarget = true;
        var watchButton = watch.gameObject.AddComponent<Button>();
        watchButton.targetGraphic = watchImage;
        watchButton.onClick.AddListener(panel.ContinueButtonPressed);
        watch.gameObject.AddComponent<ButtonPressSoundHandler>();
        var icon = UiKit.Rect(watch.transform, "Icon", Centre, new Vector2(0, 40), new Vector2(110));
        UiKit.Image(icon, "icon/video", ProgressPalette.ButtonText);
        var label = UiKit.Rect(watch.transform, "Label", Centre, new Vector2(0, -60), new Vector2(240, 80));
        UiKit.Label(label, ContinueText, 60, ProgressPalette.ButtonText);

        var noThanks = UiKit.Rect(root.transform, "NoThanksButton", Centre, new Vector2(0, -800), new Vector2(480, 110));
        var noThanksLabel = UiKit.Label(noThanks, NoThanksText, 52, ProgressPalette.Caption);
        noThanksLabel.raycastTarget = true;
        var noThanksButton = noThanks.gameObject.AddComponent<Button>();
        noThanksButton.targetGraphic = noThanksLabel;
        // Starts out refusing taps; the panel gets the button through noThanksButton and can
        // enable it.
        noThanksButton.interactable = false;
        noThanksButton.onClick.AddListener(panel.NoThanksButtonPressed);
        noThanks.gameObject.AddComponent<ButtonPressSoundHandler>();
        panel.noThanksButton = noThanksButton;

        root.gameObject.SetActive(false);
        return panel;
    }
}
