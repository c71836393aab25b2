/*
 * Keeps a player's progress in PlayerPrefs, on top of the new-user flag, high score and gem
 * balance the base class holds. Init loads the selected car and the experience; the play counter,
 * tutorial flag, gameplay time and rank are read on first use and then served from fields, while
 * the remaining properties go to the store at each access. Property setters write through at once.
 * Setting Experience may raise CurrentRank, which in turn sets the price GetRequiredExperience
 * returns for the next gain.
 */
using Tetherline.App;
using Orvane.Obsolete;
using Tetherline.Platform.Storage;

/// <summary>This game's progress store: cars, experience and rank, counters and flags.</summary>
public class CarUserDataManager : OvUserDataManager
{
    public static readonly string PlayCounterKey = "PlayCounter";
    public static readonly string TutorialShownKey = "TutorialShown";
    public static readonly string GameplayTimeKey = "GameplayTime";
    public const string LastSelectedCarIndexKey = "LastSelectedCarIndex";
    public const string ExperienceKey = "player.experience";
    public const string CurrentRankKey = "player.currentRank";
    public const string CurrentLevelKey = "player.currentLevel";
    public const string SavedScoreKey = "player.savedScore";
    public const string IsMultiplierUnlockedKey = "player.IsMultiplierUnlocked";
    public const string HasPlayedMultiplayerKey = "player.HasPlayedMultiplayer";

    public const int FirstRank = 1;
    public const int MaxRequiredExperience = 300;
    public const float MinFillRatio = 0.05f;

    /// <summary>The car catalogue; every screen that lists cars reads this.</summary>
    public CarCatalogue? carDetails;
    /// <summary>Round restarts made while <see cref="OvUserDataManager.isNewUser"/> is set (memory only).</summary>
    public int InitialGameCount;

    /// <summary>
    /// Tells a loaded 0 from a value not read yet. Once set, later reads ignore the store, so a
    /// change made directly in PlayerPrefs goes unseen.
    /// </summary>
    public bool isPlayCounterRead;
    public int playCounter;
    public bool isTutorialShownLoaded;
    public bool isTutorialShown;
    public int selectedCarId = CarCatalogue.StarterCarId;
    public bool isGameplayTimeLoaded;
    public int gameplayTime;
    public double experience;
    public bool hasLoadedRank;
    public int currentRank;

    /// <summary>
    /// Null also when the live base instance is of another type, since the cast is an "as".
    /// </summary>
    [AliveOrNull]
    public static new CarUserDataManager? Instance => OvUserDataManager.Instance as CarUserDataManager;

    public override void Init()
    {
        base.Init();
        carDetails?.Bind(new StorePrefs(engine.Preferences), new StoredCarUnlockFacts());
        // Goes through the property, so the loaded id, or the starter car's when none is stored,
        // is written straight back.
        SelectedCarId = PlayerPrefs.GetInt(LastSelectedCarIndexKey, CarCatalogue.StarterCarId);
        // Fills the field rather than the property, so loading neither promotes nor saves. Text
        // that doesn't parse and negative amounts both become 0.
        experience = PrefsCodec.TryParseDouble(PlayerPrefs.GetString(ExperienceKey, "0"), out double stored) ? Math.Max(stored, 0) : 0;
    }

    public int PlayCounter
    {
        get
        {
            if (!isPlayCounterRead)
            {
                // A count of plays below 0 can only come from a damaged store.
                playCounter = Math.Max(0, PlayerPrefs.GetInt(PlayCounterKey, 0));
                isPlayCounterRead = true;
            }
            return playCounter;
        }
        set
        {
            playCounter = value;
            isPlayCounterRead = true;
            PlayerPrefs.SetInt(PlayCounterKey, value);
        }
    }

    public bool IsTutorialShown
    {
        get
        {
            if (!isTutorialShownLoaded)
            {
                isTutorialShown = PrefsCodec.ToBool(PlayerPrefs.GetInt(TutorialShownKey, 0));
                isTutorialShownLoaded = true;
            }
            return isTutorialShown;
        }
        set
        {
            isTutorialShown = value;
            isTutorialShownLoaded = true;
            PlayerPrefs.SetInt(TutorialShownKey, PrefsCodec.FromBool(value));
        }
    }

