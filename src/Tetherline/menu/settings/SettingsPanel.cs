/*
 * Runs up to four round buttons as one animated strip, tied together by index: the button array,
 * the size callbacks and both delay arrays share one order, which Awake fixes. Start collapses and
 * hides the strip; a gear press then flips isOpen, stops running tweens, starts new size tweens
 * and turns the gear. That turn carries the completion callback, so its end is what gives presses
 * back and, after a close, hides the buttons. The sound and haptic taps change the setting first,
 * then redraw the icons from it.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>
/// The gear's settings strip: sound, haptics, the consent window and the full settings panel. Opening
/// widens the strip and pops the round buttons in one after another while the gear turns; closing reverses
/// it. The gear ignores presses while the strip moves.
/// </summary>
public class SettingsPanel : OvMonoBehaviour
{
    /// <summary>
    /// Four buttons of 120 take 480 of this width, which leaves 180 for the gear end and the gaps.
    /// </summary>
    public const float OpenWidth = 660f;
    public const float ButtonSize = 120f;
    public const float GearOpenAngle = -45f;
    /// <summary>Delays of the round buttons, in strip order, when opening and when closing.</summary>
    public static readonly float[] OpenDelays = [0.05f, 0.1f, 0.2f, 0.25f];
    /// <summary>
    /// A closing button takes 0.15 s after its delay, so the longest ends at 0.15 + 0.15 = 0.3 s,
    /// just as the gear's 0.3 s turn ends and the buttons are hidden. A longer delay would cut the
    /// shrinking short.
    /// </summary>
    public static readonly float[] CloseDelays = [0.15f, 0.1f, 0f, 0f];

    public RectTransform? background;
    public RectTransform? soundButton;
    public RectTransform? hapticButton;
    public RectTransform? consentButton;
    public RectTransform? moreButton;
    public Button? settingsButton;
    public Image? soundIcon;
    public Image? hapticIcon;
    public Image? consentBadge;
    public SettingsPopup? settingsPopupTemplate;
    /// <summary>
    /// Flips when a move starts, not when it ends; OnAnimationComplete reads it to tell a finished
    /// close from a finished open.
    /// </summary>
    public bool isOpen;

    private readonly RectTransform?[] strip = new RectTransform?[4];
    private readonly Action<Vector2>?[] sizeCallbacks = new Action<Vector2>?[4];
    private Action<Vector2>? onBackgroundSizeUpdate;
    private Action? onConsentChanged;
    private Action? onAnimationComplete;

    protected override void Awake()
    {
        // A muted game is muted before anything plays.
        SoundSetting.Apply(engine);
        // Unassigned buttons stay null here and the loops skip them, so the others keep their
        // index and with it their delay and callback.
        strip[0] = soundButton;
        strip[1] = hapticButton;
        strip[2] = consentButton;
        strip[3] = moreButton;
        sizeCallbacks[0] = OnSoundButtonSizeUpdate;
        sizeCallbacks[1] = OnHapticButtonSizeUpdate;
        sizeCallbacks[2] = OnConsentButtonSizeUpdate;
        sizeCallbacks[3] = OnMoreButtonSizeUpdate;
    }

    /// <summary>The sound switch, stored under "SoundSettingKey" (0 when off); setting it applies it to the master volume at once.</summary>
    public bool IsSoundDisabled
    {
        get => SoundSetting.IsSoundDisabled(engine);
        set => SoundSetting.SetSoundDisabled(engine, value);
    }

    public void OnBackgroundSizeUpdate(Vector2 size) => SetSize(background, size);
    public void OnSoundButtonSizeUpdate(Vector2 size) => SetSize(soundButton, size);
    public void OnHapticButtonSizeUpdate(Vector2 size) => SetSize(hapticButton, size);
    public void OnConsentButtonSizeUpdate(Vector2 size) => SetSize(consentButton, size);
    public void OnMoreButtonSizeUpdate(Vector2 size) => SetSize(moreButton, size);

    private static void SetSize(RectTransform? rt, Vector2 size)
    {
        if (rt.IsAlive()) rt.sizeDelta = size;
    }

    protected override void Start()
    {
        isOpen = false;
        var consent = Brenmoor.CustomConsentDialogManager.Instance;
        // The delegate is kept in a field so that OnDestroy removes the same one; the field stays
        // null when no manager was alive here.
        if (consent.IsAlive()) consent.ConsentCheckListener += onConsentChanged ??= UpdateConsentButton;
        // Only the width collapses; the height from the layout is kept, as it is in Open and
        // Close.
        if (background.IsAlive()) background.sizeDelta = new Vector2(0f, background.sizeDelta.Y);
        for (int i = 0; i < strip.Length; i++)
        {
            if (!strip[i].IsAlive()) continue;
            strip[i]!.sizeDelta = Vector2.Zero;
            strip[i]!.gameObject.SetActive(false);
        }
        UpdateLooks();
    }

    protected override void OnDestroy()
    {
        var consent = Brenmoor.CustomConsentDialogManager.Instance;
        if (consent.IsAlive() && onConsentChanged is not null) consent.ConsentCheckListener -= onConsentChanged;
    }

    public void OnSettingsButtonTap()
    {
        if (isOpen) Close();
        else Open();
    }

    public void Open()
    {
        SoundManager.PlaySound(AudioTypes.SlideOpen);
        isOpen = true;
        // Must come before the new tweens, because it stops whatever runs on these same objects.
        BeginMove();
        if (background.IsAlive()) SizeTo(background, new Vector2(OpenWidth, background.sizeDelta.Y), 0.2f, 0f, EaseType.easeOutBack, onBackgroundSizeUpdate ??= OnBackgroundSizeUpdate);
        for (int i = 0; i < strip.Length; i++)
        {
            if (!strip[i].IsAlive()) continue;
            // Activated at size zero, so a button shows nothing until its delay is over and it
            // starts to grow.
            strip[i]!.gameObject.SetActive(true);
            SizeTo(strip[i]!, new Vector2(ButtonSize, ButtonSize), 0.15f, OpenDelays[i], EaseType.easeOutBack, sizeCallbacks[i]!);
        }
        TurnGear(GearOpenAngle);
        UpdateLooks();
    }

    public void Close()
    {
        SoundManager.PlaySound(AudioTypes.SlideOpen);
        isOpen = false;
        BeginMove();
        if (background.IsAlive()) SizeTo(background, new Vector2(0f, background.sizeDelta.Y), 0.25f, 0f, EaseType.easeInBack, onBackgroundSizeUpdate ??= OnBackgroundSizeUpdate);
        for (int i = 0; i < strip.Length; i++)
            if (strip[i].IsAlive()) SizeTo(strip[i]!, Vector2.Zero, 0.15f, CloseDelays[i], EaseType.easeInBack, sizeCallbacks[i]!);
        TurnGear(0f);
    }

    public void OnAnimationComplete()
    {
        // isOpen is already false during a close, so this hides the buttons only once they have
        // shrunk; after opening they stay active.
        if (!isOpen)
            for (int i = 0; i < strip.Length; i++) if (strip[i].IsAlive()) strip[i]!.gameObject.SetActive(false);
        if (settingsButton.IsAlive()) settingsButton.interactable = true;
    }

    public void OnMusicButtonTap()
    {
        IsSoundDisabled = !IsSoundDisabled;
        UpdateLooks();
    }

    public void OnHapticButtonTap()
    {
        PlayerSettings.HapticsOn = !PlayerSettings.HapticsOn;
        UpdateLooks();
    }

    public void OnConsentButtonTap() => ConsentSdk.ShowConsentWindow();

    public void OnMoreButtonTap() => OpenSettingsPopup(instantly: false);

    /// <summary>Opens the full settings panel; instantly from a menu that holds time still. Null when it cannot open.</summary>
    public SettingsPopup? OpenSettingsPopup(bool instantly)
    {
        var manager = PopupManager.Instance;
        // Checked before a popup is created, so a refused call leaves no unshown instance behind.
        if (settingsPopupTemplate is null || SettingsPopup.IsOpen || !manager.IsAlive()) return null;
        var popup = PopupBase.Instantiate(settingsPopupTemplate);
        manager.Show(popup, 0f, instantly);
        return popup;
    }

    public void OnLeaderboardButtonTap() => GameCenterManager.Instance?.ShowLeaderboard();

    public void UpdateConsentButton()
    {
        var consent = Brenmoor.CustomConsentDialogManager.Instance;
        // With no live consent manager this is false, so the badge shows just as it does when
        // consent is not full.
        bool full = consent.IsAlive() && consent.FullConsent;
        if (consentBadge.IsAlive()) consentBadge.gameObject.SetActive(!full);
    }

    private void UpdateLooks()
    {
        if (soundIcon.IsAlive()) soundIcon.sprite = Sprite(PlayerSettings.SoundOn ? "icon/sound_on" : "icon/sound_off");
        if (hapticIcon.IsAlive()) hapticIcon.sprite = Sprite(PlayerSettings.HapticsOn ? "icon/vibrate" : "icon/vibrate_off");
        UpdateConsentButton();
    }

    /// <summary>
    /// An unknown name gives null, and the icon is then left without a sprite.
    /// </summary>
    private static Tetherline.Platform.Rendering.Sprite? Sprite(string name) =>
        Engine.Current.Render.Sprites.TryGet(name, out var s) ? s : null;

    /// <summary>
    /// Locks the gear and clears running tweens. When opening, the last button ends at 0.25 + 0.15
    /// = 0.4 s but the gear is free at 0.3 s, so a quick close can meet a button still growing.
    /// </summary>
    private void BeginMove()
    {
        if (settingsButton.IsAlive()) settingsButton.interactable = false;
        Tween.Stop(gameObject);
        if (background.IsAlive()) Tween.Stop(background.gameObject);
        for (int i = 0; i < strip.Length; i++) if (strip[i].IsAlive()) Tween.Stop(strip[i]!.gameObject);
        if (settingsButton.IsAlive()) Tween.Stop(settingsButton.gameObject);
    }

    /// <summary>
    /// Starts from the current size, so an interrupted move carries on from where it stood.
    /// Ignoring the time scale keeps the strip moving while game time is stopped.
    /// </summary>
    private static void SizeTo(RectTransform rt, Vector2 size, float time, float delay, EaseType ease, Action<Vector2> onUpdate) =>
        Tween.ValueTo(rt.gameObject, rt.sizeDelta, size, new TweenArgs { IgnoreTimeScale = true, Time = time, Delay = delay, EaseType = ease }, onUpdate);

    /// <summary>
    /// The angle is a target, not a step: -45 when open, 0 when closed. Without a live gear no turn
    /// starts, and so no completion follows.
    /// </summary>
    private void TurnGear(float angle)
    {
        if (!settingsButton.IsAlive()) return;
        Tween.RotateTo(settingsButton.gameObject, new TweenArgs
        {
            IgnoreTimeScale = true,
            Rotation = angle,
            Time = 0.3f,
            IsLocal = true,
            EaseType = EaseType.easeOutBack,
            OnComplete = onAnimationComplete ??= OnAnimationComplete,
        });
    }
}
