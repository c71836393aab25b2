using Tetherline.Interface;
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>
/// One car of the market row: the floating picture with its type's aura, and below it the one control its
/// state calls for (selected mark, select button, or the way a locked car is unlocked).
/// </summary>
public class MarketCarItem : OvMonoBehaviour
{
    public const string KaltoInstagramKey = "CarInstagramKalto";
    public const string FollowCaption = "market.follow";
    /// <summary>What a social car's tile says where there is no page to follow.</summary>
    public const string FollowUnavailableText = "market.followUnavailable";
    /// <summary>Watches or daily claims still to go, beside their icon.</summary>
    public const string LeftFormat = "market.left";
    public const float FollowUnlockDelay = 0.2f;

    public Sprite? brenmoorInstagram;
    public Sprite? kaltoInstagram;
    public CarPicture? picture;
    public Image? instagramButtonBg;
    public Text? priceText;
    public Text? videoText;
    /// <summary>What the daily-reward tile says about the claims still to come.</summary>
    public Text? dailyText;
    public GameObject? instagramButton;
    /// <summary>Takes the follow button's place when no social page is set.</summary>
    public GameObject? followUnavailable;
    public GameObject? videoButton;
    public GameObject? dailyButton;
    public GameObject? selectButton;
    public GameObject? selectedIcon;
    /// <summary>The tile's own press: it focuses the tile, and holds the focus when the tile has no control (the selected car, a daily car).</summary>
    public Button? plate;
    public MarketBuyButton? buyButton;
    public KaltoBonusButton? KaltoBonus;
    public int Index;
    public event Action<int>? OnTapEvent;
    public CarSetup? itemDetail;
    public MarketHandler? Handler;
    public bool isEventsAdded => wait is { IsWaiting: true };
    /// <summary>The social page the follow button opens.</summary>
    public string followLink = "";

    private Coroutine? animation;
    private Vector2 restPosition;
    private bool restKnown;
    private RewardedBreakWait? wait;
    private Action? unlockItem;

    private RewardedBreakWait Wait => wait ??= new RewardedBreakWait(CountWatchedBreak);

    protected override void OnDisable() => RemoveEvents();

    public void Setup(CarSetup setup, float phasing)
    {
        itemDetail = setup;
        UpdateButton();
        StopCoroutine(animation);
        animation = StartCoroutine(HandleAnimation(phasing));
        picture?.ShowType(setup.Type);
    }

    private static void Show(Component? part, bool on)
    {
        if (part.IsAlive()) part.gameObject.SetActive(on);
    }

    private static void Show(GameObject? part, bool on)
    {
        if (part.IsAlive()) part.SetActive(on);
    }

    /// <summary>The daily-reward cars still to claim before this one is won.</summary>
    public int ClaimsToGo => itemDetail is null ? 0 : itemDetail.ValueToUnlock - ClaimedCars;

    // The daily calendar keeps the count in the store, which the catalogue reads the same way.
    private static int ClaimedCars => Tetherline.Platform.Storage.PlayerPrefs.GetInt(StoredCarUnlockFacts.ClaimedCarsKey, 0);

    /// <summary>A locked daily-reward car one claim away is lit and floats; further away it is a still, black shape.</summary>
    public bool IsDailyLit => ClaimsToGo <= 1;

