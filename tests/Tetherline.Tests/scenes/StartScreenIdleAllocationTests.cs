using Xunit;

namespace Tetherline.Tests.Scenes;

/// <summary>The start screen waiting for a press (the title floating, its plate's light turning, the top row following the window) allocates nothing per frame.</summary>
public class StartScreenIdleAllocationTests
{
    [Fact]
    public void A_waiting_start_screen_allocates_nothing_per_frame()
    {
        using var h = new GameSceneHarness();
        h.Engine.Screen.SetSize(540, 1170);
        h.Step(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(240);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 240 frames");
    }
}
