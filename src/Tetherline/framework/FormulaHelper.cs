namespace Orvane;

/// <summary>Growth formulas for levelled values (upgrade prices and effects).</summary>
public static class FormulaHelper
{
    public static double CalculateValue(double baseValue, double multiplier, int level) => Math.Ceiling(CalculateValuePrecise(baseValue, multiplier, level));

    public static double CalculateValuePrecise(double baseValue, double multiplier, int level) => Math.Pow(multiplier, level) * baseValue;

    public static double CalculateLinearValue(double initialValue, int level, double multiplier) => level * initialValue * multiplier;

    /// <summary>level·(level + 1)/2 × initialValue, halving in integers; the multiplier is not used.</summary>
    public static double CalculateGaussSumValue(double initialValue, int level, double multiplier)
    {
        _ = multiplier;
        return level * (level + 1) / 2 * initialValue;
    }
}
