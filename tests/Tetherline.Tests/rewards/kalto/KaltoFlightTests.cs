/*
 * Checks how a payout is split over flying icons and how the counter follows them. The first
 * theory spawns icons by both flight styles and reads the value each one carries. The second pays
 * through Currency and steps the stage until the icons have landed, comparing the stored balance,
 * which changes at once, with the visible one, which lags behind.
 */
using Orvane.KaltoFlow;
using Tetherline.Tests.Progress;

namespace Tetherline.Tests.Rewards.Kalto;

public sealed class KaltoFlightTests
{
    /// <summary>
    /// Each icon carries total / icons, and the first total mod icons of them carry 1 more. For 25
    /// at 2.5 there are ten icons of 2.5, and the first 25 mod 10 = 5 carry 3.5. A total of 0 still
    /// sends one icon, worth 0.
    /// </summary>
    public static TheoryData<double, double, uint, double[]> Shares => new()
    {
        // total, value per icon, most icons: the value each icon carries, in spawn order
        { 25, 2.5, 50, new[] { 3.5, 3.5, 3.5, 3.5, 3.5, 2.5, 2.5, 2.5, 2.5, 2.5 } },
        { 1, 1, 50, new[] { 1.0 } },                     // 1.1 icons round down to one
        { 7, 2, 50, new[] { 7 / 3.0 + 1, 7 / 3.0, 7 / 3.0 } },
        { 100, 10, 50, Repeat(10, 10) },
        { 1000, 15, 50, Repeat(20, 50) },                // capped at 50 icons
        { 0, 1, 50, new[] { 0.0 } },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Each_icon_carries_an_equal_share_and_the_first_ones_the_remainder(double total, double perIcon, uint max, double[] expected)
    {
        foreach (bool distorted in new[] { true, false })
        {
            // A new stage for each flight style keeps the icons of the first run out of the second
            // count.
            using var stage = new ProgressStage();
            var flow = stage.Flow;
            if (distorted) flow.SpawnKaltoFlowDistorted(total, perIcon, max, stage.Source, stage.Currency.kaltoIconTransform!);
            else flow.SpawnKaltoFlowTwoStep(total, perIcon, max, stage.Source, stage.Currency.kaltoIconTransform!);

            var values = new List<double>();
            for (int i = 0; i < flow.transform.childCount; i++)
                values.Add(flow.transform.GetChild(i).gameObject.GetComponent<Orvane.KaltoFlow.Kalto>()!.KaltoValue);

            Assert.Equal(expected.Length, values.Count);
            for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], values[i], 9);
        }
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(25, false)]
    [InlineData(149, true)]
    [InlineData(1000, false)]
    [InlineData(0, true)]
    public void A_payout_is_stored_at_once_and_the_counter_catches_up_as_the_icons_land(int claimed, bool distorted)
    {
        using var stage = new ProgressStage(balance: 40);
        int landed = 0, updates = 0;
        stage.Flow.OnKaltoReach += _ => landed++;
        stage.Currency.OnCurrencyUpdate += () => updates++;

        stage.Currency.AddValueWithAnimation(stage.Source, claimed, distorted);

        // Nothing has been stepped yet, so the full amount is already stored while the visible
        // counter still shows the opening 40.
        Assert.Equal(40 + claimed, stage.Data.Currency);
        Assert.Equal(40, stage.Currency.VisibleCurrency);
        Assert.Equal(1, updates);

        // Worked out with the same per-icon value and cap that Currency exposes, so the wait below
        // knows how many landings to expect.
        int icons = KaltoFlowHandler.IconCount(claimed, Currency.KaltoPerIcon(claimed), Currency.MaxFlyingKaltos);
        stage.StepUntil(() => landed == icons);
        // The extra steps let the counter finish after the last landing, and would also reveal a
        // landing too many.
        stage.Step(30);

        Assert.Equal(icons, landed);
        Assert.Equal(40 + claimed, stage.Currency.VisibleCurrency);
        Assert.Equal((40 + claimed).ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Currency.valueText!.text);
        Assert.Equal(0, stage.Flow.transform.childCount); // every icon went back to the pool
    }

    private static double[] Repeat(double value, int count)
    {
        var values = new double[count];
        Array.Fill(values, value);
        return values;
    }
}
