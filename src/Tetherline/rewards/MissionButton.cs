/*
 * Shows one mission as a row whose colours, texts and buttons follow the mission's state.
 * MissionsPopup sets MissionInfo, calls Initialize, and later PopIn for rows near the active
 * mission. Skip and claim presses change nothing here directly: they go to MissionsManager, which
 * recomputes the active mission and, through OnMissionsUpdate, has the popup call Initialize on
 * its rows again.
 */
using Tetherline.App;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>One row of the missions popup, taken from the object pool for as long as the popup is open.</summary>
public class MissionButton : PoolableObject
{
    public const string UnlockRaceClaimText = "missions.unlockRace";
    public const string ClaimTextDefault = "missions.claim";
    public const string HiddenDescription = "missions.hidden";
    public const float PopInTime = 0.25f;

    /// <summary>
    /// Must be set before Initialize, which otherwise stores the number and leaves the row's look
    /// as it was.
    /// </summary>
    public BaseMission? MissionInfo;
    public MissionsPopup? Popup;
    public Text? explanationText;
    public Text? progressText;
    public Text? numberText;
    public Text? rewardAmountText;
    public Text? skipPriceText;
    public Text? skippedText;
    public Text? claimText;
    public Image? background;
    public Image? claimedTick;
    public Image? progressBackground;
    /// <summary>The filled part of the progress bar; its width follows the progress.</summary>
    public RectTransform? progressFill;
    public Button? skipButton;
    public Button? claimButton;
    public GameObject? rewardGroup;
    public GameObject? detailGroup;
    public Transform? kaltoIcon;
    /// <summary>Shown on missions further down the chain, whose details are still hidden.</summary>
    public Image? lockedIcon;
    /// <summary>
    /// Counts from 1, as MissionsManager expects for skips and claims; row 1 is Missions[0].
    /// </summary>
    public int missionNumber;
    private Vector2? explanationPlace;

