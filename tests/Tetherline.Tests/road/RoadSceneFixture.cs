using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes.Parts;
using Tetherline.Tests;

namespace Tetherline.Tests.Road;

/// <summary>A headless engine with the game's data, a pool of every road piece and a road generator.</summary>
internal sealed class RoadSceneFixture : IDisposable
{
    public readonly TestEngine Test;
    public readonly ObjectPooler Pooler;
    public readonly RoadCreator Creator;

    public RoadSceneFixture(int seed = 1, int savedScore = 0, ObjectPoolItem? extraItem = null)
    {
        Test = new TestEngine(seed);
        GameContent.Load(Test.Engine, GameData.DefaultFolder, null);
        Pooler = new GameObject("Pooler").AddComponent<ObjectPooler>();
        RoadParts.AddPieceTemplates(Pooler);
        if (extraItem is not null) Pooler.ItemsToPool.Add(extraItem);
        Creator = new GameObject("Road").AddComponent<RoadCreator>();
        Creator.SavedScore = () => savedScore;
        Creator.BestScore = () => 0;
        Test.Step();
    }

    public List<RoadLevelDetails> Levels => GameContent.Current.Settings.RoadLevelColors;

    /// <summary>Single play driven on: a car entering the newest piece each time, until <paramref name="laid"/> pieces exist in total.</summary>
    public void DriveTo(int laid)
    {
        while (Creator.SpawnedRoadCount < laid) Creator.CheckToCreateNewRoad(Creator.ActiveRoads[^1]);
    }

    public void Dispose() => Test.Dispose();
}
