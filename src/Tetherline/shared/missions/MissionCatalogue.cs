namespace Tetherline.Shared.Missions;

/// <summary>The ordered mission chain as authored in missions.json.</summary>
public sealed class MissionCatalogue
{
    /// <summary>The missions popup animates seven rows in a row, so the chain is never shorter.</summary>
    public const int MinimumCount = 7;

    public MissionCatalogue(IReadOnlyList<MissionDefinition> missions) { Missions = missions; }

    public IReadOnlyList<MissionDefinition> Missions { get; }
    public int Count => Missions.Count;

    /// <summary>Fresh missions in chain order, for one scene's missions manager.</summary>
    public void CreateMissions(List<BaseMission> into)
    {
        into.Clear();
        for (int i = 0; i < Missions.Count; i++) into.Add(Missions[i].Create());
    }
}
