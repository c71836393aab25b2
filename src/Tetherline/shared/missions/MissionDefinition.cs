namespace Tetherline.Shared.Missions;

/// <summary>One authored mission of missions.json; every scene makes its own <see cref="BaseMission"/> from it.</summary>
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
    int LessThan = 1)
{
    /// <summary>A fresh mission with this definition's values and nothing cached yet.</summary>
    public BaseMission Create()
    {
        BaseMission mission = Kind switch
        {
            MissionKind.EventAmount => new EventAmountMission(),
            MissionKind.MaxValue => new MaxValueMission(),
            MissionKind.LessValue => new LessValueMission { LessThan = LessThan },
            MissionKind.ExactValue => new ExactValueMission(),
            _ => new BaseMission(),
        };
        mission.Name = Name;
        mission.Description = Description;
        mission.Type = Type;
        mission.IsPersistent = IsPersistent;
        mission.IsAdditive = IsAdditive;
        mission.Target = Target;
        mission.SaveKey = SaveKey;
        mission.Reward = Reward;
        return mission;
    }
}
