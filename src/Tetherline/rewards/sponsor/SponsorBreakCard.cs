using Tetherline.Interface;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;
using Tetherline.Platform.UI;

namespace Tetherline.Rewards.Sponsor;

/// <summary>
/// The sponsor break on screen: a full-screen card over everything, honest about what it is, showing a car
/// the player does not own yet with how it unlocks, and a ring that counts the break down. The game is
/// held still under it. Before the reward, Escape or the close button (once it shows) ends the break
/// without it; once the reward is earned, the collect button (Enter, click) or Escape closes it.
/// </summary>
public class SponsorBreakCard : OvMonoBehaviour
{
    public const string Title = "sponsor.title";
    public const string WatchingHint = "sponsor.watching";
    public const string EarlyCloseHint = "sponsor.earlyClose";
    public const string RewardReadyHint = "sponsor.rewardReady";
    public const string VideoUnlockFormat = "sponsor.videoUnlock";
    public const string GemUnlockFormat = "sponsor.gemUnlock";
    public const string DailyUnlockText = "sponsor.dailyUnlock";
    public const string SocialUnlockText = "sponsor.socialUnlock";
    public const float BobHeight = 24f;
    public const float BobSpeed = 2.2f;

    public GameObject? content;
    public Image? countdownRing;
    public Text? secondsText;
    /// <summary>Takes the seconds' place once the reward is earned.</summary>
    public GameObject? doneMark;
    public Text? hintText;
    public Button? closeButton;
    public Button? collectButton;
    public Image? carImage;
    public Image? aura;
    public Text? carName;
    public Text? unlockText;
    /// <summary>The card's focus scope: its default and Escape buttons follow the break.</summary>
    public FocusScope? scope;

    private static readonly string[] SecondsTexts = MakeSecondsTexts(61);
    private static readonly EngineValue<CarSetup> featured = new();
    private bool isOpen;
    private bool rewardShown;
    private string? shownHint;
    private int nextCar;
    private Vector2 carHome;

    private SponsorBreak Sponsor => GameServices.For(engine).Sponsor;

    protected override void Awake()
    {
        if (carImage.IsAlive()) carHome = RectTransform.Of(carImage.gameObject).anchoredPosition;
        if (content.IsAlive()) content.SetActive(false);
    }

    protected override void OnDisable() => SetOpen(false);

    protected override void Update()
    {
        var sponsor = Sponsor;
        if (sponsor.IsShowing != isOpen) SetOpen(sponsor.IsShowing);
        if (!isOpen) return;

        if (countdownRing.IsAlive()) countdownRing.fillAmount = sponsor.Remaining;
        int secondsLeft = (int)MathF.Ceiling(sponsor.Remaining * sponsor.Length - 0.001f);
        if (secondsText.IsAlive()) secondsText.text = SecondsTexts[Math.Clamp(secondsLeft, 0, SecondsTexts.Length - 1)];

        bool earned = sponsor.IsRewardEarned;
        bool closable = sponsor.CanClose && !earned;
        if (closeButton.IsAlive() && closeButton.gameObject.activeSelf != closable) closeButton.gameObject.SetActive(closable);
        // Escape closes only once closing is offered: early through the close button, then through collect.
        if (scope.IsAlive()) scope.cancelButton = earned ? collectButton : closable ? closeButton : null;
        string hint = earned ? RewardReadyHint : closable ? EarlyCloseHint : WatchingHint;
        if (hintText.IsAlive() && hint != shownHint) { hintText.Say(hint); shownHint = hint; }
        if (earned && !rewardShown)
        {
            rewardShown = true;
            if (secondsText.IsAlive()) secondsText.gameObject.SetActive(false);
            if (doneMark.IsAlive()) doneMark.SetActive(true);
            if (collectButton.IsAlive())
            {
                collectButton.gameObject.SetActive(true);
                if (scope.IsAlive()) scope.defaultButton = collectButton;
                engine.UI.SetSelectedGameObject(collectButton.gameObject);
            }
            SoundManager.PlaySound(AudioTypes.HappySuccess);
        }

        // Real time: everything else is held still.
        float t = Time.unscaledTime * BobSpeed;
        if (carImage.IsAlive()) RectTransform.Of(carImage.gameObject).anchoredPosition = carHome + new Vector2(0f, MathF.Sin(t) * BobHeight);
        if (aura.IsAlive()) aura.transform.localScale = new Vector3(1f + 0.06f * MathF.Sin(t * 1.7f));
    }

