/*
 * Checks EaseCurves.Evaluate at progress 0 and 1 for each EaseType, and pins the numbers behind
 * some of the enum's members.
 */
using Tetherline.Platform.Animation;

namespace Tetherline.Tests.Platform.Animation;

public class EaseCurvesTests
{
    public static TheoryData<EaseType> AllTypes()
    {
        var data = new TheoryData<EaseType>();
        // Read from the enum itself, so a curve added later is tested too.
        foreach (var t in Enum.GetValues<EaseType>()) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_curve_starts_on_the_start_and_settles_on_its_end(EaseType type)
    {
        // A punch wobbles about its start and comes back to it.
        float settle = type == EaseType.punch ? -2f : 5f;
        Assert.Equal(-2f, EaseCurves.Evaluate(type, -2f, 5f, 0f), 4);
        Assert.Equal(settle, EaseCurves.Evaluate(type, -2f, 5f, 1f), 4);
    }

    [Fact]
    public void Enum_keeps_the_serialised_numbers()
    {
        // Data that stores an ease as a number breaks if members are inserted or reordered; these
        // samples catch such a shift.
        Assert.Equal(0, (int)EaseType.easeInQuad);
        Assert.Equal(14, (int)EaseType.easeInOutSine);
        Assert.Equal(21, (int)EaseType.linear);
        Assert.Equal(32, (int)EaseType.punch);
        Assert.Equal(EaseType.easeInQuad, new TweenArgs().EaseType);
    }
}
