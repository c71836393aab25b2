/*
 * Turns the settings JSON into one GameSettings, or throws at a value that breaks a rule. Load
 * opens the document and hands its root to Read, which takes each field by name with its own
 * range, closes the object, and then checks the rules that span two fields or need a whole list.
 * Nested values go through Levels, Curve, FloatList and IntList, which read entries in order and
 * refuse sequences that do not rise where order matters. The class keeps no state, so a load
 * depends on its input alone, and GameSettings is returned only after the last check.
 */
namespace Tetherline.Shared.Settings;

/// <summary>Builds <see cref="GameSettings"/> from game-settings.json; every field is required, in any order.</summary>
public static class GameSettingsReader
{
    public const string FileName = "game-settings.json";

    /// <summary>
    /// GameData.Load calls this first, so a fault here surfaces before the car, mission, driver or
    /// text assets are read.
    /// </summary>
    public static GameSettings Load(string dataFolder) => Read(AssetDocument.Load(Path.Combine(dataFolder, FileName)));

    /// <summary>
    /// Takes an already parsed root, so settings can be built without a file on disk. The ranges
    /// passed below cover one field at a time; comparisons between fields have to wait until the
    /// whole object exists.
    /// </summary>
    public static GameSettings Read(AssetObject o)
    {
        // The initialisers run from top to bottom, so with several bad fields the topmost one read
        // here is reported. Keys come from nameof: renaming a GameSettings field also renames the
        // JSON key it needs. A field added to GameSettings but not read here would keep its
        // initialiser value whatever the asset holds. The minimum of 1 on DailyRewardsTimerSeconds
        // keeps the cast to ulong from wrapping a negative number into a huge one.
        var s = new GameSettings
        {
            PerfectDistanceThreshold = o.Float(nameof(GameSettings.PerfectDistanceThreshold), 0.01f, RoadDimensions.HalfTurnRadius),
            PerfectEndPointDistance = o.Float(nameof(GameSettings.PerfectEndPointDistance), 0.01f, 10f),
            NormalCamSize = o.Float(nameof(GameSettings.NormalCamSize), 0.1f, 100f),
            PerfectCamSizes = FloatList(o, nameof(GameSettings.PerfectCamSizes), 0.1f, 100f),
            MinimumScoreForContinue = o.Int(nameof(GameSettings.MinimumScoreForContinue), 0),
            LevelUpTransitionCorrectionSpeed = o.Float(nameof(GameSettings.LevelUpTransitionCorrectionSpeed), 0f, 1000f),
            MarketRewardButtonResetSeconds = o.Long(nameof(GameSettings.MarketRewardButtonResetSeconds), 1),
            RandomUnlockPrice = o.Int(nameof(GameSettings.RandomUnlockPrice), 0),
            PlayerTargetSeconds = o.Int(nameof(GameSettings.PlayerTargetSeconds), 0),
            CannotAffordColor = o.Color(nameof(GameSettings.CannotAffordColor)),
            CanAffordLightColor = o.Color(nameof(GameSettings.CanAffordLightColor)),
            CanAffordDarkColor = o.Color(nameof(GameSettings.CanAffordDarkColor)),
            CarMarketAnimation = Curve(o, nameof(GameSettings.CarMarketAnimation)),
            CarMarketAnimationTime = o.Float(nameof(GameSettings.CarMarketAnimationTime), 0.01f, 1000f),
            MaxCarAnimationHeight = o.Float(nameof(GameSettings.MaxCarAnimationHeight), 0f, 1000f),
            IPhoneXUIPositionOffset = o.Float(nameof(GameSettings.IPhoneXUIPositionOffset), 0f, 1000f),
            RainbowMaterialChangeSpeed = o.Float(nameof(GameSettings.RainbowMaterialChangeSpeed), 0f, 100f),
            BloomMin = o.Float(nameof(GameSettings.BloomMin), 0f, 100f),
            BloomMax = o.Float(nameof(GameSettings.BloomMax), 0f, 100f),
            TireTrailMin = o.Color(nameof(GameSettings.TireTrailMin)),
            TireTrailMax = o.Color(nameof(GameSettings.TireTrailMax)),
            CarTrailMin = o.Float(nameof(GameSettings.CarTrailMin), 0f, 60f),
            CarTrailMax = o.Float(nameof(GameSettings.CarTrailMax), 0f, 60f),
            ContinueTime = o.Float(nameof(GameSettings.ContinueTime), 0.5f, 60f),
            // The decline button fades in over the half second before this time.
            NoThanksRevealTime = o.Float(nameof(GameSettings.NoThanksRevealTime), 0.5f, 60f),
            HeartbeatIntensity = o.Float(nameof(GameSettings.HeartbeatIntensity), 0f, 100f),
            HeartbeatTime = o.Float(nameof(GameSettings.HeartbeatTime), 0f, 100f),
            BonusKaltoButtonIncrease = o.Int(nameof(GameSettings.BonusKaltoButtonIncrease), 0),
            BonusKaltoButtonShowPlayAmount = o.Int(nameof(GameSettings.BonusKaltoButtonShowPlayAmount), 0),
            PlayCountToShowReview = o.Int(nameof(GameSettings.PlayCountToShowReview), 0),
            ReviewLink = o.String(nameof(GameSettings.ReviewLink), allowEmpty: true),
            InstagramLink = o.String(nameof(GameSettings.InstagramLink), allowEmpty: true),
            LeaderboardUrl = o.String(nameof(GameSettings.LeaderboardUrl), allowEmpty: true),
            InactiveColor = o.Color(nameof(GameSettings.InactiveColor)),
            ActiveColor = o.Color(nameof(GameSettings.ActiveColor)),
            CompletedColor = o.Color(nameof(GameSettings.CompletedColor)),
            SkippedColor = o.Color(nameof(GameSettings.SkippedColor)),
            ActiveMissionTextColor = o.Color(nameof(GameSettings.ActiveMissionTextColor)),
            ActiveMissionProgressColor = o.Color(nameof(GameSettings.ActiveMissionProgressColor)),
            NonActiveMissionProgressColor = o.Color(nameof(GameSettings.NonActiveMissionProgressColor)),
            ActiveMissionProgressBackground = o.String(nameof(GameSettings.ActiveMissionProgressBackground)),
            NonActiveMissionProgressBackground = o.String(nameof(GameSettings.NonActiveMissionProgressBackground)),
            BaseSkipPrice = o.Int(nameof(GameSettings.BaseSkipPrice), 0),
            IncrementalSkipPrice = o.Int(nameof(GameSettings.IncrementalSkipPrice), 0),
            RoadLevelColors = Levels(o.Array(nameof(GameSettings.RoadLevelColors), 1)),
            RankingKaltoBonus = IntList(o, nameof(GameSettings.RankingKaltoBonus)),
            RankingExpBonus = IntList(o, nameof(GameSettings.RankingExpBonus)),
            MinimumLowerDifficulty = o.Float(nameof(GameSettings.MinimumLowerDifficulty), 0f, 1f),
            MinimumHigherDifficulty = o.Float(nameof(GameSettings.MinimumHigherDifficulty), 0f, 1f),
            MaximumLowerDifficulty = o.Float(nameof(GameSettings.MaximumLowerDifficulty), 0f, 1f),
            MaximumHigherDifficulty = o.Float(nameof(GameSettings.MaximumHigherDifficulty), 0f, 1f),
            MaximumRankForMaximumDifficulty = o.Int(nameof(GameSettings.MaximumRankForMaximumDifficulty), 0),
            MissionCountToUnlockMultiplayerMode = o.Int(nameof(GameSettings.MissionCountToUnlockMultiplayerMode), 0),
            IsAdmin = o.Bool(nameof(GameSettings.IsAdmin)),
            DailyRewards = IntList(o, nameof(GameSettings.DailyRewards)),
            DailyRewardsTimerSeconds = (ulong)o.Long(nameof(GameSettings.DailyRewardsTimerSeconds), 1),
        };
        // Comes after the last field read; a new field has to be read above it. The checks below
        // still use the object to report a fault under the field's name.
        o.EndObject();

        // Equal ends pass: BloomMin 0.6 with BloomMax 0.6 is a fixed value, while BloomMax 0.5
        // throws and blames BloomMax.
        NotBelow(o, nameof(GameSettings.BloomMax), s.BloomMax, nameof(GameSettings.BloomMin), s.BloomMin);
        NotBelow(o, nameof(GameSettings.CarTrailMax), s.CarTrailMax, nameof(GameSettings.CarTrailMin), s.CarTrailMin);
        NotBelow(o, nameof(GameSettings.MinimumHigherDifficulty), s.MinimumHigherDifficulty, nameof(GameSettings.MinimumLowerDifficulty), s.MinimumLowerDifficulty);
        NotBelow(o, nameof(GameSettings.MaximumHigherDifficulty), s.MaximumHigherDifficulty, nameof(GameSettings.MaximumLowerDifficulty), s.MaximumLowerDifficulty);
        // Length is tested first because an empty link is a valid setting that turns its feature
        // off; only a link that is present has to pass LinkOpener. The same holds for the two
        // links below.
        if (s.ReviewLink.Length > 0 && !LinkOpener.IsAllowed(s.ReviewLink))
            throw o.Fail(nameof(GameSettings.ReviewLink), $"\"{s.ReviewLink}\" is not an https address");
        if (s.InstagramLink.Length > 0 && !LinkOpener.IsAllowed(s.InstagramLink))
            throw o.Fail(nameof(GameSettings.InstagramLink), $"\"{s.InstagramLink}\" is not an https address");
        if (s.LeaderboardUrl.Length > 0 && !LinkOpener.IsAllowed(s.LeaderboardUrl))
            throw o.Fail(nameof(GameSettings.LeaderboardUrl), $"\"{s.LeaderboardUrl}\" is not an https address");
        // IntList has only ensured one entry or more. The calendar needs one amount for each of
        // its 5 days, so a list of 4 or 6 is refused here.
        if (s.DailyRewards.Count != GameSettings.DailyRewardDays)
            throw o.Fail(nameof(GameSettings.DailyRewards), $"needs {GameSettings.DailyRewardDays} amounts, one per day, not {s.DailyRewards.Count}");
        // The decline button has to appear while the continue countdown still runs. With
        // ContinueTime 5, a reveal time of 5 passes and 5.5 throws.
        if (s.NoThanksRevealTime > s.ContinueTime)
            throw o.Fail(nameof(GameSettings.NoThanksRevealTime), $"{s.NoThanksRevealTime} is later than ContinueTime {s.ContinueTime}");
        return s;
    }

