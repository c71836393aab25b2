/*
 * Assembles a mission row as a tree of UI objects and stores the parts that vary between missions
 * in fields of the row's MissionButton. Create wraps Build in a prefab, so the tree comes from
 * code, not from a saved asset. The left holds number, description and progress; the right holds
 * the reward above one spot shared by several outcomes. Nothing is filled in or switched off here,
 * so a new row has all its alternatives active until its state is set.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of one missions-popup row (a pooled <see cref="MissionButton"/>), 900 × 176 canvas units.</summary>
public static class MissionRowBuilder
{
    /// <summary>
    /// Children sit at fixed offsets from the left or right edge. The description ends at 380 + 240
    /// = 620 and the action buttons begin at 900 - 140 - 116 = 644, so a row narrower than 876
    /// would make them overlap.
    /// </summary>
    public static readonly Vector2 Size = new(900, 176);
    private static readonly Color SkippedLabel = new(235, 232, 245);
    private static readonly Color LockedTint = new(150, 140, 185);

    /// <summary>
    /// Each call returns a new Prefab, not a shared one, so a caller that needs one template
    /// identity has to keep the result.
    /// </summary>
    public static Prefab Create() => new("MissionRow", Build);

    private static GameObject Build()
    {
        var root = RectTransform.Of(new GameObject("MissionRow"));
        root.sizeDelta = Size;
        // Added before the children, because the two buttons below take its methods as their press
        // handlers.
        var row = root.gameObject.AddComponent<MissionButton>();
        row.background = Ui.Image(root, "ui/panel_light", Color.White);
        row.background.raycastTarget = true; // drags over a row still scroll the list

        var badge = Ui.Box(root.transform, "Number", Ui.Left, new Vector2(72, 0), new Vector2(100, 100));
        Ui.Image(badge, "ui/panel", Color.White);
        row.numberText = Ui.Label(Ui.Fill(badge.transform, "Text"), "1", 46, Color.White).ShrinkToFit();

        // Labels made empty without a Say key, like this one, get their words from the mission
        // shown; those with a key have fixed wording.
        row.explanationText = Ui.Label(Ui.Box(root.transform, "Description", Ui.Left, new Vector2(380, 36), new Vector2(480, 70)),
            "", 38, Color.White, TextAnchor.MiddleLeft).ShrinkToFit();

        // Bar and progress text share this parent, so switching detailGroup hides both.
        var detail = Ui.Box(root.transform, "Details", Ui.Left, new Vector2(380, -36), new Vector2(480, 46));
        row.detailGroup = detail.gameObject;
        var bar = Ui.Box(detail.transform, "Bar", Ui.Left, new Vector2(140, 0), new Vector2(280, 42));
        row.progressBackground = Ui.Image(Ui.Fill(bar.transform, "Frame"), "ui/progress_frame", Color.White);
        var fillArea = Ui.Fill(bar.transform, "FillArea", 6f);
        var fill = RectTransform.Of(new GameObject("Fill", fillArea.transform));
        // Anchored and pivoted at the left, the fill grows rightwards when its width is changed.
        // Its height of 30 is the bar's 42 less the 6 inset at top and bottom.
        fill.anchorMin = Ui.Left;
        fill.anchorMax = Ui.Left;
        fill.pivot = Ui.Left;
        fill.sizeDelta = new Vector2(30, 30);
        Ui.Image(fill, "ui/progress_fill", Color.White);
        row.progressFill = fill;
        // Beside the bar, not on it: the bright fill would swallow the digits.
        row.progressText = Ui.Label(Ui.Box(detail.transform, "Progress", Ui.Left, new Vector2(385, 0), new Vector2(180, 56)), "", 34, Color.White, TextAnchor.MiddleLeft).ShrinkToFit();

        var reward = Ui.Box(root.transform, "Reward", Ui.Right, new Vector2(-140, 40), new Vector2(220, 64));
        row.rewardGroup = reward.gameObject;
        var gem = Ui.Box(reward.transform, "Gem", Ui.Left, new Vector2(34, 0), new Vector2(60, 60));
        Ui.Image(gem, "icon/gem", Color.White);
        row.kaltoIcon = gem.transform;
        row.rewardAmountText = Ui.Label(Ui.Box(reward.transform, "Amount", Ui.Left, new Vector2(140, 0), new Vector2(140, 64)),
            "", 42, Color.White, TextAnchor.MiddleLeft).ShrinkToFit();

        // Claim, skip, the skipped label and the claimed tick are all centred here, so only one of
        // them can be shown at a time.
        var actionSpot = new Vector2(-140, -38);
        var actionSize = new Vector2(232, 84);
        var claim = Ui.Box(root.transform, "Claim", Ui.Right, actionSpot, actionSize);
        row.claimButton = Ui.Button(claim, "ui/button_green", row.ClaimButtonPressed);
        row.claimText = Ui.Label(Ui.Fill(claim.transform, "Text", 10f), "", 34, Ui.Ink).ShrinkToFit().Say(MissionButton.ClaimTextDefault);

        var skip = Ui.Box(root.transform, "Skip", Ui.Right, actionSpot, actionSize);
        row.skipButton = Ui.Button(skip, "ui/button_primary", row.SkipButtonPressed, ButtonLook.Tint);
        // The orange is darkened in every state, so its white words stay readable (4.5:1 or better).
        var deep = ColorBlock.Default;
        deep.normalColor = deep.selectedColor = new Color(170, 100, 55);
        // Hover and selection keep the normal colour; only pressing or disabling changes it.
        deep.highlightedColor = deep.normalColor;
        deep.pressedColor = new Color(150, 88, 48);
        deep.disabledColor = new Color(130, 120, 140, 255);
        row.skipButton.colors = deep;
        var skipLabel = Ui.Label(Ui.Box(skip.transform, "Text", Ui.Left, new Vector2(70, 2), new Vector2(96, 64)), "", 32, Color.White).ShrinkToFit().Say("missions.skip");
        // Readable under a wide screen's smaller scale.
        WideScreenLayout.Of(skipLabel.rectTransform).Font(34);
        Ui.Image(Ui.Box(skip.transform, "Gem", Ui.Left, new Vector2(136, 2), new Vector2(38, 38)), "icon/gem", Color.White);
        row.skipPriceText = Ui.Label(Ui.Box(skip.transform, "Price", Ui.Left, new Vector2(194, 2), new Vector2(70, 64)), "", 34, Color.White, TextAnchor.MiddleLeft).ShrinkToFit();

        row.skippedText = Ui.Label(Ui.Box(root.transform, "Skipped", Ui.Right, actionSpot, actionSize), "", 36, SkippedLabel).ShrinkToFit().Say("missions.skipped");
        // Centred on the row's height, the lock reaches into both the reward's amount and the
        // action spot, so it stands clear only with those hidden.
        row.lockedIcon = Ui.Image(Ui.Box(root.transform, "Locked", Ui.Right, new Vector2(-140, 0), new Vector2(64, 64)), "icon/lock", LockedTint);
        row.claimedTick = Ui.Image(Ui.Box(root.transform, "Claimed", Ui.Right, actionSpot, new Vector2(76, 76)), "icon/check", Color.White);
        return root.gameObject;
    }
}
