/*
 * Pins the exact results of Helper's angle, interpolation, weighted choice and centring functions,
 * mostly at the edges of their ranges. Most are plain calculations checked from tables of inputs;
 * the centring test builds real transforms, which is why the constructor makes an engine current
 * for the class.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class HelperTests : IDisposable
{
    /// <summary>
    /// The sine and cosine of 45 degrees, so the diagonal rows are unit vectors.
    /// </summary>
    private const float R = 0.70710678f;
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });

    public HelperTests() => engine.MakeCurrent();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The results do not share one range: straight down is 270, yet down-right is -45 and not 315.
    /// The zero vector gives 180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(R, -R, -45f)]
    [InlineData(-R, R, 135f)]
    [InlineData(-R, -R, 225f)]
    public void DirectionToDegree_covers_each_branch(float x, float y, float degrees)
    {
        Assert.Equal(degrees, Helper.DirectionToDegree(new Vector2(x, y)), 3);
    }

    [Theory]
    [InlineData(2f, 3f, 2f, 3f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 45f)]
    [InlineData(0f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, -1f, -1f, -135f)]
    [InlineData(1f, 1f, 1f, 0f, -90f)]
    public void AngleBetweenVector2_is_signed_by_the_second_point_being_lower(float ax, float ay, float bx, float by, float degrees)
    {
        Assert.Equal(degrees, Helper.AngleBetweenVector2(new Vector2(ax, ay), new Vector2(bx, by)), 3);
        // Both points have the same z, so the 3D form must agree with the 2D one.
        Assert.Equal(degrees, Helper.AngleBetweenVector3(new Vector3(ax, ay, 5f), new Vector3(bx, by, 5f)), 3);
    }

    /// <summary>
    /// The result stays in 0 to 359 for negative input too: 725 - 2 * 360 = 5, and -361 + 2 * 360 =
    /// 359.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    [InlineData(-1, 359)]
    [InlineData(-360, 0)]
    [InlineData(-361, 359)]
    public void StayInAngle_int_wraps_into_one_turn(int angle, int expected) => Assert.Equal(expected, Helper.StayInAngle(angle));

    /// <summary>
    /// Unlike the integer form, exactly 360 is left alone; -730 needs three turns added to reach
    /// 350.
    /// </summary>
    [Theory]
    [InlineData(360f, 360f)]
    [InlineData(370f, 10f)]
    [InlineData(-10f, 350f)]
    [InlineData(-730f, 350f)]
    public void StayInAngle_float_keeps_360(float angle, float expected) => Assert.Equal(expected, Helper.StayInAngle(angle), 3);

    /// <summary>
    /// An empty range gives 1 and values outside are clamped. A range running downwards works as
    /// well: 5 is halfway from 10 to 0, though unsigned subtraction would wrap there.
    /// </summary>
    [Theory]
    [InlineData(5u, 5u, 9u, 1f)]
    [InlineData(0u, 10u, 5u, 0.5f)]
    [InlineData(0u, 10u, 20u, 1f)]
    [InlineData(10u, 20u, 0u, 0f)]
    [InlineData(10u, 0u, 5u, 0.5f)]
    public void InverseLerp_on_unsigned_values(uint start, uint end, uint val, float expected) =>
        Assert.Equal(expected, Helper.InverseLerp(start, end, val), 5);

    [Fact]
    public void Lerp_and_Clamp_clamp()
    {
        Assert.Equal(10, Helper.Lerp(0, 10, 2f));
        Assert.Equal(0.0, Helper.Lerp(0.0, 10.0, -1.0));
        // The bounds come first and the value last.
        Assert.Equal(3, Helper.Clamp(3, 7, -5));
        Assert.Equal(7.0, Helper.Clamp(3.0, 7.0, 9.5));
    }

    [Fact]
    public void GetPriorityRandomIndex_never_picks_past_the_weights()
    {
        Assert.Equal(-1, Helper.GetPriorityRandomIndex(null));
        Assert.Equal(-1, Helper.GetPriorityRandomIndex(Array.Empty<int>()));
        var seen = new bool[3];
        // An index past the weights would throw here, and the zero weight at index 1 must stay
        // unpicked through all 200 draws.
        for (int i = 0; i < 200; i++) seen[Helper.GetPriorityRandomIndex(new[] { 1, 0, 3 })] = true;
        Assert.Equal(new[] { true, false, true }, seen);
    }

    [Fact]
    public void CenterOnChildren_moves_the_parent_but_not_the_children()
    {
        var parent = new GameObject("Parent").transform;
        var a = new GameObject("A", parent).transform;
        var b = new GameObject("B", parent).transform;
        a.position = new Vector3(2, 0, 0);
        b.position = new Vector3(4, 6, 0);

        Helper.CenterOnChildren(parent);

        // (3, 3, 0) is the midpoint of (2, 0, 0) and (4, 6, 0). The children keep their world
        // positions, so their local ones must have changed.
        Assert.Equal(new Vector3(3, 3, 0), parent.position);
        Assert.Equal(new Vector3(2, 0, 0), a.position);
        Assert.Equal(new Vector3(4, 6, 0), b.position);
    }
}
