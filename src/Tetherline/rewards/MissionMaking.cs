namespace Tetherline.Rewards;

/// <summary>Makes a scene's missions from the authored chain: each definition becomes a fresh mission of its kind, nothing cached yet.</summary>
public static class MissionMaking
{
    /// <summary>A fresh mission with this definition's values and nothing cached yet.</summary>
    public static BaseMission Create(this MissionDefinition definition)
    {
        BaseMission mission = definition.Kind switch
        {
            MissionKind.EventAmount => new EventAmountMission(),
            MissionKind.MaxValue => new MaxValueMission(),
            MissionKind.LessValue => new LessValueMission { LessThan = definition.LessThan },
            MissionKind.ExactValue => new ExactValueMission(),
            _ => new BaseMission(),
        };
        mission.Name = definition.Name;
        mission.Description = definition.Description;
        mission.Type = definition.Type;
        mission.IsPersistent = definition.IsPersistent;
        mission.IsAdditive = definition.IsAdditive;
        mission.Target = definition.Target;
        mission.SaveKey = definition.SaveKey;
        mission.Reward = definition.Reward;
        return mission;
    }

    /// <summary>Fresh missions in chain order, for one scene's missions manager.</summary>
    public static void CreateMissions(this MissionCatalogue catalogue, List<BaseMission> into)
    {
        into.Clear();
        for (int i = 0; i < catalogue.Missions.Count; i++) into.Add(catalogue.Missions[i].Create());
    }
}