    /// <summary>
    /// The next break is watched for this car (a market tile's watch button): its card shows that car and
    /// how far its unlock has come, not the next car in the rotation.
    /// </summary>
    public static void Feature(CarSetup? car) => featured.Value = car;

    /// <summary>The car the next break will show when one was asked for, else none.</summary>
    public static CarSetup? Featured => featured.Value;

    /// <summary>The close button, and the collect button once the reward is earned.</summary>
    public void CloseButtonPressed() => Sponsor.Close();

    /// <summary>A tap on the car is a tap on the sponsor's content.</summary>
    public void CarPressed() => Sponsor.Click();

    private void SetOpen(bool open)
    {
        if (isOpen == open) return;
        isOpen = open;
        var pause = engine.Pause;
        if (open)
        {
            pause.Hold(PauseReasons.SponsorBreak);
            rewardShown = false;
            if (scope.IsAlive())
            {
                scope.defaultButton = null;
                scope.cancelButton = null;
            }
            if (secondsText.IsAlive()) secondsText.gameObject.SetActive(true);
            if (doneMark.IsAlive()) doneMark.SetActive(false);
            ShowNextCar();
            if (closeButton.IsAlive()) closeButton.gameObject.SetActive(false);
            if (collectButton.IsAlive()) collectButton.gameObject.SetActive(false);
            engine.UI.SetSelectedGameObject(null);
        }
        else
        {
            pause.Release(PauseReasons.SponsorBreak);
            if (collectButton.IsAlive() && engine.UI.currentSelectedGameObject == collectButton.gameObject) engine.UI.SetSelectedGameObject(null);
        }
        if (content.IsAlive()) content.SetActive(open);
    }

    // A break watched for a car shows that car. Any other shows the next car the player does not own yet, in
    // catalogue order; no random pick, so the game's random picks are never drawn.
    private void ShowNextCar()
    {
        var catalogue = CarUserDataManager.Instance?.carDetails;
        CarSetup? car = featured.Value;
        featured.Value = null;
        if (car is not null) { ShowCar(car); return; }
        int count = catalogue?.Count ?? 0;
        for (int i = 0; i < count && car is null; i++)
        {
            var candidate = catalogue![(nextCar + i) % count];
            if (!candidate.IsUnlocked && candidate.UnlockType != CarUnlockType.Default)
            {
                car = candidate;
                nextCar = (nextCar + i + 1) % count;
            }
        }
        // Every car owned: show the one the player drives.
        car ??= CarUserDataManager.Instance?.GetCurrentCarSetup();
        if (car is not null) ShowCar(car);
    }

    private void ShowCar(CarSetup car)
    {
        if (carImage.IsAlive()) carImage.sprite = engine.Render.Sprites.TryGet(car.Image, out var sprite) ? sprite : null;
        if (aura.IsAlive()) aura.color = AuraColour(car.Type);
        // A car's name is the text table's words for its key (the key itself when it has none).
        if (carName.IsAlive()) carName.Say(car.Key);
        if (unlockText.IsAlive())
        {
            var (key, args) = car.IsUnlocked ? ("", Array.Empty<object?>()) : UnlockWords(car);
            unlockText.Say(key, args);
        }
    }

    public static string UnlockText(CarSetup car)
    {
        var (key, args) = UnlockWords(car);
        return Texts.Format(key, args);
    }

    /// <summary>How a locked car is won, as a text key and its values.</summary>
    public static (string Key, object?[] Args) UnlockWords(CarSetup car) => car.UnlockType switch
    {
        CarUnlockType.VideoWatch => (VideoUnlockFormat, new object?[] { car.AccumulatedValue, car.ValueToUnlock }),
        CarUnlockType.WithKaltos => (GemUnlockFormat, new object?[] { car.ValueToUnlock }),
        CarUnlockType.DailyReward => (DailyUnlockText, Array.Empty<object?>()),
        CarUnlockType.LikeSocial => (SocialUnlockText, Array.Empty<object?>()),
        _ => ("", Array.Empty<object?>()),
    };

    private static Color AuraColour(CarTypes type) => type switch
    {
        CarTypes.LightningCar => new Color(120, 200, 255),
        CarTypes.PinkCar => new Color(255, 130, 200),
        CarTypes.RetroCar => new Color(255, 180, 90),
        CarTypes.RainbowCar => new Color(200, 160, 255),
        CarTypes.NeonCar => new Color(90, 255, 220),
        _ => new Color(255, 230, 150),
    };

    private static string[] MakeSecondsTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
