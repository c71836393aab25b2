/*
 * Checks that the static time multipliers belong to the current engine, by switching between two
 * engines and reading the values back.
 */
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class TimeManagerTests
{
    [Fact]
    public void Each_engine_keeps_its_own_multipliers()
    {
        using var a = new TestEngine();
        using var b = new TestEngine();

        a.Engine.MakeCurrent();
        TimeManager.GeneralTimeMultiplier = 0.5f;
        a.Step();
        Assert.Equal(TestEngine.Frame * 0.5f, TimeManager.DeltaTime, 6);

        b.Engine.MakeCurrent();
        Assert.Equal(1f, TimeManager.GeneralTimeMultiplier);
        // Set while b is current, so a must still read 1 for it.
        TimeManager.PlayerTimeMultiplier = 2f;

        a.Engine.MakeCurrent();
        Assert.Equal(0.5f, TimeManager.GeneralTimeMultiplier);
        Assert.Equal(1f, TimeManager.PlayerTimeMultiplier);
    }
}
