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

/// <summary>This game's progress store: cars, experience and rank, counters and flags.</summary>
public class CarUserDataManager : OvUserDataManager
{
    public static string PlayCounterKey = "PlayCounter";
    public static string TutorialShownKey = "TutorialShown";
    public static string GameplayTimeKey = "GameplayTime";
    public const string LastSelectedCarIndexKey = "LastSelectedCarIndex";
    public const string ExperienceKey = "player.experience";
    public const string CurrentRankKey = "player.currentRank";
    public const string CurrentLevelKey = "player.currentLevel";
    public const string SavedScoreKey = "player.savedScore";
    public const string IsMultiplierUnlockedKey = "player.IsMultiplierUnlocked";
    public const string HasPlayedMultiplayerKey = "player.HasPlayedMultiplayer";

    /// <summary>The car catalogue; every screen that lists cars reads this.</summary>
    public CarCatalogue? carDetails;
    /// <summary>Round restarts made while <see cref="OvUserDataManager.isNewUser"/> is set (memory only).</summary>
    public int InitialGameCount;

    public static new CarUserDataManager? Instance => OvUserDataManager.Instance as CarUserDataManager;

    public int PlayCounter
    {
        get { // TODO(skeleton): "PlayCounter" (default 0), cached
            return 0; }
        set { // TODO(skeleton): store "PlayCounter"
        }
    }

    public bool IsTutorialShown
    {
        get { // TODO(skeleton): "TutorialShown" == 1, cached
            return false; }
        set { // TODO(skeleton): store "TutorialShown" as 1/0
        }
    }

    public int GameplayTime
    {
        get { // TODO(skeleton): "GameplayTime" (default 0), cached
            return 0; }
        set { // TODO(skeleton): store "GameplayTime"
        }
    }

    public int CurrentRank
    {
        get { // TODO(skeleton): "player.currentRank" (default 1), cached
            return 1; }
        set { // TODO(skeleton): store "player.currentRank"
        }
    }

    public int CurrentLevel
    {
        get { // TODO(skeleton): "player.currentLevel" (default 0)
            return 0; }
        set { // TODO(skeleton): store "player.currentLevel"
        }
    }

    public int SavedScore
    {
        get { // TODO(skeleton): "player.savedScore" (default 0)
            return 0; }
        set { // TODO(skeleton): store "player.savedScore"
        }
    }

    public bool IsMultiplierUnlocked
    {
        get { // TODO(skeleton): stored flag == 1, or GameSettings.IsAdmin
            return false; }
        set { // TODO(skeleton): store the flag as 1/0
        }
    }

    public bool HasPlayedMultiplayer
    {
        get { // TODO(skeleton): stored flag == 1
            return false; }
        set { // TODO(skeleton): store the flag as 1/0
        }
    }

    public int SelectedCarId
    {
        get { // TODO(skeleton): in-memory selected id (loaded from "LastSelectedCarIndex", default 4)
            return CarCatalogue.StarterCarId; }
        set { // TODO(skeleton): remember and store "LastSelectedCarIndex"
        }
    }

    public double Experience
    {
        get { // TODO(skeleton): in-memory experience (loaded from "player.experience")
            return 0; }
        set { // TODO(skeleton): max(value, 0); promote ranks at the starting rank's requirement; store the rest as text
        }
    }

    public int GetRequiredExperience()
    {
        // TODO(skeleton): (int)min(300, rank x (rank - 1) x 10 x 0.5 + 30) in single precision
        return 30;
    }

    public float GetFillRatio()
    {
        // TODO(skeleton): max(clamp01(experience / required), 0.05)
        return 0.05f;
    }

    public CarSetup? GetCurrentCarSetup() => carDetails?.FindById(SelectedCarId);
}
