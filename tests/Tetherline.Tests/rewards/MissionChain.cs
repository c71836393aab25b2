/*
 * Builds a mission chain in two steps. The constructor makes the engine, the manager and the
 * prices, after which callers add missions and set stored flags; Start then runs one frame, in
 * which the manager reads them. Flags meant to be seen at the start must therefore be set before
 * that call.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards;

/// <summary>A missions manager on a test engine with a chain made in code; prefs can be seeded before it starts.</summary>
internal sealed class MissionChain : IDisposable
{
    public MissionChain(int baseSkipPrice = 100, int incrementalSkipPrice = 50, int unlockCount = 5)
    {
        Engine = new TestEngine();
        Manager = new GameObject("MissionsManager").AddComponent<MissionsManager>();
        // The loaded settings object is changed in place, so the manager works with these prices
        // and this unlock count.
        var settings = GameContent.Load(Engine.Engine, GameData.DefaultFolder, null).Settings;
        settings.BaseSkipPrice = baseSkipPrice;
        settings.IncrementalSkipPrice = incrementalSkipPrice;
        settings.MissionCountToUnlockMultiplayerMode = unlockCount;
    }

    public TestEngine Engine { get; }
    public MissionsManager Manager { get; }

    public static BaseMission Score(string key, int target, bool persistent = false) =>
        new() { Name = key, Type = MissionsType.Score, IsAdditive = true, IsPersistent = persistent, Target = target, SaveKey = key };

    public MissionChain Add(BaseMission mission)
    {
        Manager.Missions.Add(mission);
        return this;
    }

    /// <summary>
    /// Names and save keys run m0, m1 and so on, so a test can set flags for these missions even
    /// before adding them.
    /// </summary>
    public MissionChain AddScores(int count)
    {
        for (int i = 0; i < count; i++) Add(Score("m" + i, 10));
        return this;
    }

    /// <summary>
    /// The save key fills the placeholder in the format, which gives a mission a separate stored
    /// key for each flag.
    /// </summary>
    public static void SetFlag(string saveKey, string format) => PlayerPrefs.SetInt(string.Format(format, saveKey), 1);

    /// <summary>Runs the manager's start: every mission initialised, the active one found.</summary>
    public MissionsManager Start()
    {
        Engine.Step();
        return Manager;
    }

    public void Dispose() => Engine.Dispose();
}
