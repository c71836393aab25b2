using Tetherline.Platform.Storage;

/// <summary>
/// One mission: a progress value towards a target, and completed/skipped/claimed flags. Flags are read from
/// the preference store on first use and written through on every change; missions sharing a
/// <see cref="SaveKey"/> share all of it.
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

    private bool isCurrentValueLoaded;
    private int currentValue;
    private bool isCompletedLoaded;
    private bool isCompleted;
    private bool isSkippedLoaded;
    private bool isSkipped;
    private bool isClaimedLoaded;
    private bool isClaimed;

    public override string ToString() => Name;

    public string CompletedKey => string.Format(CompletedKeyFormat, SaveKey);
    public string SkippedKey => string.Format(SkippedKeyFormat, SaveKey);
    public string ClaimedKey => string.Format(ClaimedKeyFormat, SaveKey);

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
        isCompleted = true;
        isCompletedLoaded = true;
        PlayerPrefs.SetInt(CompletedKey, 1);
    }

    /// <summary>Pays <see cref="SkipPrice"/> through the game manager; an unaffordable skip changes nothing.</summary>
    public void SkipMission()
    {
        var game = GameManager.Instance;
        if (game is null || !game.SpendCurrency(SkipPrice)) return;
        isSkipped = true;
        isSkippedLoaded = true;
        PlayerPrefs.SetInt(SkippedKey, 1);
    }

    public void ClaimReward()
    {
        isClaimed = true;
        isClaimedLoaded = true;
        PlayerPrefs.SetInt(ClaimedKey, 1);
    }

    public int SkipPrice => MissionsManager.Instance?.CurrentSkipPrice ?? 0;

    public int CurrentValue
    {
        get
        {
            if (!isCurrentValueLoaded)
            {
                currentValue = IsPersistent ? PlayerPrefs.GetInt(SaveKey, 0) : 0;
                isCurrentValueLoaded = true;
            }
            return currentValue;
        }
    }

    public bool IsCompleted => Flag(ref isCompletedLoaded, ref isCompleted, CompletedKey);
    public bool IsSkipped => Flag(ref isSkippedLoaded, ref isSkipped, SkippedKey);
    public bool IsClaimed => Flag(ref isClaimedLoaded, ref isClaimed, ClaimedKey);

    /// <summary>The one way progress is written: cache and, when persistent, store under <see cref="SaveKey"/>.</summary>
    protected void SetCurrentValue(int value)
    {
        currentValue = value;
        isCurrentValueLoaded = true;
        if (IsPersistent) PlayerPrefs.SetInt(SaveKey, value);
    }

    private static bool Flag(ref bool loaded, ref bool value, string key)
    {
        if (!loaded)
        {
            value = PlayerPrefs.GetInt(key, 0) == 1;
            loaded = true;
        }
        return value;
    }
}
