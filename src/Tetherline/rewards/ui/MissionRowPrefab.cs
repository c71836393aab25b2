/*
 * Builds one mission row and hands its parts to the MissionButton on the root. From the left come
 * the number badge, then the description above a progress bar with its count; on the right the
 * reward sits above the action area. Claim button, skip button, skipped label and claimed tick are
 * all built for each row, whatever its mission, so one template can serve every state. Texts that
 * depend on the mission start empty or with a placeholder, and the buttons call back into the same
 * row.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of one missions-popup row (a pooled <see cref="MissionButton"/>), 900 × 176 canvas units.</summary>
public static class MissionRowPrefab
{
    /// <summary>
    /// The width matches the missions list: its 940 viewport less 20 of padding on either side
    /// leaves 900.
    /// </summary>
    public static readonly Vector2 Size = new(900, 176);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color SkippedLabel = new(235, 232, 245);
    private static readonly Color LockedTint = new(150, 140, 185);

    public static Prefab Create() => new("MissionRow", Build);

    private static GameObject Build()
    {
        var root = RectTransform.Of(new GameObject("MissionRow"));
        root.sizeDelta = Size;
        // Added before the children, because the buttons below bind to this component's handlers
        // and its fields receive the widgets.
        var row = root.gameObject.AddComponent<MissionButton>();
        row.background = Picture(root, "ui/panel_light", Color.White);
        row.background.raycastTarget = true; // drags over a row still scroll the list

        var badge = Box("Number", root.transform, Left, new Vector2(72, 0), new Vector2(100, 100));
        Picture(badge, "ui/panel", Color.White);
        row.numberText = Label(Fill("Text", badge.transform), "1", 46, TextAnchor.MiddleCenter, Color.White);

        row.explanationText = Label(Box("Description", root.transform, Left, new Vector2(380, 36), new Vector2(480, 70)),
            "", 38, TextAnchor.MiddleLeft, Color.White);

        var detail = Box("Details", root.transform, Left, new Vector2(380, -36), new Vector2(480, 46));
        row.detailGroup = detail.gameObject;
        var bar = Box("Bar", detail.transform, Left, new Vector2(165, 0), new Vector2(330, 42));
        row.progressBackground = Picture(Fill("Frame", bar.transform), "ui/progress_frame", Color.White);
        var fillArea = Fill("FillArea", bar.transform, 6f);
        var fill = RectTransform.Of(new GameObject("Fill", fillArea.transform));
        // Both anchors and the pivot sit at the middle of the left edge, so sizeDelta is the
        // fill's real size and a wider fill grows only to the right. The height of 30 is the 42
        // bar less a margin of 6 above and below; by the same sum a full bar is 330 - 12 = 318
        // wide.
        fill.anchorMin = Left;
        fill.anchorMax = Left;
        fill.pivot = Left;
        fill.sizeDelta = new Vector2(30, 30);
        Picture(fill, "ui/progress_fill", Color.White);
        row.progressFill = fill;
        // Beside the bar, not on it: the bright fill would swallow the digits.
        row.progressText = Label(Box("Progress", detail.transform, Left, new Vector2(416, 0), new Vector2(140, 46)), "", 30, TextAnchor.MiddleLeft, Color.White);

        var reward = Box("Reward", root.transform, Right, new Vector2(-140, 40), new Vector2(220, 64));
        row.rewardGroup = reward.gameObject;
        var gem = Box("Gem", reward.transform, Left, new Vector2(34, 0), new Vector2(60, 60));
        Picture(gem, "icon/gem", Color.White);
        row.kaltoIcon = gem.transform;
        row.rewardAmountText = Label(Box("Amount", reward.transform, Left, new Vector2(140, 0), new Vector2(140, 64)),
            "", 42, TextAnchor.MiddleLeft, Color.White);

        // Claim, skip and the skipped label share this spot and size, and the claimed tick shares
        // the spot. They cover one another unless just one is switched on, and this method leaves
        // them all on.
        var actionSpot = new Vector2(-140, -38);
        var actionSize = new Vector2(232, 84);
        var claim = Box("Claim", root.transform, Right, actionSpot, actionSize);
        row.claimButton = Button(claim, "ui/button_green", row.ClaimButtonPressed);
        row.claimText = Label(Fill("Text", claim.transform, 10f), MissionButton.ClaimTextDefault, 34, TextAnchor.MiddleCenter, Color.White);

        var skip = Box("Skip", root.transform, Right, actionSpot, actionSize);
        row.skipButton = Button(skip, "ui/button_primary", row.SkipButtonPressed, tinted: true);
        // Starts from the default colours and replaces only the disabled one, so the other button
        // states keep their defaults.
        var greyed = ColorBlock.Default;
        greyed.disabledColor = new Color(150, 140, 160, 255);
        row.skipButton.colors = greyed;
        Label(Box("Text", skip.transform, Left, new Vector2(70, 2), new Vector2(96, 64)), "跳过", 32, TextAnchor.MiddleCenter, Color.White);
        Picture(Box("Gem", skip.transform, Left, new Vector2(136, 2), new Vector2(38, 38)), "icon/gem", Color.White);
        row.skipPriceText = Label(Box("Price", skip.transform, Left, new Vector2(194, 2), new Vector2(70, 64)), "", 30, TextAnchor.MiddleLeft, Color.White);

        row.skippedText = Label(Box("Skipped", root.transform, Right, actionSpot, actionSize), "已跳过", 36, TextAnchor.MiddleCenter, SkippedLabel);
        row.lockedIcon = Picture(Box("Locked", root.transform, Right, new Vector2(-140, 0), new Vector2(64, 64)), "icon/lock", LockedTint);
        row.claimedTick = Picture(Box("Claimed", root.transform, Right, actionSpot, new Vector2(76, 76)), "icon/check", Color.White);
        return root.gameObject;
    }
}
