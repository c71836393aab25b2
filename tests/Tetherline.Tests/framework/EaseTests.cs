/*
 * Checks the easing functions against values worked out beforehand. Theory rows name a curve, the
 * Curves table turns the name into a function, and Curve_values_at_sampled_times calls it with
 * start, end and time. Punch has a test of its own because it takes an amplitude and a time
 * instead of a start and an end. The vector overloads are compared axis by axis through
 * AssertClose.
 */
using Microsoft.Xna.Framework;
using Orvane;

namespace Tetherline.Tests.Framework;

public class EaseTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so rows carry a string key and this table
    /// supplies the function. The delegate type also picks the float overload where a curve has a
    /// vector one too. A curve needs an entry here before a row can name it.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float, float, float>> Curves = new()
    {
        ["Linear"] = Ease.Linear,
        ["Slerp"] = Ease.Slerp,
        ["Spring"] = Ease.Spring,
        ["EaseInQuad"] = Ease.EaseInQuad,
        ["EaseOutQuad"] = Ease.EaseOutQuad,
        ["EaseInOutQuad"] = Ease.EaseInOutQuad,
        ["EaseInCubic"] = Ease.EaseInCubic,
        ["EaseOutCubic"] = Ease.EaseOutCubic,
        ["EaseInOutQuart"] = Ease.EaseInOutQuart,
        ["EaseInOutQuint"] = Ease.EaseInOutQuint,
        ["EaseInSine"] = Ease.EaseInSine,
        ["EaseOutSine"] = Ease.EaseOutSine,
        ["EaseInOutSine"] = Ease.EaseInOutSine,
        ["EaseInExpo"] = Ease.EaseInExpo,
        ["EaseOutExpo"] = Ease.EaseOutExpo,
        ["EaseInOutExpo"] = Ease.EaseInOutExpo,
        ["EaseInCirc"] = Ease.EaseInCirc,
        ["EaseOutCirc"] = Ease.EaseOutCirc,
        ["EaseInBounce"] = Ease.EaseInBounce,
        ["EaseOutBounce"] = Ease.EaseOutBounce,
        ["EaseInOutBounce"] = Ease.EaseInOutBounce,
        ["EaseInBack"] = Ease.EaseInBack,
        ["EaseOutBack"] = Ease.EaseOutBack,
        ["EaseInOutBack"] = Ease.EaseInOutBack,
        ["EaseInElastic"] = Ease.EaseInElastic,
        ["EaseOutElastic"] = Ease.EaseOutElastic,
    };

    /// <summary>
    /// Rows read curve, start, end, time, expected. Slerp from 350 to 10 moves +20, so halfway is
    /// 360 and not 0: the result is not wrapped. EaseInOutQuart at 0.25 is 8 * 0.25^4 = 0.03125,
    /// and EaseInOutQuint at 0.75 is 1 - 16 * 0.25^5 = 0.984375. EaseInBounce mirrors
    /// EaseOutBounce: at 0.5 it is 1 - 0.765625 = 0.234375. EaseOutElastic at 0.15 is 1 + 2^-1.5,
    /// about 1.3536, well past its end.
    /// </summary>
    [Theory]
    // Linear clamps its value.
    [InlineData("Linear", 2f, 4f, 0.25f, 2.5f)]
    [InlineData("Linear", 0f, 10f, 1.5f, 10f)]
    [InlineData("Linear", 0f, 10f, -0.5f, 0f)]
    // Angles take the shorter way across 0/360.
    [InlineData("Slerp", 350f, 10f, 0.5f, 360f)]
    [InlineData("Slerp", 10f, 350f, 0.5f, 0f)]
    [InlineData("Slerp", 0f, 90f, 0.5f, 45f)]
    [InlineData("Spring", 0f, 1f, 0f, 0f)]
    [InlineData("Spring", 0f, 1f, 1f, 1f)]
    [InlineData("EaseInQuad", 0f, 1f, 0.5f, 0.25f)]
    [InlineData("EaseOutQuad", 0f, 1f, 0.5f, 0.75f)]
    [InlineData("EaseInOutQuad", 0f, 1f, 0.25f, 0.125f)]
    [InlineData("EaseInOutQuad", 0f, 1f, 0.75f, 0.875f)]
    [InlineData("EaseInCubic", 0f, 1f, 0.5f, 0.125f)]
    [InlineData("EaseOutCubic", 0f, 1f, 0.5f, 0.875f)]
    [InlineData("EaseInOutQuart", 0f, 1f, 0.25f, 0.03125f)]
    [InlineData("EaseInOutQuint", 0f, 1f, 0.75f, 0.984375f)]
    [InlineData("EaseInSine", 0f, 1f, 0.5f, 0.29289322f)]
    [InlineData("EaseOutSine", 0f, 1f, 0.5f, 0.70710678f)]
    [InlineData("EaseInOutSine", 0f, 2f, 0.25f, 0.29289322f)]
    [InlineData("EaseInOutSine", 1f, 0f, 0.25f, 0.85355339f)]
    [InlineData("EaseInOutSine", 0f, 1f, 0.5f, 0.5f)]
    // The exponential curves land exactly on their ends.
    [InlineData("EaseInExpo", 0f, 1f, 0f, 0f)]
    [InlineData("EaseInExpo", 0f, 1f, 0.5f, 0.03125f)]
    [InlineData("EaseOutExpo", 0f, 1f, 1f, 1f)]
    [InlineData("EaseInOutExpo", 3f, 5f, 0f, 3f)]
    [InlineData("EaseInOutExpo", 3f, 5f, 1f, 5f)]
    [InlineData("EaseInCirc", 0f, 1f, 0.5f, 0.13397460f)]
    [InlineData("EaseOutCirc", 0f, 1f, 0.5f, 0.86602540f)]
    // Bounce: touches the end at each breakpoint, with the bottoms of the bounces between them.
    [InlineData("EaseOutBounce", 0f, 1f, 0.2f, 0.3025f)]
    [InlineData("EaseOutBounce", 0f, 1f, 1f / 2.75f, 1f)]
    [InlineData("EaseOutBounce", 0f, 1f, 1.5f / 2.75f, 0.75f)]
    [InlineData("EaseOutBounce", 0f, 1f, 2f / 2.75f, 1f)]
    [InlineData("EaseOutBounce", 0f, 1f, 2.25f / 2.75f, 0.9375f)]
    [InlineData("EaseOutBounce", 0f, 1f, 2.5f / 2.75f, 1f)]
    [InlineData("EaseOutBounce", 0f, 1f, 2.625f / 2.75f, 0.984375f)]
    [InlineData("EaseOutBounce", 0f, 1f, 1f, 1f)]
    [InlineData("EaseInBounce", 0f, 1f, 0.5f, 0.234375f)]
    [InlineData("EaseInOutBounce", 0f, 1f, 0.5f, 0.5f)]
    [InlineData("EaseInOutBounce", 0f, 1f, 0.25f, 0.1171875f)]
    // Back dips below the start going in and overshoots the end coming out.
    [InlineData("EaseInBack", 0f, 1f, 0.2f, -0.04645056f)]
    [InlineData("EaseOutBack", 0f, 1f, 0.8f, 1.04645056f)]
    [InlineData("EaseInOutBack", 0f, 1f, 0.1f, -0.03751855f)]
    [InlineData("EaseInOutBack", 0f, 1f, 0.9f, 1.03751855f)]
    [InlineData("EaseOutElastic", 0f, 1f, 0.15f, 1.35355339f)]
    [InlineData("EaseOutElastic", 0f, 1f, 1f, 1f)]
    [InlineData("EaseInElastic", 0f, 1f, 0.5f, -0.015625f)]
    [InlineData("EaseInElastic", 0f, 1f, 0f, 0f)]
    public void Curve_values_at_sampled_times(string curve, float start, float end, float value, float expected)
    {
        // A name missing from the table throws KeyNotFoundException here. The comparison is to
        // four decimals, enough to absorb float rounding.
        Assert.Equal(expected, Curves[curve](start, end, value), 4);
    }

    /// <summary>
    /// The inner rows fit amplitude * 2^(-10t) * sin(2 * pi * t / 0.3). At 0.075 the sine is 1, so
    /// amplitude 2 gives 2 * 0.5946 = 1.1892; at 0.15 the sine crosses zero. At time 1 that formula
    /// alone would leave about 0.0008, so the row there needs an exact zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 0.075f, 1.18920712f)]
    [InlineData(1f, 0.15f, 0f)]
    [InlineData(-1f, 0.075f, -0.59460356f)]
    public void Punch_is_zero_at_both_ends_and_swings_toward_the_amplitude(float amplitude, float value, float expected)
    {
        Assert.Equal(expected, Ease.Punch(amplitude, value), 4);
    }

    [Fact]
    public void Vector_overloads_ease_each_axis()
    {
        // The axes differ in start, distance and direction, so a mixed-up axis would show.
        // EaseOutCirc at 0.5 covers 0.8660 of the way: Y is 1 + 2 * 0.8660 = 2.7321 and Z is -4 *
        // 0.8660 = -3.4641.
        var start = new Vector3(0f, 1f, 0f);
        var end = new Vector3(1f, 3f, -4f);
        AssertClose(new Vector3(0.8660254f, 2.7320508f, -3.4641016f), Ease.EaseOutCirc(start, end, 0.5f));
        AssertClose(new Vector3(0.7071068f, 2.4142136f, -2.8284271f), Ease.EaseOutSine(start, end, 0.5f));
        AssertClose(new Vector3(0.2928932f, 1.5857864f, -1.1715729f), Ease.EaseInSine(start, end, 0.5f));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
