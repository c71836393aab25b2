using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Orvane.Obsolete;

/// <summary>The framework's user-data store: new-user flag, high score and gem balance.</summary>
public class OvUserDataManager : MonoSingleton<OvUserDataManager>
{
    public static readonly string NewUserKey = "IsNewUser";
    public static readonly string HighScoreKey = "HighScore";
    public static readonly string ExpPointKey = "ExpPoint";
    public static readonly string LastRankKey = "LastRank";
    public static readonly string CurrencyKey = "CurrencyKey";

    public const float MaxExpPoint = 3f;
    public const int WorstRank = 10;

    public int PointPerLevel = 1;
    public float DefaultHighscore;
    public double DefaultCurrency;
    public bool isNewUser;
    public float highScore;
    public double visibleCurrency;
    public double currency;

    /// <summary>Raised when the visible balance changes, with whether it changed instantly.</summary>
    public Action<double, bool>? OnVisibleCurrencyUpdate;
    /// <summary>Raised after every change of the real balance.</summary>
    public Action<double>? OnCurrencyUpdate;

    public override void Init()
    {
        isNewUser = PlayerPrefs.GetInt(NewUserKey) == 0;
        PlayerPrefs.SetInt(NewUserKey, 1);

        Currency = LoadStoredBalance();
        VisibleCurrencyInstant = currency;
        // Read here rather than at Start: the game scene's Awake may ask for the best score first.
        highScore = PlayerPrefs.GetFloat(HighScoreKey, DefaultHighscore);
    }

    /// <summary>
    /// The balance as text; a text of "0" (which is also what a missing key reads as when the default
    /// balance is 0) falls back to the integer that older installs kept under the same key.
    /// </summary>
    private double LoadStoredBalance()
    {
        string fallback = PrefsCodec.FromDouble(DefaultCurrency);
        string text = PlayerPrefs.GetString(CurrencyKey, fallback);
        if (text == "0") return PlayerPrefs.GetInt(CurrencyKey, 0);
        if (PrefsCodec.TryParseDouble(text, out double balance)) return balance;
        Debug.LogWarning("User data: the stored gem balance '" + text + "' is not a number; using " + fallback + ".");
        return DefaultCurrency;
    }

    // The balance is saved on every gem; its text comes from the cached window (same text as the codec writes).
    private readonly BalanceLabels balanceTexts = new();

    public double Currency
    {
        get => currency;
        set
        {
            currency = value > 0 ? value : 0;
            PlayerPrefs.SetString(CurrencyKey, balanceTexts.Of(currency));
            OnCurrencyUpdate?.Invoke(currency);
        }
    }

    public double VisibleCurrency
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            OnVisibleCurrencyUpdate?.Invoke(value, false);
        }
    }

    public double VisibleCurrencyInstant
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            OnVisibleCurrencyUpdate?.Invoke(value, true);
        }
    }

    public void SyncCurrency() => VisibleCurrencyInstant = currency;

    public float HighScore => highScore;

    public bool IsNewUser
    {
        get => isNewUser;
        set => isNewUser = value;
    }

    public bool AddNewScore(int score) => AddNewScore((float)score);

    /// <summary>True when <paramref name="score"/> is a new best; a score equal to the best counts.</summary>
    public bool AddNewScore(float score)
    {
        if (score < highScore) return false;
        highScore = score;
        PlayerPrefs.SetFloat(HighScoreKey, highScore);
        return true;
    }

    public static void SetNewUser(bool isNewUser)
    {
        PlayerPrefs.SetInt(NewUserKey, isNewUser ? 0 : 1);
        var instance = Instance;
        if (instance.IsAlive()) instance.isNewUser = isNewUser;
    }

    public void AddExpPoint(float exp) =>
        PlayerPrefs.SetFloat(ExpPointKey, Math.Clamp(PlayerPrefs.GetFloat(ExpPointKey, 0f) + exp, 0f, MaxExpPoint));

    public void SetLastRanking(int rank) => PlayerPrefs.SetInt(LastRankKey, rank);

    /// <summary>1 after a first place, 0 after the worst rank or worse.</summary>
    public float GetDifficultyRate()
    {
        int rank = Math.Max(Math.Min(PlayerPrefs.GetInt(LastRankKey, WorstRank), WorstRank), 1);
        return Math.Clamp((rank - WorstRank) / -9f, 0f, 1f);
    }

    public int GetLevelForPoint() => PointPerLevel > 0 ? (int)MathF.Floor(highScore / PointPerLevel) : 0;

    public void ResetHighScore() => highScore = 0f;
}