    public void UpdateButton()
    {
        var car = itemDetail;
        if (car is null) return;
        picture?.SetSprites(car.Image);

        // Each part is switched once, to its final state: switching the focused control off and on again
        // would drop the keyboard focus from it.
        if (car.IsUnlocked)
        {
            Tint(Color.White);
            bool selected = car.Id == (CarUserDataManager.Instance?.SelectedCarId ?? CarCatalogue.StarterCarId);
            ShowOnly(selected ? selectedIcon : selectButton);
            return;
        }

        Tint(Color.Black);
        switch (car.UnlockType)
        {
            case CarUnlockType.VideoWatch:
                ShowOnly(videoButton);
                SetLeft(videoText, car.ValueToUnlock - car.AccumulatedValue);
                // Without a break ready to show, the button says so by being dimmed rather than doing nothing.
                SetInteractable(videoButton, AdsManager.CanShowRewarded());
                break;
            case CarUnlockType.WithKaltos:
                ShowOnly(buyButton.IsAlive() ? buyButton.gameObject : null);
                if (buyButton.IsAlive()) buyButton.SetAffordState(Balance >= car.ValueToUnlock);
                // A price beside the gem icon is a plain number: an "x" would read as a multiplier.
                if (priceText.IsAlive()) priceText.text = car.ValueToUnlock.ToString(CultureInfo.InvariantCulture);
                break;
            case CarUnlockType.DailyReward:
                ShowOnly(dailyButton);
                if (IsDailyLit) Tint(Color.White);
                SetLeft(dailyText, Math.Max(ClaimsToGo, 0));
                break;
            case CarUnlockType.LikeSocial:
                if (followLink.Length == 0)
                {
                    ShowOnly(followUnavailable);
                    break;
                }
                ShowOnly(instagramButton);
                if (instagramButtonBg.IsAlive()) instagramButtonBg.sprite = car.Key == KaltoInstagramKey ? kaltoInstagram : brenmoorInstagram;
                var caption = instagramButton.IsAlive() ? instagramButton.transform.Find("FollowText") : null;
                var label = caption.IsAlive() ? caption.gameObject.GetComponent<Text>() : null;
                if (label.IsAlive()) label.Say(FollowCaption);
                break;
            default:
                ShowOnly(null);
                break;
        }
    }

    /// <summary>Shows <paramref name="control"/> and hides every other control a tile can have.</summary>
    private void ShowOnly(GameObject? control)
    {
        Show(instagramButton, instagramButton == control);
        Show(followUnavailable, followUnavailable == control);
        Show(videoButton, videoButton == control);
        Show(dailyButton, dailyButton == control);
        var buy = buyButton.IsAlive() ? buyButton.gameObject : null;
        Show(buy, buy is not null && buy == control);
        Show(selectButton, selectButton == control);
        Show(selectedIcon, selectedIcon == control);
    }

    private static double Balance => Port<IMenuRound>.Instance?.GetCurrency() ?? CarUserDataManager.Instance?.Currency ?? 0;

    private void Tint(Color color)
    {
        if (picture is null) return;
        if (picture.Car) picture.Car.color = color;
        if (picture.NeonCar) picture.NeonCar.color = color;
        if (picture.NeonStrips) picture.NeonStrips.color = color == Color.Black ? Color.Transparent : Color.White;
        if (picture.RainbowCar) picture.RainbowCar.color = color;
    }

    private static void SetLeft(Text? text, int value)
    {
        if (text.IsAlive()) text.Say(LeftFormat, value);
    }

    private static void SetInteractable(GameObject? go, bool on)
    {
        var button = go.IsAlive() ? go.GetComponent<Button>() : null;
        if (button.IsAlive()) button.interactable = on;
    }

    /// <summary>The moving picture of this car: the rainbow one for rainbow cars, the neon one for neon cars, else the plain one.</summary>
    private Image? MovingPicture => picture?.Moving(itemDetail?.Type);

    /// <summary>Is this tile's car floating now: unlocked cars float, and daily-reward cars one claim away.</summary>
    public bool Floats
    {
        get
        {
            var car = itemDetail;
            if (car is null) return false;
            if (car.IsUnlocked) return true;
            return car.UnlockType == CarUnlockType.DailyReward && IsDailyLit;
        }
    }

    public IEnumerator HandleAnimation(float phasing)
    {
        var settings = Port<IMenuRound>.Instance?.GameSettings;
        var moving = MovingPicture;
        if (settings is null || moving is null || settings.CarMarketAnimationTime <= 0f) yield break;
        float timer = CarFloat.StartTime(phasing, settings.CarMarketAnimationTime);
        var rt = RectTransform.Of(moving.gameObject);
        // The first set-up finds the picture at rest; later ones must not take a raised spot for it.
        if (!restKnown)
        {
            restPosition = rt.anchoredPosition;
            restKnown = true;
        }
        var floating = CarFloat.Float(rt, restPosition, settings, timer, floats ??= () => Floats);
        while (floating.MoveNext()) yield return floating.Current;
    }

