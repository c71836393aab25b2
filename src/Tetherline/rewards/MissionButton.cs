using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>One row of the missions popup.</summary>
public class MissionButton : PoolableObject
{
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
    public Button? skipButton;
    public Button? claimButton;
    public GameObject? rewardGroup;
    public GameObject? detailGroup;
    public Transform? kaltoIcon;
    public int missionNumber;

    public void Initialize(int number, bool isActive)
    {
        // TODO(skeleton): fill texts and show the skipped/completed/active/later look
        missionNumber = number;
    }

    public void PopIn(float delay)
    {
        // TODO(skeleton): scale from zero to one over 0.25 s after delay, ease-out-back
    }

    public void SkipButtonPressed()
    {
        MissionsManager.Instance?.MissionSkipped(missionNumber);
        Popup?.ScrollToNewMission();
    }

    public void ClaimButtonPressed()
    {
        SoundManager.PlaySound(AudioTypes.HappySuccess);
        if (kaltoIcon) MissionsManager.Instance?.MissionClaimed(missionNumber, kaltoIcon!);
    }

    public override void Init() { }

    public override void CleanUp() => detailGroup?.SetActive(true);
}