    /// <summary>
    /// Runs again on the same row after each mission update, so it must give a full look whatever
    /// the row showed before.
    /// </summary>
    public void Initialize(int number, bool isActive)
    {
        missionNumber = number;
        var mission = MissionInfo;
        var manager = MissionsManager.Instance;
        if (mission is null || manager is null) return;
        var settings = GameContent.Current.Settings;
        // Progress can pass the target; a value of 12 with a target of 10 shows as "10 / 10".
        int shown = Math.Min(mission.CurrentValue, mission.Target);

        Say(explanationText, mission.Description);
        SetText(progressText, shown + " / " + mission.Target);
        SetText(rewardAmountText, "+" + mission.Reward);
        SetText(skipPriceText, "-" + manager.CurrentSkipPrice);
        SetText(numberText, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The cast keeps the fraction: 3 of 10 gives 0.3, where integer division would give 0. A
        // target of zero shows no progress instead of dividing by it.
        SetProgress(mission.Target > 0 ? shown / (float)mission.Target : 0f);

        // From here to the colours, everything returns to a common look, because the branches
        // below set only what differs. A part left out here would keep its state from the row's
        // previous use.
        SetSprite(progressBackground, settings.NonActiveMissionProgressBackground);
        if (rewardGroup.IsAlive()) rewardGroup.SetActive(true);
        if (detailGroup.IsAlive()) detailGroup.SetActive(true);
        if (skipButton.IsAlive()) skipButton.gameObject.SetActive(false);
        if (skippedText.IsAlive()) skippedText.gameObject.SetActive(false);
        if (claimedTick.IsAlive()) claimedTick.gameObject.SetActive(false);
        if (claimButton.IsAlive()) claimButton.gameObject.SetActive(false);
        if (lockedIcon.IsAlive()) lockedIcon.gameObject.SetActive(false);
        PlaceExplanation(centred: false);
        SetColor(rewardAmountText, Color.White);
        SetColor(explanationText, Color.White);
        SetColor(progressText, settings.NonActiveMissionProgressColor);

        // The order matters: the popup may complete a mission while ActiveMission still points at
        // it, and testing completion before isActive then offers the claim instead of the skip.
        if (mission.IsSkipped)
        {
            SetColor(background, settings.SkippedColor);
            if (skippedText.IsAlive()) skippedText.gameObject.SetActive(true);
        }
        else if (mission.IsCompleted)
        {
            SetColor(background, settings.CompletedColor);
            if (mission.IsClaimed) { if (claimedTick.IsAlive()) claimedTick.gameObject.SetActive(true); }
            else if (claimButton.IsAlive()) claimButton.gameObject.SetActive(true);
        }
        else if (isActive)
        {
            SetColor(background, settings.ActiveColor);
            SetColor(progressText, settings.ActiveMissionProgressColor);
            SetSprite(progressBackground, settings.ActiveMissionProgressBackground);
            SetColor(explanationText, settings.ActiveMissionTextColor);
            if (skipButton.IsAlive())
            {
                skipButton.gameObject.SetActive(true);
                // With no round to ask about the balance, the button stays visible but can't be
                // pressed.
                skipButton.interactable = Port<IRewardsRound>.Instance?.CanAfford(manager.CurrentSkipPrice) ?? false;
            }
        }
        else
        {
            SetColor(background, settings.InactiveColor);
            if (rewardGroup.IsAlive()) rewardGroup.SetActive(false);
            SetText(progressText, "");
            Say(explanationText, HiddenDescription);
            if (detailGroup.IsAlive()) detailGroup.SetActive(false);
            if (lockedIcon.IsAlive()) lockedIcon.gameObject.SetActive(true);
            PlaceExplanation(centred: true);
        }

        // This claim is the one that brings the claimed count to the unlock count.
        bool unlocksRace = settings.MissionCountToUnlockMultiplayerMode == manager.CompletedMissionCount + 1;
        // With an unlock count of 5 and 4 missions already claimed, 5 equals 4 + 1 and the unlock
        // text is chosen.
        Say(claimText, unlocksRace ? UnlockRaceClaimText : ClaimTextDefault);
    }

    public void PopIn(float delay)
    {
        // An earlier tween would fight over the scale, so it is stopped first. The scale drops to
        // zero at once, which keeps the row unseen during its delay.
        Tween.Stop(gameObject);
        transform.localScale = Vector3.Zero;
        Tween.ScaleTo(gameObject, new TweenArgs { IgnoreTimeScale = true, Scale = Vector3.One, Time = PopInTime, Delay = delay, EaseType = EaseType.easeOutBack });
    }

    public void SkipButtonPressed()
    {
        // The skip comes first because it moves ActiveMission on, and the scroll below reads that
        // to find its target.
        MissionsManager.Instance?.MissionSkipped(missionNumber);
        if (Popup.IsAlive()) Popup.ScrollToNewMission();
    }

    public void ClaimButtonPressed()
    {
        SoundManager.PlaySound(AudioTypes.HappySuccess);
        // The icon is where the reward's flight starts, so no claim is made without it.
        if (kaltoIcon.IsAlive()) MissionsManager.Instance?.MissionClaimed(missionNumber, kaltoIcon);
    }

    public override void Init() { }

    public override void CleanUp() { if (detailGroup.IsAlive()) detailGroup.SetActive(true); }

    private void SetProgress(float fraction)
    {
        if (!progressFill.IsAlive()) return;
        var bar = progressFill;
        // Hidden at zero, since the minimum width below would otherwise show a stub of progress.
        bar.gameObject.SetActive(fraction > 0f);
        var parent = bar.parentRect;
        // In a parent 200 wide with a bar 20 high, 0.5 gives 100, while 0.05 gives 10 and is
        // raised to 20.
        float width = parent is null ? 0f : parent.rect.width;
        float height = bar.rect.height;
        // Never narrower than tall, so the rounded ends stay round.
        bar.sizeDelta = new Vector2(Math.Max(height, width * Math.Clamp(fraction, 0f, 1f)), bar.sizeDelta.Y);
    }

    /// <summary>Without the progress bar under it, the text sits in the middle of the row.</summary>
    private void PlaceExplanation(bool centred)
    {
        if (!explanationText.IsAlive()) return;
        var rt = explanationText.rectTransform;
        // Saved only on the first call, before the text is ever moved; reading it later could take
        // the centred position for the normal one.
        explanationPlace ??= rt.anchoredPosition;
        var place = explanationPlace.Value;
        rt.anchoredPosition = centred ? new Vector2(place.X, 0f) : place;
    }

    /// <summary>
    /// Takes a text key such as "missions.claim"; SetText is for values written as they are.
    /// </summary>
    private static void Say(Text? label, string key)
    {
        if (label.IsAlive()) label.Say(key);
    }

    private static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.text = value;
    }

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic.IsAlive()) graphic.color = color;
    }

    private void SetSprite(Image? target, string spriteName)
    {
        // An unknown sprite name leaves the current picture in place.
        if (target.IsAlive() && engine.Render.Sprites.Find(spriteName) is { } sprite) target.sprite = sprite;
    }
}