    private Func<bool>? floats;

    /// <summary>What keyboard and pad focus lands on: the tile's live control, else the tile itself.</summary>
    public GameObject FocusTarget
    {
        get
        {
            if (Live(selectButton)) return selectButton!;
            if (buyButton.IsAlive() && Live(buyButton.gameObject)) return buyButton.gameObject;
            if (Live(videoButton)) return videoButton!;
            if (Live(instagramButton)) return instagramButton!;
            if (Live(dailyButton)) return dailyButton!;
            return plate.IsAlive() ? plate.gameObject : gameObject;
        }
    }

    private static bool Live(GameObject? go) => go is not null && go.activeInHierarchy && go.GetComponent<Button>() is { interactable: true };

    public bool IsEligibleForRandom => itemDetail is { UnlockType: CarUnlockType.WithKaltos } car && !car.IsUnlocked;

    public void OnTap()
    {
        KaltoHapticManager.Haptic(HapticTypes.LightImpact, false);
        OnTapEvent?.Invoke(Index);
    }

    public void SelectButtonPressed()
    {
        if (Handler is null || itemDetail is null) return;
        var user = CarUserDataManager.Instance;
        if (user.IsAlive()) user.SelectedCarId = itemDetail.Id;
        Handler.UpdateUI();
        Handler.StartCoroutine(Handler.HandleScroll(true, -1));
        CarFactory.Instance?.UpdatePlayerCar();
        if (selectedIcon is null) return;
        // The "Selected" pop of the mark.
        selectedIcon.transform.localScale = new Vector3(1.35f, 1.35f, 1f);
        Tween.ScaleTo(selectedIcon, new TweenArgs { Scale = Vector3.One, Time = 0.25f, EaseType = EaseType.easeOutBack });
    }

    public void UnlockItem()
    {
        if (itemDetail is null) return;
        itemDetail.IsUnlocked = true;
        SoundManager.PlaySound(AudioTypes.UnlockCar);
        SelectButtonPressed();
    }

    public void BuyButtonPressed()
    {
        var car = itemDetail;
        if (car is null) return;
        var game = Port<IMenuRound>.Instance;
        if (game is not null && Balance >= car.ValueToUnlock && game.SpendCurrency(car.ValueToUnlock))
        {
            UnlockItem();
            if (Handler is not null) Handler.StartCoroutine(Handler.HandleScroll(true, -1));
            return;
        }
        if (!KaltoBonus.IsAlive()) return;
        SoundManager.PlaySound(AudioTypes.Error);
        KaltoBonus.Shake();
    }

    public void VideoButtonPressed() => Wait.Show(featureCar ??= () => Tetherline.Rewards.Sponsor.SponsorBreakCard.Feature(itemDetail));

    private Action? featureCar;

    public void InstagramButtonPressed()
    {
        // Following is taken on trust, as on the menu's social button.
        LinkOpener.Open(followLink);
        Invoke(unlockItem ??= UnlockItem, FollowUnlockDelay);
    }

    /// <summary>Opens the daily calendar over the market; the row reads the claims again when the market is back on top.</summary>
    public void DailyButtonPressed()
    {
        var daily = DailyRewardsManager.Instance;
        if (daily.IsAlive()) daily.ShowDailyRewards();
    }

    public void AddEventsHandler() => Wait.Begin();

    public void RemoveEvents() => wait?.Stop();

    private void CountWatchedBreak()
    {
        var car = itemDetail;
        if (car is null) return;
        car.AccumulatedValue += 1;
        if (car.AccumulatedValue < car.ValueToUnlock) UpdateButton();
        else UnlockItem();
    }
}