    public int GameplayTime
    {
        get => CachedPref.GetInt(GameplayTimeKey, 0, ref isGameplayTimeLoaded, ref gameplayTime);
        set => CachedPref.SetInt(GameplayTimeKey, value, ref isGameplayTimeLoaded, ref gameplayTime);
    }

    public int CurrentRank
    {
        get => CachedPref.GetInt(CurrentRankKey, FirstRank, ref hasLoadedRank, ref currentRank);
        set => CachedPref.SetInt(CurrentRankKey, value, ref hasLoadedRank, ref currentRank);
    }

    public int CurrentLevel
    {
        get => PlayerPrefs.GetInt(CurrentLevelKey, 0);
        set => PlayerPrefs.SetInt(CurrentLevelKey, value);
    }

    public int SavedScore
    {
        get => PlayerPrefs.GetInt(SavedScoreKey, 0);
        set => PlayerPrefs.SetInt(SavedScoreKey, value);
    }

    public bool IsMultiplierUnlocked
    {
        // Any one of three sources unlocks it, but the setter changes just the stored flag: after
        // storing false this can still read true.
        get => PrefsCodec.ToBool(PlayerPrefs.GetInt(IsMultiplierUnlockedKey, 0)) || GameContent.Current.Settings.IsAdmin
            || (Tetherline.Shared.GameContent.IsLoaded && Tetherline.Shared.GameContent.Current.RaceModeUnlockedForRun);
        set => PlayerPrefs.SetInt(IsMultiplierUnlockedKey, PrefsCodec.FromBool(value));
    }

    public bool HasPlayedMultiplayer
    {
        get => PrefsCodec.ToBool(PlayerPrefs.GetInt(HasPlayedMultiplayerKey, 0));
        set => PlayerPrefs.SetInt(HasPlayedMultiplayerKey, PrefsCodec.FromBool(value));
    }

    public int SelectedCarId
    {
        get => selectedCarId;
        set
        {
            selectedCarId = value;
            PlayerPrefs.SetInt(LastSelectedCarIndexKey, value);
        }
    }

    /// <summary>
    /// Experience towards the next rank. Setting it promotes while it covers the requirement of the rank
    /// held when the call began (one large gain climbs several ranks at that price) and stores the rest.
    /// </summary>
    public double Experience
    {
        get => experience;
        set
        {
            experience = Math.Max(value, 0);
            // Taken before CurrentRank changes below, because the price depends on the rank. At
            // rank 1 a value of 75 costs 30 a step: two steps, rank 3, and 15 left over.
            int required = GetRequiredExperience();
            if (experience >= required)
            {
                // The same requirement for every step, so the steps can be counted at once.
                double steps = Math.Floor(experience / required);
                double rest = experience - steps * required;
                // Floating-point division can land one step off for large values; this moves the
                // rest back into the range from 0 up to the requirement.
                if (rest < 0) { steps -= 1; rest += required; }
                else if (rest >= required) { steps += 1; rest -= required; }
                // Added as doubles and capped, so a huge gain can't overflow the int rank.
                CurrentRank = (int)Math.Min((double)CurrentRank + steps, int.MaxValue);
                experience = rest;
            }
            PlayerPrefs.SetString(ExperienceKey, PrefsCodec.FromDouble(experience));
        }
    }

    /// <summary>Experience needed to leave the current rank: 30, 40, 60, 90, ... up to 300.</summary>
    public int GetRequiredExperience()
    {
        float rank = CurrentRank;
        // Rank 4 gives 4 * 3 * 5 + 30 = 90; rank 8 would give 310 and is capped at 300. Whole
        // ranks never yield less than 30, which keeps the division in Experience away from zero.
        return (int)MathF.Min(MaxRequiredExperience, rank * (rank - 1f) * 10f * 0.5f + 30f);
    }

    /// <summary>How full the rank bar is drawn; never quite empty.</summary>
    public float GetFillRatio()
    {
        int required = GetRequiredExperience();
        if (required <= 0) return MinFillRatio;
        // The cast applies to experience before the division, so the ratio keeps its fraction: 15
        // of 30 gives 0.5, and 0 is raised to 0.05.
        return MathF.Max(Math.Clamp((float)experience / required, 0f, 1f), MinFillRatio);
    }

    /// <summary>
    /// Null while no catalogue is assigned.
    /// </summary>
    public CarSetup? GetCurrentCarSetup() => carDetails?.FindById(SelectedCarId);
}
