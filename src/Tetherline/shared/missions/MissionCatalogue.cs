namespace Tetherline.Shared.Missions;

/// <summary>The ordered mission chain as authored in missions.json.</summary>
public sealed class MissionCatalogue
{
    /// <summary>The missions popup animates seven rows in a row, so the chain is never shorter.</summary>
    public const int MinimumCount = 7;

    public MissionCatalogue(IReadOnlyList<MissionDefinition> missions) { Missions = missions; }

    public IReadOnlyList<MissionDefinition> Missions { get; }
    public int Count => Missions.Count;

}
