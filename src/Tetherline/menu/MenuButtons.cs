/*
 * Runs the main menu's two button columns: slides them in at Start and out on Close, keeps the
 * badges current, and opens the market and missions popups. The market badge follows the gem
 * balance through the currency event, which OnDestroy lets go. The missions badge is set at Start
 * and cleared when its popup closes with nothing left to claim. Race mode is checked at those same
 * two moments, and the saved user flag keeps the check from unlocking it twice.
 */
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>The two sliding button columns of the main menu and the popups they open.</summary>
public class MenuButtons : OvMonoBehaviour
{
    public const float SlideTime = 0.2f;
    public const float SlideStep = 0.1f;
    public const float RightColumnDelay = 0.05f;
    public const double MarketBadgeBalance = 1000;
    public const string LikeSocialExcludedKey = "CarInstagramKalto";

    public List<MenuButtonItem> leftButtons = new();
    public List<MenuButtonItem> rightButtons = new();
    public MissionsPopup? missionsPopupTemplate;
    public PopupMarket? popupMarketTemplate;
    public Currency? currency;
    /// <summary>Race mode was just unlocked here: the mode switch plays its unlock.</summary>
    public event Action? MultiplayerUnlocked;
    public Text? unlockedText;
    public bool hasActiveMarket;
    /// <summary>The publisher's Instagram page, from the settings.</summary>
    public string instagramLink = "";

    private Action<PopupBase>? onMarketClosed;
    private Action<PopupBase>? onMissionsClosed;
    private Action? onCurrencyUpdate;

    /// <summary>
    /// The badges go by list order: the first left button is the market, the first right one the
    /// missions.
    /// </summary>
    private MenuButtonItem? MarketButton => leftButtons.Count > 0 ? leftButtons[0] : null;
    private MenuButtonItem? MissionsButton => rightButtons.Count > 0 ? rightButtons[0] : null;

    protected override void Start()
    {
        for (int i = 0; i < leftButtons.Count; i++) leftButtons[i].Show(i * SlideStep, SlideTime);
        // Each button starts 0.1 s after the one above it in the list, the right column 0.05 s
        // behind the left: its third button starts at 0.25 s and arrives at 0.45 s.
        for (int i = 0; i < rightButtons.Count; i++) rightButtons[i].Show(i * SlideStep + RightColumnDelay, SlideTime);
        if ((MissionsManager.Instance?.GetUnclaimedMissionCount() ?? 0) > 0 && MissionsButton.IsAlive()) MissionsButton.ShowNotification();
        UpdateMarketBadge();
        if (currency.IsAlive()) currency.OnCurrencyUpdate += onCurrencyUpdate ??= UpdateMarketBadge;
        CheckMultiplayerUnlock();
    }

    protected override void OnDestroy()
    {
        // A null delegate means Start never subscribed, so there is nothing to remove.
        if (currency.IsAlive() && onCurrencyUpdate is not null) currency.OnCurrencyUpdate -= onCurrencyUpdate;
    }

    private void UpdateMarketBadge()
    {
        if (!MarketButton.IsAlive()) return;
        // The limit itself counts: 1000 gems show the badge, 999 hide it. A missing user manager
        // reads as 0.
        if ((CarUserDataManager.Instance?.Currency ?? 0) >= MarketBadgeBalance) MarketButton.ShowNotification();
        else MarketButton.HideNotification();
    }

    private void CheckMultiplayerUnlock()
    {
        var user = CarUserDataManager.Instance;
        if (!user.IsAlive() || user.IsMultiplierUnlocked) return;
        // With no round to ask, the count needed becomes int.MaxValue, which keeps race mode
        // locked rather than giving it away.
        int needed = Port<IMenuRound>.Instance?.GameSettings.MissionCountToUnlockMultiplayerMode ?? int.MaxValue;
        if ((MissionsManager.Instance?.CompletedMissionCount ?? 0) >= needed) UnlockMultiplayerMode();
    }

