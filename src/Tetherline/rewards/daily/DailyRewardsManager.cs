using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Storage;

/// <summary>
/// The five-day reward calendar of one game scene: decides at the scene's start whether a reward is due and
/// opens the calendar popup; keeps the calendar's state, written through at every change.
/// </summary>
public class DailyRewardsManager : MonoSingleton<DailyRewardsManager>
{
    public const string TimestampKey = "DailyRewardTimestamp";
    public const string ClaimedDayKey = "ClaimedDay";
    public const string ClaimedCarsKey = StoredCarUnlockFacts.ClaimedCarsKey;
    /// <summary>A new player is first offered the calendar when the scene loads at this many restarts.</summary>
    public const int NewPlayerOfferGameCount = 3;

    public DateTime timestamp;
    public bool isTimestampLoaded;
    public int claimedDay;
    public bool isClaimedDayLoaded;
    public int claimedCars;
    public bool isClaimedCarsLoaded;
    /// <summary>Gems of day 1 to 5, as the table reads (day 5's only once every daily car is won).</summary>
    public List<int> DailyRewards = new();
    public ulong DailyRewardsTimerSeconds = 86400;
    /// <summary>Pictures of daily car 1 to 4, in the order they are won.</summary>
    public List<Sprite?> DailyCarImages = new();
    public DailyRewardsPopup? popupTemplate;
    public List<DailyRewardButton> buttons = new();
    private Action? onOffer;

    // Scene-local: found lazily by Instance, gone with its scene.
    protected override void Awake() { }

    public DateTime Timestamp
    {
        get => StoredTimestamp.Get(TimestampKey, engine.WallClock.UtcNow, ref isTimestampLoaded, ref timestamp);
        set => StoredTimestamp.Set(TimestampKey, value, ref isTimestampLoaded, ref timestamp);
    }

    public int ClaimedDay
    {
        get => CachedPref.GetInt(ClaimedDayKey, 0, ref isClaimedDayLoaded, ref claimedDay);
        set => CachedPref.SetInt(ClaimedDayKey, value, ref isClaimedDayLoaded, ref claimedDay);
    }

    public int ClaimedCars
    {
        get => CachedPref.GetInt(ClaimedCarsKey, 0, ref isClaimedCarsLoaded, ref claimedCars);
        set => CachedPref.SetInt(ClaimedCarsKey, value, ref isClaimedCarsLoaded, ref claimedCars);
    }

    public ulong elapsedSeconds => DailyRewardCalendar.ElapsedSeconds(Timestamp, engine.WallClock.UtcNow);

    public bool IsDue => DailyRewardCalendar.IsDue(ClaimedDay, ClaimedCars, elapsedSeconds, DailyRewardsTimerSeconds);

    /// <summary>Whether the calendar is offered when this scene starts: at every app start, and once for a new player at the third restart.</summary>
    public static bool ShouldOffer(bool isNewUser, int initialGameCount, bool isInitialLoad, bool isDue)
    {
        if (initialGameCount != NewPlayerOfferGameCount && !isInitialLoad) return false;
        return (!isNewUser || initialGameCount == NewPlayerOfferGameCount) && isDue;
    }

    protected override void Start()
    {
        var user = CarUserDataManager.Instance;
        var loader = Port<IFirstLoad>.Instance;
        int gameCount = user.IsAlive() ? user.InitialGameCount : 0;
        bool initialLoad = loader is not null && loader.IsInitialLoad;
        if (ShouldOffer(user.IsAlive() && user.isNewUser, gameCount, initialLoad, IsDue))
        {
            // Never over a round that a retry started at once: the calendar then waits for the game-over screen.
            var game = Port<IRewardsRound>.Instance;
            if (game is not null) game.OfferWhenIdle(onOffer ??= ShowDailyRewards);
            else ShowDailyRewards();
        }
        // Only a load that could offer the calendar uses up the app start.
        if (loader is not null && (initialLoad || gameCount == NewPlayerOfferGameCount)) loader.IsInitialLoad = false;
    }

    public void ShowDailyRewards()
    {
        if (popupTemplate is null) return;
        var popup = PopupBase.Instantiate(popupTemplate);
        PopupManager.Instance?.Show(popup, 0f, false);
        popup.Initialize(ClaimedDay);
        buttons = popup.GetButtons();
        HandleButtons();
    }

    public void HandleButtons()
    {
        int d = ClaimedDay, cars = ClaimedCars;
        bool passed = elapsedSeconds >= DailyRewardsTimerSeconds;
        for (int i = 0; i < buttons.Count && i < DailyRewardCalendar.Days; i++)
        {
            int amount = i < DailyRewards.Count ? DailyRewards[i] : 0;
            // Only day 5 can show a car.
            int carsShown = i == DailyRewardCalendar.Days - 1 ? cars : DailyRewardCalendar.DailyCarCount;
            buttons[i].Initialize(amount, DailyRewardCalendar.StateOf(i, d, cars, passed), carsShown);
        }
    }

    /// <summary>Grants the due day; returns what the claim gave.</summary>
    public DailyClaimResult DailyRewardButtonPressed()
    {
        int d = ClaimedDay;
        var claim = DailyRewardCalendar.Claim(d, ClaimedCars, DailyRewards);
        ClaimedDay = claim.ClaimedDay;
        ClaimedCars = claim.ClaimedCars;
        SetTimestamp();
        var currency = Port<IRewardsRound>.Instance?.CurrencyPanel;
        if (claim.Gems > 0 && currency.IsAlive())
        {
            var from = d >= 0 && d < buttons.Count && buttons[d] ? buttons[d].KaltoPos : currency.transform;
            currency.AddValueWithAnimation(from, claim.Gems, false);
        }
        return claim;
    }

    public void SetTimestamp() => Timestamp = engine.WallClock.UtcNow;

    public Sprite? CarImage(int index) => index >= 0 && index < DailyCarImages.Count ? DailyCarImages[index] : null;
}
