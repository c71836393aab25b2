using Microsoft.Xna.Framework;

/// <summary>
/// The game's one tuning asset. Field initialisers are the values of a new asset; the shipped values come from
/// Content/data/game-settings.json (<see cref="GameSettingsReader"/>).
/// </summary>
public sealed class GameSettings
{
    public float PerfectDistanceThreshold = 1f;
    public float PerfectEndPointDistance = 1f;
    public float NormalCamSize = 5f;
    public List<float> PerfectCamSizes = new();
    public int MinimumScoreForContinue = 10;
    public float LevelUpTransitionCorrectionSpeed = 10f;
    public long MarketRewardButtonResetSeconds = 86400;
    public int RandomUnlockPrice = 1500;
    public int PlayerTargetSeconds = 900;
    public Color CannotAffordColor;
    public Color CanAffordLightColor;
    public Color CanAffordDarkColor;
    public KeyframeCurve CarMarketAnimation = new();
    public float CarMarketAnimationTime = 8f;
    public float MaxCarAnimationHeight;
    public float IPhoneXUIPositionOffset = 50f;
    public float RainbowMaterialChangeSpeed = 0.5f;
    public float BloomMin;
    public float BloomMax = 1f;
    public Color TireTrailMin;
    public Color TireTrailMax;
    public float CarTrailMin;
    public float CarTrailMax = 2f;
    public float ContinueTime = 5f;
    public float NoThanksRevealTime = 2f;
    public float HeartbeatIntensity = 1f;
    public float HeartbeatTime = 2f;
    public int BonusKaltoButtonIncrease = 20;
    public int BonusKaltoButtonShowPlayAmount = 4;
    public int PlayCountToShowReview = 2;
    /// <summary>The page the review prompt opens (https), where a desktop player can rate the game; empty: no prompt.</summary>
    public string ReviewLink = "";
    /// <summary>The publisher's Instagram page (https only), opened by the menu's follow button; empty: no button.</summary>
    public string InstagramLink = "";
    /// <summary>The online board's address (https only); empty: no online board, and its buttons are not shown.</summary>
    public string LeaderboardUrl = "";
    public Color InactiveColor;
    public Color ActiveColor;
    public Color CompletedColor;
    public Color SkippedColor;
    public Color ActiveMissionTextColor;
    public Color ActiveMissionProgressColor;
    public Color NonActiveMissionProgressColor;
    /// <summary>Sprite name; the interface resolves it.</summary>
    public string ActiveMissionProgressBackground = "";
    /// <summary>Sprite name; the interface resolves it.</summary>
    public string NonActiveMissionProgressBackground = "";
    public int BaseSkipPrice;
    public int IncrementalSkipPrice;
    public List<RoadLevelDetails> RoadLevelColors = new();
    public List<int> RankingKaltoBonus = new();
    public List<int> RankingExpBonus = new();
    public float MinimumLowerDifficulty;
    public float MinimumHigherDifficulty = 0.5f;
    public float MaximumLowerDifficulty = 0.5f;
    public float MaximumHigherDifficulty = 1f;
    public int MaximumRankForMaximumDifficulty = 20;
    public int MissionCountToUnlockMultiplayerMode = 5;
    public bool IsAdmin;
    /// <summary>The daily calendar's length: <see cref="DailyRewards"/> holds one amount per day.</summary>
    public const int DailyRewardDays = 5;
    /// <summary>Gems of daily-calendar day 1 to 5 (shown and granted doubled).</summary>
    public List<int> DailyRewards = new() { 10, 20, 30, 40, 100 };
    /// <summary>The day length of the daily calendar: seconds after a claim before the next day can be claimed.</summary>
    public ulong DailyRewardsTimerSeconds = 86400;

    /// <summary>Gems for finishing at <paramref name="rank"/> (0 = first); past the list, the last entry.</summary>
    public int GetKaltoForRank(int rank) => AtRank(RankingKaltoBonus, rank);

    /// <summary>Experience for finishing at <paramref name="rank"/> (0 = first); past the list, the last entry.</summary>
    public int GetExpForRank(int rank) => AtRank(RankingExpBonus, rank);

    private static int AtRank(List<int> table, int rank) => table[Math.Clamp(rank, 0, table.Count - 1)];
}
