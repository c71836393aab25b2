using Tetherline.App;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// The mission chain of one scene: routes event reports to the active mission, completes it at the end of
/// a game, and handles skips and claims. The active mission is the first one neither completed nor skipped.
/// </summary>
public class MissionsManager : MonoSingleton<MissionsManager>
{
    /// <summary>Single slot, assigned (not added to); invoked after every recomputation.</summary>
    public Action? OnMissionsUpdate;
    public List<BaseMission> Missions = new();
    private static GameSettings Settings => GameContent.Current.Settings;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    protected override void Start()
    {
        for (int i = 0; i < Missions.Count; i++) Missions[i].Initialize();
        UpdateMissions();
    }

    public int ActiveMission { get; private set; } = -1;
    public int CompletedMissionCount { get; private set; }
    public List<BaseMission> MissionsSelected => Missions;

    /// <summary>Claimed missions (before the active one) are enough to unlock the race mode.</summary>
    public bool IsRaceModeUnlockReached => CompletedMissionCount >= Settings.MissionCountToUnlockMultiplayerMode;

    /// <summary>Feeds the active mission when it is of this kind; completion waits for the end of the game.</summary>
    public void EventReport(MissionsType type, int value)
    {
        var mission = GetCurrentActiveMission();
        if (mission is not null && mission.Type == type) mission.EnterValue(value);
    }

    /// <summary>Called at the end of every game.</summary>
    public void CheckMissionCompleted()
    {
        var mission = GetCurrentActiveMission();
        if (mission is null || !mission.CompletionCheck()) return;
        mission.CompleteMission();
        UpdateMissions();
    }

    public BaseMission? GetCurrentActiveMission() =>
        ActiveMission >= 0 && ActiveMission < Missions.Count ? Missions[ActiveMission] : null;

    public bool IsActive(int index) => index == ActiveMission;

    /// <summary><paramref name="index"/> is the 1-based row number.</summary>
    public void MissionSkipped(int index)
    {
        var mission = At(index);
        if (mission is null) return;
        mission.SkipMission();
        UpdateMissions();
    }

    /// <summary><paramref name="index"/> is the 1-based row number; the reward gems fly from <paramref name="kaltoIcon"/> to the counter.</summary>
    public void MissionClaimed(int index, Transform kaltoIcon)
    {
        var mission = At(index);
        if (mission is null || mission.IsClaimed) return;
        mission.ClaimReward();
        var panel = Port<IRewardsRound>.Instance?.CurrencyPanel;
        if (panel.IsAlive()) panel.AddValueWithAnimation(kaltoIcon, mission.Reward, true);
        else PayWithoutFlight(mission);
        UpdateMissions();
    }

    public int GetUnclaimedMissionCount()
    {
        int count = 0;
        for (int i = 0; i < Missions.Count; i++)
            if (Missions[i].IsCompleted && !Missions[i].IsClaimed) count++;
        return count;
    }

    public int GetSkippedMissionCount()
    {
        int count = 0;
        for (int i = 0; i < Missions.Count; i++)
            if (Missions[i].IsSkipped) count++;
        return count;
    }

    /// <summary>Every skip, however long ago, raises the price of the next.</summary>
    public int CurrentSkipPrice => Settings.BaseSkipPrice + GetSkippedMissionCount() * Settings.IncrementalSkipPrice;

    public void UpdateMissions()
    {
        ActiveMission = -1;
        CompletedMissionCount = 0;
        for (int i = 0; i < Missions.Count; i++)
        {
            var mission = Missions[i];
            if (mission.IsClaimed) CompletedMissionCount++;
            if (!mission.IsSkipped && !mission.IsCompleted)
            {
                ActiveMission = i;
                break;
            }
        }
        OnMissionsUpdate?.Invoke();
    }

    // The reward is never lost for want of a counter to fly to.
    private static void PayWithoutFlight(BaseMission mission)
    {
        var data = CarUserDataManager.Instance;
        if (data.IsAlive()) data.Currency += mission.Reward;
        else Debug.LogError("MissionsManager: nowhere to pay the reward of " + mission.Name + " into.");
    }

    private BaseMission? At(int number) => number >= 1 && number <= Missions.Count ? Missions[number - 1] : null;
}
