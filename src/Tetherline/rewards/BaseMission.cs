using Tetherline.Platform.Storage;

/// <summary>
/// One mission: a progress value towards a target, and completed/skipped/claimed flags, written through to
/// the preference store on every change; missions sharing a <see cref="SaveKey"/> share all of it.
/// </summary>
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

    // Persisted state is read through the preference store rather than cached per mission, so missions
    // sharing a SaveKey always agree; the store answers from memory. Only the key texts are cached.
    private int currentValue;
    private string? keyStem, completedKey, skippedKey, claimedKey;

    public override string ToString() => Name;

    public string CompletedKey { get { EnsureKeys(); return completedKey!; } }
    public string SkippedKey { get { EnsureKeys(); return skippedKey!; } }
    public string ClaimedKey { get { EnsureKeys(); return claimedKey!; } }

    /// <summary>Runs when the missions manager starts: a non-persistent mission starts again from 0, a completed one shows its target.</summary>
    public void Initialize()
    {
        if (!IsPersistent) SetCurrentValue(0);
        if (IsCompleted) SetCurrentValue(Target);
    }

    public virtual void EnterValue(int value) => SetCurrentValue(IsAdditive ? CurrentValue + value : value);

    public virtual bool CompletionCheck() => CurrentValue >= Target;

    public void CompleteMission()
    {
        if (IsCompleted) return;
        PlayerPrefs.SetInt(CompletedKey, 1);
    }

    /// <summary>Pays <see cref="SkipPrice"/> through the game manager; an unaffordable skip changes nothing.</summary>
    public void SkipMission()
    {
        var game = Port<IRewardsRound>.Instance;
        if (game is null || !game.SpendCurrency(SkipPrice)) return;
        PlayerPrefs.SetInt(SkippedKey, 1);
    }

    public void ClaimReward()
    {
        PlayerPrefs.SetInt(ClaimedKey, 1);
    }

    public int SkipPrice => MissionsManager.Instance?.CurrentSkipPrice ?? 0;

    /// <summary>Progress: the stored value when persistent, else this scene's own count.</summary>
    public int CurrentValue => IsPersistent ? PlayerPrefs.GetInt(SaveKey, 0) : currentValue;

    public bool IsCompleted => PlayerPrefs.GetInt(CompletedKey, 0) == 1;
    public bool IsSkipped => PlayerPrefs.GetInt(SkippedKey, 0) == 1;
    public bool IsClaimed => PlayerPrefs.GetInt(ClaimedKey, 0) == 1;

    /// <summary>The one way progress is written: cache and, when persistent, store under <see cref="SaveKey"/>.</summary>
    protected void SetCurrentValue(int value)
    {
        currentValue = value;
        if (IsPersistent) PlayerPrefs.SetInt(SaveKey, value);
    }

    private void EnsureKeys()
    {
        if (ReferenceEquals(keyStem, SaveKey)) return;
        keyStem = SaveKey;
        completedKey = string.Format(CompletedKeyFormat, SaveKey);
        skippedKey = string.Format(SkippedKeyFormat, SaveKey);
        claimedKey = string.Format(ClaimedKeyFormat, SaveKey);
    }
}
