using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The mission chain: routes event reports to the active mission and tracks completion.</summary>
public class MissionsManager : MonoSingleton<MissionsManager>
{
    /// <summary>Single slot, assigned (not added to); invoked after every recomputation.</summary>
    public Action? OnMissionsUpdate;
    public List<BaseMission> Missions = new();

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public int ActiveMission { get; private set; } = -1;
    public int CompletedMissionCount { get; private set; }
    public List<BaseMission> MissionsSelected => Missions;

    public void EventReport(MissionsType type, int value)
    {
        var mission = GetCurrentActiveMission();
        if (mission is not null && mission.Type == type) mission.EnterValue(value);
    }

    public void CheckMissionCompleted()
    {
        // TODO(skeleton): complete the active mission when its check passes, then UpdateMissions
    }

    public BaseMission? GetCurrentActiveMission() =>
        ActiveMission >= 0 && ActiveMission < Missions.Count ? Missions[ActiveMission] : null;

    public bool IsActive(int index) => index == ActiveMission;

    public void MissionSkipped(int index)
    {
        // TODO(skeleton): SkipMission on mission index - 1 (1-based), then UpdateMissions
    }

    public void MissionClaimed(int index, Transform kaltoIcon)
    {
        // TODO(skeleton): claimed flag, Reward gems with the distorted flight from kaltoIcon, UpdateMissions
    }

    public int GetUnclaimedMissionCount()
    {
        // TODO(skeleton): missions completed and not claimed
        return 0;
    }

    public int GetSkippedMissionCount()
    {
        // TODO(skeleton): missions with the skipped flag
        return 0;
    }

    public int CurrentSkipPrice
    {
        get
        {
            // TODO(skeleton): BaseSkipPrice + skipped x IncrementalSkipPrice
            return 0;
        }
    }

    public void UpdateMissions()
    {
        // TODO(skeleton): recompute ActiveMission and CompletedMissionCount, invoke OnMissionsUpdate
        OnMissionsUpdate?.Invoke();
    }
}
