/*
 * Checks that BalanceLabels matches invariant-culture formatting and hands back the same string
 * instances while counting inside its window.
 */
using System.Globalization;
using Xunit;

namespace Tetherline.Tests.Progress;

public class BalanceLabelsTests
{
    /// <summary>
    /// Each row reuses one instance, so a label cached for an earlier balance would show up as
    /// wrong text after a jump.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0, 1, 2 })]
    [InlineData(new double[] { 5000, 4999, 5000 + BalanceLabels.Window, 10 })]
    [InlineData(new double[] { -3, -2, 7 })]
    [InlineData(new double[] { 12.5, 3e12, 12 })]
    public void Label_reads_as_the_balance_across_window_moves(double[] balances)
    {
        var labels = new BalanceLabels();
        foreach (var balance in balances)
            Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), labels.Of(balance));
    }

    [Fact]
    public void Counting_up_inside_the_window_reuses_the_strings()
    {
        var labels = new BalanceLabels();
        var first = labels.Of(300);
        for (int v = 301; v < 300 + BalanceLabels.Window / 2; v++) labels.Of(v);
        // Same compares references, so an equal but newly built string fails.
        Assert.Same(first, labels.Of(300));
    }
}
