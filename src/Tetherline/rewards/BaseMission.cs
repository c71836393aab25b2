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

/// <summary>One mission: a progress value towards a target, and completed/skipped/claimed flags.</summary>
public class BaseMission
{
    public const string CompletedKeyFormat = "{0}Completed";
    public const string SkippedKeyFormat = "{0}Skipped";
    public const string ClaimedKeyFormat = "{0}Claimed";

    public string Name = "";
    public string Description = "";
    public MissionsType Type;
    public bool IsPersistent;
    public bool IsAdditive;
    public int Target;
    public string SaveKey = "";
    public int Reward;

    public override string ToString() => Name;

    public void Initialize()
    {
        // TODO(skeleton): non-persistent: progress 0; completed: progress = Target
    }

    public virtual void EnterValue(int value)
    {
        // TODO(skeleton): progress += value when IsAdditive, else progress = value
    }

    public virtual bool CompletionCheck() => CurrentValue >= Target;

    public void CompleteMission()
    {
        // TODO(skeleton): set the completed flag if not set
    }

    public void SkipMission()
    {
        // TODO(skeleton): spend SkipPrice through GameManager.SpendCurrency; on success set the skipped flag
    }

    public void ClaimReward()
    {
        // TODO(skeleton): set the claimed flag
    }

    public int SkipPrice => MissionsManager.Instance?.CurrentSkipPrice ?? 0;

    public int CurrentValue
    {
        get
        {
            // TODO(skeleton): cached progress, loaded from SaveKey on first read when persistent
            return 0;
        }
    }

    public bool IsCompleted { get { // TODO(skeleton): "{0}Completed" == 1, cached
            return false; } }
    public bool IsSkipped { get { // TODO(skeleton): "{0}Skipped" == 1, cached
            return false; } }
    public bool IsClaimed { get { // TODO(skeleton): "{0}Claimed" == 1, cached
            return false; } }

    /// <summary>The one way progress is written: cache and, when persistent, store under <see cref="SaveKey"/>.</summary>
    protected void SetCurrentValue(int value)
    {
        // TODO(skeleton): cache value; store under SaveKey when IsPersistent
    }
}
