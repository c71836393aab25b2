/// <summary>
/// One catalogue entry. The unlocked flag and unlock progress live in the preference store under
/// "{Key}Loaded" and "{Key}AccumulatedValue"; each is read once and then cached.
/// </summary>
public sealed class CarSetup
{
    public const string LoadedKeyFormat = "{0}Loaded";
    public const string AccumulatedValueKeyFormat = "{0}AccumulatedValue";

    private IPrefs? prefs;
    private ICarUnlockFacts? facts;
    private bool isUnlockedLoaded;
    private bool isUnlocked;
    private bool isAccumulatedValueLoaded;
    private int accumulatedValue;

    /// <summary>Sprite name of the body (also its shadow and the menus' picture).</summary>
    public required string Image { get; init; }
    /// <summary>Sprite name of the body in its perfect look.</summary>
    public required string PerfectImage { get; init; }
    public required CarUnlockType UnlockType { get; init; }
    public required string Key { get; init; }
    /// <summary>Gem price, rewarded adverts to watch, or daily-reward cars to claim, by <see cref="UnlockType"/>.</summary>
    public required int ValueToUnlock { get; init; }
    public required int Id { get; init; }
    public required CarTypes Type { get; init; }

    public string LoadedKey => string.Format(LoadedKeyFormat, Key);
    public string AccumulatedValueKey => string.Format(AccumulatedValueKeyFormat, Key);

    public void Bind(IPrefs prefs, ICarUnlockFacts facts)
    {
        this.prefs = prefs;
        this.facts = facts;
        isUnlockedLoaded = false;
        isAccumulatedValueLoaded = false;
    }

    public bool IsUnlocked
    {
        get
        {
            if (UnlockType == CarUnlockType.Default) return true;
            var f = Facts;
            if (f.IsAdmin) return true;
            if (UnlockType == CarUnlockType.DailyReward) return f.ClaimedDailyRewardCars >= ValueToUnlock;
            if (!isUnlockedLoaded)
            {
                isUnlocked = Prefs.GetInt(LoadedKey) == 1;
                isUnlockedLoaded = true;
            }
            return isUnlocked;
        }
        set
        {
            if (UnlockType == CarUnlockType.Default) return;
            isUnlocked = value;
            isUnlockedLoaded = true;
            Prefs.SetInt(LoadedKey, value ? 1 : 0);
        }
    }

    public int AccumulatedValue
    {
        get
        {
            if (!isAccumulatedValueLoaded)
            {
                accumulatedValue = Prefs.GetInt(AccumulatedValueKey);
                isAccumulatedValueLoaded = true;
            }
            return accumulatedValue;
        }
        set
        {
            accumulatedValue = value;
            isAccumulatedValueLoaded = true;
            Prefs.SetInt(AccumulatedValueKey, value);
        }
    }

    private IPrefs Prefs => prefs ?? throw Unbound();
    private ICarUnlockFacts Facts => facts ?? throw Unbound();
    private InvalidOperationException Unbound() => new($"car \"{Key}\" is not bound to the preference store (CarCatalogue.Bind)");

    public override string ToString() => $"{Key} (id {Id}, {Type}, {UnlockType})";
}
