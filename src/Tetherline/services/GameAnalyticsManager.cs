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

/// <summary>Reads the three remotely tunable gameplay values, each with its settings fallback.</summary>
public class GameAnalyticsManager : MonoSingleton<GameAnalyticsManager>
{
    public const string BonusGemAmountKey = "bns_gem_amnt";
    public const string BonusPlayAmountKey = "bns_play_amnt";
    public const string SecondChanceScoreKey = "sec_chance_score";

    public static int GetBonusGemAmount()
    {
        // TODO(skeleton): remote "bns_gem_amnt", else BonusKaltoButtonIncrease
        return GameManager.Instance?.GameSettings.BonusKaltoButtonIncrease ?? 20;
    }

    public static int GetPlayAmountForBonusButton()
    {
        // TODO(skeleton): remote "bns_play_amnt", else BonusKaltoButtonShowPlayAmount
        return GameManager.Instance?.GameSettings.BonusKaltoButtonShowPlayAmount ?? 4;
    }

    public static int GetMinScoreForSecondChanceButton()
    {
        // TODO(skeleton): remote "sec_chance_score", else MinimumScoreForContinue
        return GameManager.Instance?.GameSettings.MinimumScoreForContinue ?? 10;
    }
}
