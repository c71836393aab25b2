/*
 * Calls SmartAI directly on a driver placed at the start of a fling, and checks that this one call
 * begins the hold even at difficulty 0.
 */
using Tetherline.App;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.App;

public class AutoplayDriverTests
{
    // The car factory writes Difficulty 0 into the player's driver; the pilot must still hold at once.
    [Fact]
    public void The_pilot_holds_on_the_first_frame_after_a_fling_guide_whatever_difficulty_it_is_given()
    {
        using var t = new TestEngine(seed: 7);
        var car = new GameObject("Car").AddComponent<Car>();
        t.Step();
        var driver = new AutoplayDriver { Difficulty = 0f, isFirstFling = false };
        for (int turn = 0; turn < 20; turn++)
        {
            // The reset is needed each turn: an IsFlinging left true by the turn before would let
            // the assertion pass without testing anything.
            driver.IsFlinging = false;
            driver.currentState = AIStates.Flinging;
            driver.stateStart = true;
            driver.SmartAI(car);
            Assert.True(driver.IsFlinging, $"turn {turn}: waited {driver.releaseWaitTime} s");
        }
    }
}
