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

namespace Orvane.Obsolete;

/// <summary>The framework's user-data store: new-user flag, high score and gem balance.</summary>
public class OvUserDataManager : MonoSingleton<OvUserDataManager>
{
    public static string NewUserKey = "IsNewUser";
    public static string HighScoreKey = "HighScore";
    public static string ExpPointKey = "ExpPoint";
    public static string LastRankKey = "LastRank";
    public static string CurrencyKey = "CurrencyKey";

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
        // TODO(skeleton): new-user flag from "IsNewUser" (then store 1); load the balance (text, or int for old installs)
    }

    public double Currency
    {
        get => currency;
        set
        {
            // TODO(skeleton): clamp at 0, store as text under CurrencyKey, raise OnCurrencyUpdate
            currency = value > 0 ? value : 0;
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

    public bool AddNewScore(float score)
    {
        // TODO(skeleton): below highScore: false; else store "HighScore" and true
        return false;
    }

    public static void SetNewUser(bool isNewUser)
    {
        // TODO(skeleton): store 0 for a new user, 1 otherwise, and set the instance flag
    }

    public void AddExpPoint(float exp)
    {
        // TODO(skeleton): "ExpPoint" = clamp(stored + exp, 0, 3)
    }

    public void SetLastRanking(int rank)
    {
        // TODO(skeleton): store "LastRank"
    }

    public float GetDifficultyRate()
    {
        // TODO(skeleton): clamp((clamp(stored LastRank, 1, 10) - 10) / -9, 0, 1)
        return 0f;
    }

    public int GetLevelForPoint() => PointPerLevel > 0 ? (int)MathF.Floor(highScore / PointPerLevel) : 0;

    public void ResetHighScore() => highScore = 0f;
}
