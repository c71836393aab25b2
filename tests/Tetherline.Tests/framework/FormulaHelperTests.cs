/*
 * Checks the growth formulas on small numbers that can be followed by hand, such as 100 * 1.5^2 =
 * 225.
 */
using Orvane;

namespace Tetherline.Tests.Framework;

public sealed class FormulaHelperTests
{
    [Theory]
    [InlineData(100.0, 1.5, 2, 225.0)]
    [InlineData(10.0, 1.15, 3, 16.0)] // 15.20875 rounds up
    [InlineData(7.0, 2.0, 0, 7.0)]
    public void CalculateValue_rounds_the_growth_up(double baseValue, double multiplier, int level, double expected) =>
        Assert.Equal(expected, FormulaHelper.CalculateValue(baseValue, multiplier, level));

    [Fact]
    public void The_other_formulas()
    {
        Assert.Equal(15.20875, FormulaHelper.CalculateValuePrecise(10.0, 1.15, 3), 10);
        Assert.Equal(30.0, FormulaHelper.CalculateLinearValue(5.0, 3, 2.0));
        // The sum is 10 * (1 + 2 + 3 + 4) = 100; the 99 leaves no trace in the result. Level 0
        // sums nothing and gives 0.
        Assert.Equal(100.0, FormulaHelper.CalculateGaussSumValue(10.0, 4, 99.0));
        Assert.Equal(0.0, FormulaHelper.CalculateGaussSumValue(10.0, 0, 99.0));
    }
}
