/*
 * Pins the results of the extension methods for number text, geometry, ranges, random picks,
 * sharing out and colours. Expected values sit mostly where a rule changes: unit borders,
 * inclusive bounds, empty lists, trial limits. The random tests assert only what must hold for any
 * draw, or allow so many trials that a miss is not a practical concern.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class KaltoExtensionMethodsTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });

    public KaltoExtensionMethodsTests() => engine.MakeCurrent();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// 11, 12, 13 and their like after a hundred take "th" in spite of their last digit, and so
    /// does a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, "0th")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(122, "122nd")]
    [InlineData(-1, "-1th")]
    public void GetOrderText(int index, string expected) => Assert.Equal(expected, index.GetOrderText());

    /// <summary>
    /// Thousands and up show about three figures, with the rest cut: 12345 gives 12.3k and 999900
    /// gives 999k. The unit is chosen from the raw value, so 999999 stays in thousands as 1000k.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(999.0, "999")]
    [InlineData(999.6, "1,000")] // still below a thousand, so whole-number text
    [InlineData(1000.0, "1.00k")]
    [InlineData(1234.0, "1.23k")]
    [InlineData(12345.0, "12.3k")]
    [InlineData(123456.0, "123k")]
    [InlineData(999900.0, "999k")]
    [InlineData(999999.0, "1000k")]
    [InlineData(1000000.0, "1.00m")]
    [InlineData(2500000.0, "2.50m")]
    [InlineData(3.2e12, "3.20t")]
    public void AbbrivateNum_double(double num, string expected) => Assert.Equal(expected, num.AbbrivateNum());

    [Fact]
    public void AbbrivateNum_other_overloads()
    {
        Assert.Equal("999", 999.AbbrivateNum());
        Assert.Equal("1.50k", 1500.AbbrivateNum());
        Assert.Equal("999.90k", 999900.AbbrivateNum()); // the integer form does not cut
        Assert.Equal("1.23k", 1234.9f.AbbrivateNum());
        // The unsigned long form gives the same text as the double form does for this value.
        Assert.Equal("1000k", 999999UL.AbbrivateNum());
    }

    /// <summary>
    /// A direction as short as 1e-6 is treated as zero, so the answer is the origin and not the
    /// result of dividing by almost nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1e-6f, 0f)]
    public void NearestPointOnLine_with_a_vanishing_direction_is_the_origin(float dx, float dy)
    {
        var origin = new Vector3(1, 2, 0);
        Assert.Equal(origin, new Vector3(5, 5, 0).NearestPointOnLine(origin, new Vector3(dx, dy, 0)));
    }

    [Fact]
    public void NearestPointOnLine_projects_onto_the_line()
    {
        // The direction's length of 5 must not scale the result: (3, 4, 0) drops straight onto the
        // line y = 1.
        Assert.Equal(new Vector3(3, 1, 0), new Vector3(3, 4, 0).NearestPointOnLine(new Vector3(0, 1, 0), new Vector3(5, 0, 0)));
        // (4, 0) projected on the diagonal is 4 / 2 = 2 along each axis. Comparing a distance with
        // zero leaves room for rounding.
        Assert.Equal(0f, Vector2.Distance(new Vector2(2, 2), new Vector2(4, 0).NearestPointOnLine(Vector2.Zero, new Vector2(1, 1))), 5);
        Assert.Equal(3f, new Vector3(3, 4, 0).DistanceToLine(new Ray(new Vector3(0, 1, 0), Vector3.UnitX)), 5);
    }

    [Fact]
    public void AngleTo_is_not_wrapped()
    {
        Assert.Equal(90f, Vector2.UnitX.AngleTo(Vector2.UnitY), 3);
        // Straight down counts as 270 degrees and right as 0, so the difference is 0 - 270 and is
        // not brought round to 90.
        Assert.Equal(-270f, (-Vector2.UnitY).AngleTo(Vector2.UnitX), 3);
    }

    /// <summary>
    /// 5 sits on the lower bound and passes only when inclusive; 7 is inside and 11 outside under
    /// either setting.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    [InlineData(7, false, true)]
    [InlineData(11, true, false)]
    public void Between_bounds_by_inclusivity(int x, bool inclusive, bool expected)
    {
        Assert.Equal(expected, x.Between(5, 10, inclusive));
        Assert.Equal(expected, ((float)x).Between(5f, 10f, inclusive));
    }

    [Fact]
    public void GetRandom_gives_default_when_empty_or_every_trial_is_refused()
    {
        Assert.Null(new List<string>().GetRandom());
        Assert.Equal(Vector3.Zero, new List<Vector3>().GetRandom());
        // A filter that refuses everything uses up its 10 trials and ends in the default, instead
        // of looping for ever.
        Assert.Null(new[] { "a", "b" }.GetRandom(static _ => false, 10));
        Assert.Equal("b", new[] { "a", "b" }.GetRandom(static s => s == "b", 100));
    }

    [Fact]
    public void GetRandomDistinct_stops_after_its_trials()
    {
        var all = new[] { "a", "b", "c" };

        // When the trials run out, the last pick is returned even though it is excluded. With no
        // trials at all, as in the last assertion, nothing is picked and the result is null.
        Assert.Equal("a", new[] { "a" }.GetRandomDistinct(new[] { "a" }, 50));
        Assert.Equal("c", all.GetRandomDistinct(new[] { "a", "b" }, 200));
        Assert.Null(Array.Empty<string>().GetRandomDistinct(all, 50));
        Assert.Null(all.GetRandomDistinct(all, 0));
    }

    [Fact]
    public void Shuffle_and_Distribute_keep_what_they_were_given()
    {
        var list = new List<int> { 1, 2, 3, 4, 5, 6 };
        list.Shuffle();
        // Sorting undoes the shuffle, so this fails if an item is lost or doubled, whatever the
        // order was.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, list.OrderBy(x => x));

        // The pairs do not divide evenly, have fewer units than parts, are negative or are zero;
        // the parts must still add up to the exact value.
        foreach (var (val, parts) in new[] { (100, 7), (3, 5), (-10, 3), (0, 2) })
        {
            var split = val.Distribute(parts);
            Assert.Equal(parts, split.Length);
            Assert.Equal(val, split.Sum());
        }
        Assert.Empty(10.Distribute(0));
    }

    [Fact]
    public void Colour_tweaks_keep_alpha()
    {
        var red = new Color(255, 0, 0, 200);

        Assert.Equal(new Color(255, 0, 0, 128), red.ChangeAlpha(128 / 255f));
        Assert.Equal(new Color(128, 0, 0, 200), red.SetColorV(128 / 255f));
        // Zero saturation turns pure red white, because its brightness is already full.
        Assert.Equal(new Color(255, 255, 255, 200), red.SetColorS(0f));
        // The bytes read red, green, blue, alpha from the highest down.
        Assert.Equal(new Color(0x12, 0x34, 0x56, 0x78), 0x12345678u.ToColor());
    }

    [Fact]
    public void RotateDegrees_turns_counter_clockwise()
    {
        // Turning (1, 0) by 90 degrees must give (0, 1), with y pointing up.
        var v = Vector2.UnitX.RotateDegrees(90f);
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
    }
}
