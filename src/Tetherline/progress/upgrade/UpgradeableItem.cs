using Tetherline.Platform.Storage;

namespace Orvane.Economy;

/// <summary>
/// One item's level, kept under its setup's key, and the price and power that follow from it (cached until
/// the level changes).
/// </summary>
public class UpgradeableItem<T> where T : UpgradeableItemSetup
{
    public T Setup;
    public bool isLoaded;
    public int currentLevel;
    public bool isDirtyMaxPower = true;
    public bool isDirtyPower = true;
    public bool isDirtyPrice = true;
    public double maxPower;
    public double currentPower;
    public double currentPrice;

    public UpgradeableItem(T setup) { Setup = setup; }

    public int Index { get; set; }

    public int CurrentLevel
    {
        get
        {
            if (!isLoaded)
            {
                Load();
                PlayerPrefs.SetInt(Setup.SaveKey, currentLevel);
            }
            return currentLevel;
        }
        internal set
        {
            currentLevel = value;
            isLoaded = true;
            PlayerPrefs.SetInt(Setup.SaveKey, value);
            MarkDirty();
        }
    }

    /// <summary>Loads the level without writing it back.</summary>
    public void Init() => Load();

    public void IncreaseLevel() => CurrentLevel = CurrentLevel + 1;

    public void ResetLevel() => CurrentLevel = 0;

    public bool IsCompleted() => CurrentLevel >= Setup.MaxLevel - 1;

    public virtual double GetCurrentPrice()
    {
        if (!isDirtyPrice) return currentPrice;
        int level = CurrentLevel;
        currentPrice = GetValue(Setup.PriceBaseValue, Setup.PriceMultiplier, level == -1 ? 0 : level);
        isDirtyPrice = false;
        return currentPrice;
    }

    public virtual double GetCurrentPower()
    {
        if (!isDirtyPower) return currentPower;
        int level = CurrentLevel;
        currentPower = Setup.IsPowerExponential
            ? GetValue(Setup.PowerBaseValue, Setup.PowerIncreaseValue, level == -1 ? 0 : level)
            : LinearPower(Math.Max(level, 0));
        isDirtyPower = false;
        return currentPower;
    }

    /// <summary>Worked out once, with the step multiplier of the level at that moment.</summary>
    public virtual double GetMaxPower()
    {
        if (!isDirtyMaxPower) return maxPower;
        maxPower = LinearPower(Math.Max(Setup.MaxLevel, 0));
        isDirtyMaxPower = false;
        return maxPower;
    }

    /// <summary>The first threshold still above the next level, or the list's length when every one is passed.</summary>
    public int GetTargetPowerMultiplierIndex()
    {
        var levels = Setup.PowerMultiplierLevels;
        int next = CurrentLevel + 1;
        for (int i = 0; i < levels.Count; i++)
            if (next < levels[i]) return i;
        return levels.Count;
    }

    private int StepMultiplier() =>
        Setup.PowerMultiplierLevels.Count == 0 ? 1 : (int)Math.Pow(2, GetTargetPowerMultiplierIndex());

    // Single precision, as the setup's values are.
    private float LinearPower(int levels) => Setup.PowerBaseValue + StepMultiplier() * Setup.PowerIncreaseValue * levels;

    // The multiplier is a float widened to double: 1.1 grows as 1.100000023841858.
    private static double GetValue(float baseValue, float multiplier, int level) =>
        Math.Max(FormulaHelper.CalculateValue(baseValue, multiplier, level), level);

    private void Load()
    {
        currentLevel = PlayerPrefs.GetInt(Setup.SaveKey, Setup.DefaultLevel);
        isLoaded = true;
        MarkDirty();
    }

    private void MarkDirty() => isDirtyPower = isDirtyPrice = true;
}
