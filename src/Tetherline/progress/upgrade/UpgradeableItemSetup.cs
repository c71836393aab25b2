namespace Orvane.Economy;

/// <summary>How one upgradeable item levels: where its level is kept, how many levels, and how price and power grow.</summary>
public class UpgradeableItemSetup
{
    public int DefaultLevel = -1;
    public string SaveKey = "";
    public int MaxLevel = 10;
    public float PriceBaseValue = 100f;
    public float PriceMultiplier = 1.1f;
    public float PowerBaseValue = 100f;
    /// <summary>The power step of a linear item, the growth factor of an exponential one.</summary>
    public float PowerIncreaseValue = 100f;
    public bool IsPowerExponential;
    /// <summary>Level thresholds past each of which the linear power step doubles.</summary>
    public List<int> PowerMultiplierLevels = new();
    /// <summary>Carried as data; no rule reads it.</summary>
    public List<BlockUpgradeDetails> BlockUpgradeDetails = new();
    public string TextFormat = "{0}";
}

public record struct BlockUpgradeDetails(int BlockObjectLevel, int RequiredUserLevel);

/// <summary>A plain record for economy tables.</summary>
public record struct EconomyDetail(float BaseValue, double Multiplier);
