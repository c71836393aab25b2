/*
 * Draws the start-screen mode switch in an open or a locked look and handles presses on it. Start
 * fills in the high score and calls UpdateUI, which later changes of look also go through: a press
 * that flips the mode, and the UnlockWithAnimation routine. The mode itself lives in
 * RacingManager, the unlock state and rank in CarUserDataManager, so UpdateUI has to run again
 * after these change. A press that cannot switch ends in SayWhyLocked, which shakes the button and
 * fades out a caption.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>Start-screen switch between single play and race mode; shows the rank and the lock state.</summary>
public class GameModeController : OvMonoBehaviour
{
    public const string TapToSwitchText = "start.tapToSwitch";
    public const string LockedFormat = "start.locked";
    public const string RankFormat = "start.rank";
    /// <summary>The locked switch is opaque (not see-through over the white road), so its dark words stay readable.</summary>
    public static readonly Color LockedTint = Color.White;
    public const float UnlockAnimationTime = 0.3f;
    /// <summary>What a press on the locked switch says: how many more missions open race mode.</summary>
    public const string LockedCaptionFormat = "start.lockedCaption";
    public const float LockedCaptionSeconds = 2f;
    private const float ShakeTime = 0.35f;

    public Sprite? multiplayerIcon;
    public Sprite? singlePlayerIcon;
    public Sprite? lockIcon;
    public Sprite? lockedBackground;
    public Sprite? normalBackground;
    public Image? modeImage;
    public Image? rankFill;
    public Text? rankText;
    public Text? highScoreText;
    public Text? tapToSwitchText;
    public GameObject? multiplayerContainer;
    public GameObject? singlePlayerContainer;
    public GameObject? lockedContainer;
    public Image? buttonBackground;
    public MenuButtonItem? buttonItem;
    public TapToStart? tapToStart;
    public StartLine? startLine;
    /// <summary>Shown for a moment when the locked switch is pressed.</summary>
    public Text? lockedCaption;
    public CanvasGroup? lockedCaptionGroup;
    private Action<float>? onCaptionAlpha;

    private static bool IsUnlocked => CarUserDataManager.Instance?.IsMultiplierUnlocked ?? false;

    protected override void Start()
    {
        var user = CarUserDataManager.Instance;
        if (highScoreText.IsAlive()) highScoreText.text = (user.IsAlive() ? user.highScore : 0f).ToString(CultureInfo.InvariantCulture);
        UpdateUI(RacingManager.Instance?.isMultiplayer ?? false);
        // Has to follow UpdateUI: drawing race mode there sets HasPlayedMultiplayer, so the badge
        // appears only if race mode is open but has not been displayed yet.
        if (user.IsAlive() && user.IsMultiplierUnlocked && !user.HasPlayedMultiplayer && buttonItem.IsAlive()) buttonItem.ShowNotification();
    }

    /// <summary>
    /// The argument picks the face only when unlocked and is ignored while locked. Each branch sets
    /// all three containers and leaves one active, so a new container needs a line in both.
    /// </summary>
    public void UpdateUI(bool isMultiplayer)
    {
        var user = CarUserDataManager.Instance;
        if (IsUnlocked)
        {
            SetLook(normalBackground, Color.White, Color.White);
            if (multiplayerContainer.IsAlive()) multiplayerContainer.SetActive(isMultiplayer);
            if (singlePlayerContainer.IsAlive()) singlePlayerContainer.SetActive(!isMultiplayer);
            if (lockedContainer.IsAlive()) lockedContainer.SetActive(false);
            if (tapToSwitchText.IsAlive()) tapToSwitchText.Say(TapToSwitchText);
            if (modeImage.IsAlive()) modeImage.sprite = isMultiplayer ? multiplayerIcon : singlePlayerIcon;
            if (rankText.IsAlive()) rankText.Say(RankFormat, user.IsAlive() ? user.CurrentRank : 0);
            if (rankFill.IsAlive()) rankFill.fillAmount = user.IsAlive() ? user.GetFillRatio() : 0f;
            if (isMultiplayer)
            {
                // Displaying race mode is enough to count as having played it; no race has to be
                // run.
                if (user.IsAlive()) user.HasPlayedMultiplayer = true;
                if (buttonItem.IsAlive()) buttonItem.HideNotification();
            }
        }
        else
        {
            SetLook(lockedBackground, LockedTint, Ui.Ink);
            if (multiplayerContainer.IsAlive()) multiplayerContainer.SetActive(false);
            if (singlePlayerContainer.IsAlive()) singlePlayerContainer.SetActive(false);
            if (lockedContainer.IsAlive()) lockedContainer.SetActive(true);
            if (modeImage.IsAlive()) modeImage.sprite = lockIcon;
            // This label gives the full mission target, while the caption in SayWhyLocked gives
            // what is left of it: with 10 needed and 7 done, 10 here and 3 there.
            int needed = GameManager.Instance?.GameSettings.MissionCountToUnlockMultiplayerMode ?? 0;
            if (tapToSwitchText.IsAlive()) tapToSwitchText.Say(LockedFormat, needed);
        }
    }

    private void SetLook(Sprite? background, Color tint, Color iconTint)
    {
        if (modeImage.IsAlive()) modeImage.color = iconTint;
        if (!buttonBackground.IsAlive()) return;
        buttonBackground.sprite = background;
        buttonBackground.color = tint;
    }

    public void OnSwitchButtonTap()
    {
        var racing = RacingManager.Instance;
        if (IsUnlocked && racing.IsAlive())
        {
            racing.IsMultiplayer = !racing.IsMultiplayer;
            UpdateUI(racing.IsMultiplayer);
            racing.RefreshRoads();
        }
        else SayWhyLocked();
    }

    /// <summary>A press on the locked switch: it shakes, sounds its refusal and says what opens it.</summary>
    public void SayWhyLocked()
    {
        SoundManager.PlaySound(AudioTypes.Error);
        if (buttonBackground.IsAlive())
        {
            var face = buttonBackground.gameObject;
            // A second press can land inside the 0.35-second shake. Stopping that tween and
            // levelling the button lets the new shake start from zero rotation instead of a tilt.
            Tween.Stop(face, "Locked");
            face.transform.localRotation = 0f;
            Tween.ShakeRotation(face, new TweenArgs { Name = "Locked", Z = 6f, Time = ShakeTime, EaseType = EaseType.linear });
        }
        if (!lockedCaption.IsAlive() || !lockedCaptionGroup.IsAlive()) return;
        lockedCaption.Say(LockedCaptionFormat, MissionsStillNeeded());
        var plate = lockedCaptionGroup.gameObject;
        plate.SetActive(true);
        onCaptionAlpha ??= SetCaptionAlpha;
        // Ends a fade left from an earlier press before opacity is restored; otherwise the old
        // tween could go on lowering alpha while the new one waits out its delay.
        Tween.Stop(plate);
        SetCaptionAlpha(1f);
        Tween.ValueTo(plate, 1f, 0f, new TweenArgs { Time = 0.3f, Delay = LockedCaptionSeconds, EaseType = EaseType.linear }, onCaptionAlpha);
    }

    /// <summary>
    /// The fade leaves the plate active at alpha 0, so the active flag alone does not tell whether
    /// the caption can be seen.
    /// </summary>
    public bool IsLockedCaptionShown => lockedCaptionGroup.IsAlive() && lockedCaptionGroup.gameObject.activeSelf && lockedCaptionGroup.alpha > 0f;

    public static int MissionsStillNeeded()
    {
        int needed = GameManager.Instance?.GameSettings.MissionCountToUnlockMultiplayerMode ?? 0;
        int done = MissionsManager.Instance?.CompletedMissionCount ?? 0;
        // Held at 1 or more so the caption cannot ask for zero missions: 10 needed and 7 done
        // gives 3, while 10 and 12 gives -2, raised to 1. Missing managers count as 0 and also end
        // at 1.
        return Math.Max(1, needed - done);
    }

    private void SetCaptionAlpha(float alpha)
    {
        if (lockedCaptionGroup.IsAlive()) lockedCaptionGroup.alpha = alpha;
    }

    /// <summary>
    /// The unlock must already be recorded when this runs, since UpdateUI reads it and would
    /// otherwise draw the locked look again.
    /// </summary>
    public IEnumerator UnlockWithAnimation()
    {
        if (buttonItem.IsAlive()) buttonItem.Hide(0f, UnlockAnimationTime);
        // Waits as long as the hide takes, so the look is swapped before the button is shown
        // again.
        yield return new WaitForSeconds(UnlockAnimationTime);
        UpdateUI(false);
        if (buttonItem.IsAlive()) buttonItem.ShowNotification();
        if (buttonItem.IsAlive()) buttonItem.Show(0f, UnlockAnimationTime);
    }
}
