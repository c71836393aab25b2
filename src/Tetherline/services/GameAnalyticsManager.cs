using System.Globalization;
using Orvane;
using Tetherline.App;

/// <summary>Reads the three remotely tunable gameplay values, each with its settings fallback.</summary>
public class GameAnalyticsManager : MonoSingleton<GameAnalyticsManager>
{
    public const string BonusGemAmountKey = "bns_gem_amnt";
    public const string BonusPlayAmountKey = "bns_play_amnt";
    public const string SecondChanceScoreKey = "sec_chance_score";

    // Beyond these a remote value is a typo, not tuning.
    public const int MaxBonusGemAmount = 100_000;
    public const int MaxPlayAmountForBonus = 1_000;
    public const int MaxSecondChanceScore = 1_000_000;

    public static int GetBonusGemAmount() =>
        Lookup(BonusGemAmountKey, Settings.BonusKaltoButtonIncrease, 1, MaxBonusGemAmount);

    public static int GetPlayAmountForBonusButton() =>
        Lookup(BonusPlayAmountKey, Settings.BonusKaltoButtonShowPlayAmount, 0, MaxPlayAmountForBonus);

    public static int GetMinScoreForSecondChanceButton() =>
        Lookup(SecondChanceScoreKey, Settings.MinimumScoreForContinue, 0, MaxSecondChanceScore);

    /// <summary>The remote value when ready, whole and within [min, max]; otherwise the fallback (a bad value is said once).</summary>
    public static int Lookup(string key, int fallback, int min, int max)
    {
        if (!GameAnalyticsSdk.IsRemoteConfigsReady()) return fallback;
        string fallbackText = fallback.ToString(CultureInfo.InvariantCulture);
        string text = GameAnalyticsSdk.GetRemoteConfigsValueAsString(key, fallbackText);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            GameServices.Current.WarnOnce("parse:" + key, $"Remote config: '{key}' = '{text}' is not a whole number; using {fallbackText}.");
            return fallback;
        }
        if (value < min || value > max)
        {
            GameServices.Current.WarnOnce("range:" + key, $"Remote config: '{key}' = {value} is outside {min}..{max}; using {fallbackText}.");
            return fallback;
        }
        return value;
    }

    protected override void OnEnable() => GameAnalyticsSdk.OnRemoteConfigsUpdated += OnRemoteConfigsUpdated;

    protected override void OnDisable() => GameAnalyticsSdk.OnRemoteConfigsUpdated -= OnRemoteConfigsUpdated;

    // Values are read on demand, so a refresh needs no work here.
    private static void OnRemoteConfigsUpdated() { }

    private static GameSettings Settings => GameContent.Current.Settings;
}
