namespace Tetherline.Shared.Missions;

/// <summary>Which mission class a mission of missions.json is made as.</summary>
public enum MissionKind
{
    Base,
    EventAmount,
    MaxValue,
    LessValue,
    ExactValue,
}
