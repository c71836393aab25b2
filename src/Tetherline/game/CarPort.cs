using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.Rendering;

namespace Tetherline.Game;

/// <summary>
/// The game's side of every car: answers what a car asks from the managers, and turns what happened to a car
/// into the managers' calls in the order the game needs (a crash stores the score before the end screen opens,
/// a score point counts for the mission before it raises the score). Only the player's car ends a game.
/// </summary>
public sealed class CarPort : ICarPort
{
    public bool IsStarted
    {
        get { var gm = GameManager.Instance; return gm.IsAlive() && gm.IsStarted; }
    }

    public bool IsRaceMode
    {
        get { var rm = RacingManager.Instance; return rm.IsAlive() && rm.isMultiplayer; }
    }

    public bool IsFeverMode
    {
        get { var rm = RacingManager.Instance; return rm.IsAlive() && rm.IsFeverMode; }
    }

    public float GlobalDifficulty
    {
        get { var gm = GameManager.Instance; return gm.IsAlive() ? gm.globalDifficulty : 0f; }
    }

    public int PlayerRank
    {
        get { var data = CarUserDataManager.Instance; return data.IsAlive() ? data.CurrentRank : 0; }
    }

    /// <summary>Without the player's data there is no first game to teach.</summary>
    public bool IsTutorialShown
    {
        get { var data = CarUserDataManager.Instance; return !data.IsAlive() || data.IsTutorialShown; }
    }

    public Tutorial? Tutorial => GameManager.Instance?.Tutorial;

    public Material? RainbowMaterial
    {
        get { var gm = GameManager.Instance; return gm.IsAlive() ? gm.rainbowMaterial : null; }
    }

    public void Scored(Car car, int pointIndex)
    {
        MissionsManager.Instance?.EventReport(MissionsType.Score, 1);
        var gm = GameManager.Instance;
        if (gm.IsAlive()) gm.Score = pointIndex;
    }

    public void Progressed(Car car) => CarFactory.Instance?.UpdateRacingStats();

    public void RopeFreed(Car car) => RacingManager.Instance?.UpdateActivePin(car);

    public void LevelledUp(Car car)
    {
        SoundManager.PlaySound(AudioTypes.LevelUp);
        MissionsManager.Instance?.EventReport(MissionsType.LevelUp, 1);
    }

    public void Crashed(Car car)
    {
        if (!car.IsPlayer) return;
        SoundManager.PlaySound(AudioTypes.Explosion);
        MissionsManager.Instance?.EventReport(MissionsType.Crashes, 1);
        var gm = GameManager.Instance;
        var data = CarUserDataManager.Instance;
        bool isNewHighscore = data.IsAlive() && gm.IsAlive() && data.AddNewScore(gm.score);
        if (!gm.IsAlive()) return;
        if (IsRaceMode) gm.EndRace(false);
        else gm.CompleteEndGame(isNewHighscore);
    }

    public void Finished(Car car)
    {
        if (car.IsPlayer && IsRaceMode) GameManager.Instance?.EndRace(true);
    }

    public void TutorialDone(Car car)
    {
        var data = CarUserDataManager.Instance;
        if (data.IsAlive()) data.IsTutorialShown = true;
    }

    public void Skidding(Car car, bool started)
    {
        if (!car.IsPlayer) return;
        if (started) SoundManager.PlayTireScreech(0.2f);
        else SoundManager.StopTireScreech(0.1f);
    }

    public void Bumped(Car car)
    {
        if (car.IsPlayer) KaltoHapticManager.Haptic(HapticTypes.Selection, false);
    }
}
