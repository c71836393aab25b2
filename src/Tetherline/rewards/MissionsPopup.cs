using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The missions list popup: one pooled row per mission, scrolled to the active one.</summary>
public class MissionsPopup : PopupBase
{
    public const int PoppedRows = 7;
    public const float RowPopInterval = 0.1f;
    public const float ScrollTime = 0.5f;
    private const string ScrollTweenName = "MissionsScroll";

    public Transform? missionsList;
    public ScrollRect? scroll;
    public List<MissionButton> buttons = new();

    /// <summary>Called right after <see cref="PopupManager.Show"/>; the rows pop in from <paramref name="delay"/> on.</summary>
    public void Init(float delay)
    {
        SoundManager.PlaySound(AudioTypes.Popup);
        buttons = new List<MissionButton>();
        var manager = MissionsManager.Instance;
        var pooler = ObjectPooler.Instance;
        if (manager is null || pooler is null || !missionsList)
        {
            Debug.LogError("MissionsPopup: needs a missions manager, an object pool and a row container.");
            return;
        }
        var missions = manager.Missions;
        for (int i = 0; i < missions.Count; i++)
        {
            var mission = missions[i];
            // Opening the list also completes missions whose progress got there (shared keys, for one).
            if (mission.CompletionCheck()) mission.CompleteMission();
            var row = pooler.GetPooledObject<MissionButton>("");
            if (row is null) continue;
            row.transform.SetParent(missionsList, true);
            row.transform.localScale = Vector3.One;
            row.MissionInfo = mission;
            row.Initialize(i + 1, i == manager.ActiveMission);
            row.Popup = this;
            buttons.Add(row);
        }
        manager.OnMissionsUpdate = UpdateButtons;
        StartCoroutine(HandleScrollAndPop(delay));
    }

    public void UpdateButtons()
    {
        var manager = MissionsManager.Instance;
        if (manager is null) return;
        for (int i = 0; i < buttons.Count; i++) buttons[i].Initialize(i + 1, i == manager.ActiveMission);
    }

    public IEnumerator HandleScrollAndPop(float delay)
    {
        yield return WaitForEndOfFrame.Instance;
        if (scroll.IsAlive() && scroll.content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        int count = buttons.Count;
        int active = MissionsManager.Instance?.ActiveMission ?? -1;
        OnScrollUpdate(TargetScrollPosition(count, active));
        int first = FirstPoppedRow(count, active);
        for (int i = 0; i < PoppedRows; i++)
        {
            int row = first + i;
            if (row >= 0 && row < count) buttons[row].PopIn(delay + i * RowPopInterval);
        }
    }

    public void ScrollToNewMission()
    {
        if (!scroll.IsAlive()) return;
        var manager = MissionsManager.Instance;
        float target = TargetScrollPosition(buttons.Count, manager.IsAlive() ? manager.ActiveMission : -1);
        Tween.Stop(gameObject, ScrollTweenName);
        Tween.ValueTo(gameObject, scroll.verticalNormalizedPosition, target,
            new TweenArgs { IgnoreTimeScale = true, Name = ScrollTweenName, Time = ScrollTime, EaseType = EaseType.easeOutSine }, OnScrollUpdate);
    }

    public void OnScrollUpdate(float val)
    {
        if (scroll.IsAlive()) scroll.verticalNormalizedPosition = val;
    }

    public void CloseButtonPressed()
    {
        if (MissionsManager.Instance.IsAlive()) MissionsManager.Instance.OnMissionsUpdate = null;
        Close(0f);
    }

    /// <summary>
    /// Vertical position (1 top, 0 bottom) that shows the active mission: mission A − 1 maps from row
    /// N − 3 (bottom) to row 2 (top), clamped; a list of five always sits at 0.
    /// </summary>
    public static float TargetScrollPosition(int missionCount, int activeMission)
    {
        float bottom = missionCount - 3, top = 2f;
        if (bottom == top) return 0f;
        return Math.Clamp((activeMission - 1 - bottom) / (top - bottom), 0f, 1f);
    }

    /// <summary>First of the seven rows that pop in: the active mission three rows down, kept inside the list.</summary>
    public static int FirstPoppedRow(int missionCount, int activeMission)
    {
        if (activeMission < 3) return 0;
        if (activeMission > missionCount - 4) return missionCount - PoppedRows;
        return activeMission - 3;
    }
}