    public void OnCarMarketButtonTap()
    {
        // The flag allows one market at a time; it is set once the popup is up and cleared by
        // OnMarketClosed.
        if (hasActiveMarket || popupMarketTemplate is null) return;
        var popup = PopupBase.Instantiate(popupMarketTemplate);
        popup.OnClose += onMarketClosed ??= OnMarketClosed;
        PopupManager.Instance?.Show(popup, 0f, false);
        popup.Init();
        hasActiveMarket = true;
    }

    private void OnMarketClosed(PopupBase popup)
    {
        popup.OnClose -= onMarketClosed;
        hasActiveMarket = false;
    }

    public void OnMissonsButtonTap()
    {
        if (missionsPopupTemplate is null) return;
        var popup = PopupBase.Instantiate(missionsPopupTemplate);
        popup.OnClose += onMissionsClosed ??= OnMissionsClosed;
        PopupManager.Instance?.Show(popup, 0f, false);
        popup.Init(0.1f);
    }

    private void OnMissionsClosed(PopupBase popup)
    {
        popup.OnClose -= onMissionsClosed;
        // The badge stays while any mission is still unclaimed.
        if ((MissionsManager.Instance?.GetUnclaimedMissionCount() ?? 0) == 0 && MissionsButton.IsAlive()) MissionsButton.HideNotification();
        // Missions may have been completed since Start looked, so the count is compared again.
        CheckMultiplayerUnlock();
    }

    public void OnLeaderboardButtonTap() => GameCenterManager.Instance?.ShowLeaderboard();

    public void OnInstagramButtonTap()
    {
        // Following is taken on trust: the car is given whether or not the page could be opened.
        LinkOpener.Open(instagramLink);
        var cars = CarUserDataManager.Instance?.carDetails;
        if (cars is null) return;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // The first car of this unlock type, bar the excluded key, is the gift. One already
            // unlocked is not skipped, so further taps settle on the same car and give no second
            // one.
            if (car.UnlockType != CarUnlockType.LikeSocial || car.Key == LikeSocialExcludedKey) continue;
            car.IsUnlocked = true;
            return;
        }
    }

    public void UnlockMultiplayerMode()
    {
        var user = CarUserDataManager.Instance;
        // Set before the event, so listeners already find the mode unlocked; they are told even
        // when there is no label to animate.
        if (user.IsAlive()) user.IsMultiplierUnlocked = true;
        MultiplayerUnlocked?.Invoke();
        if (!unlockedText.IsAlive()) return;
        var go = unlockedText.gameObject;
        go.SetActive(true);
        // Starts the label opaque, as an earlier fade would have left its alpha at 0.
        OnTextAlphaUpdate(1f);
        // The 0.2 s delay and 2.1 s fade end together with the 2.3 s rise below, and completion
        // switches the label off.
        Tween.ValueTo(go, 1f, 0f, new TweenArgs { IgnoreTimeScale = true, Time = 2.1f, Delay = 0.2f, EaseType = EaseType.linear, OnComplete = OnTextAnimationCompleted }, OnTextAlphaUpdate);
        // In its holder's space: a window resized while it rises keeps it where the layout puts it.
        Tween.MoveBy(go, new TweenArgs { IgnoreTimeScale = true, IsLocal = true, Y = 2f, Time = 2.3f, EaseType = EaseType.linear });
    }

    public void Close()
    {
        // Same stagger as Start; each button returns to the spot its Show recorded.
        for (int i = 0; i < leftButtons.Count; i++) leftButtons[i].Hide(i * SlideStep, SlideTime);
        for (int i = 0; i < rightButtons.Count; i++) rightButtons[i].Hide(i * SlideStep + RightColumnDelay, SlideTime);
    }

    public void OnTextAlphaUpdate(float alpha)
    {
        if (!unlockedText.IsAlive()) return;
        var c = unlockedText.color;
        // Clamped first, since a value outside 0 to 1 would not fit the byte: 0.5 gives 128, 1.2
        // gives 255.
        c.A = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        unlockedText.color = c;
    }

    public void OnTextAnimationCompleted() { if (unlockedText.IsAlive()) unlockedText.gameObject.SetActive(false); }
}
