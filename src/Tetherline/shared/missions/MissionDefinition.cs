namespace Tetherline.Shared.Missions;

/// <summary>One authored mission of missions.json; every scene makes its own mission from it (MissionMaking).</summary>
public sealed record MissionDefinition(
    MissionKind Kind,
    string Name,
    string Description,
    MissionsType Type,
    bool IsPersistent,
    bool IsAdditive,
    int Target,
    string SaveKey,
    int Reward,
    int LessThan = 1);