    /// <summary>
    /// The fault is filed under the first name, the upper bound, and the message quotes the lower
    /// one beside it. Only a strictly smaller value throws.
    /// </summary>
    private static void NotBelow(AssetObject o, string name, float value, string otherName, float other)
    {
        if (value < other) throw o.Fail(name, $"{value} is below {otherName} {other}");
    }

    /// <summary>
    /// The caller asks for at least one level. Thresholds must rise strictly: 0, 10, 25 is
    /// accepted, while 0, 10, 10 throws at the third entry. The first threshold has no predecessor
    /// and need only be 0 or more.
    /// </summary>
    private static List<RoadLevelDetails> Levels(AssetArray array)
    {
        var levels = new List<RoadLevelDetails>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            var e = array.Object(i);
            var level = new RoadLevelDetails(
                e.Color(nameof(RoadLevelDetails.BackgroundColor)),
                e.Color(nameof(RoadLevelDetails.TextColor)),
                e.Int(nameof(RoadLevelDetails.SpawnCount), 0),
                e.Int(nameof(RoadLevelDetails.PointToChange), 0));
            e.EndObject();
            // A level whose threshold does not rise would start its transition together with the one before.
            if (i > 0 && level.PointToChange <= levels[i - 1].PointToChange)
                throw e.Fail(nameof(RoadLevelDetails.PointToChange), $"{level.PointToChange} does not rise above the previous level's {levels[i - 1].PointToChange}");
            // Added only after the check, so levels[i - 1] in the next round is a level that has
            // itself passed.
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>
    /// Reads a nested object whose "Keys" array holds at least one key. An empty curve would
    /// evaluate to 0 everywhere, so the asset may not supply one.
    /// </summary>
    private static KeyframeCurve Curve(AssetObject o, string name)
    {
        var curve = o.Object(name);
        var list = curve.Array("Keys", 1);
        var keys = new CurveKey[list.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            var k = list.Object(i);
            keys[i] = new CurveKey(k.Float(nameof(CurveKey.Time)), k.Float(nameof(CurveKey.Value)),
                k.Float(nameof(CurveKey.InTangent)), k.Float(nameof(CurveKey.OutTangent)));
            k.EndObject();
            // KeyframeCurve.Evaluate walks the keys forward to find its segment, so times must
            // rise. The KeyframeCurve constructor tests the same rule, but checking here names the
            // field in the asset's own error. Written as "not greater", the test also refuses a
            // NaN time.
            if (i > 0 && !(keys[i].Time > keys[i - 1].Time))
                throw k.Fail(nameof(CurveKey.Time), $"{keys[i].Time} does not rise above the previous key's {keys[i - 1].Time}");
        }
        curve.EndObject();
        return new KeyframeCurve(keys);
    }

    /// <summary>
    /// Passes no minimum length to Array, unlike IntList; the bounds apply to each entry.
    /// </summary>
    private static List<float> FloatList(AssetObject o, string name, float min, float max)
    {
        var array = o.Array(name);
        var list = new List<float>(array.Count);
        for (int i = 0; i < array.Count; i++) list.Add(array.Float(i, min, max));
        return list;
    }

    /// <summary>
    /// At least one entry is required because GameSettings clamps a rank to table.Count - 1: for an
    /// empty table that is -1, and Math.Clamp throws when its maximum is below its minimum. Entries
    /// start at 0, so no bonus or daily reward can be negative.
    /// </summary>
    private static List<int> IntList(AssetObject o, string name)
    {
        var array = o.Array(name, 1);
        var list = new List<int>(array.Count);
        for (int i = 0; i < array.Count; i++) list.Add(array.Int(i, 0));
        return list;
    }
}
