/*
 * Tests the computer drivers apart from any race by calling them once per frame. The rhythm driver
 * needs nothing but the clock, while the guide follower reacts to trigger boxes at the car's
 * position. A nested helper owns the engine, the guides and an idle car, and teleports that car
 * onto or off a guide before each frame. Timing is therefore counted in frames of 1/60 second.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Tests;

namespace Tetherline.Tests.Cars;

/// <summary>The rhythm driver and the guide follower, stepped frame by frame over hand-placed guides.</summary>
public class ComputerDriverTests
{
    /// <summary>
    /// The four spots are 10 units apart and a guide reaches 0.5 from its centre, so the car
    /// touches one guide at most and none here.
    /// </summary>
    private static readonly Vector2 Open = new(0f, 0f);
    private static readonly Vector2 FlingGuide = new(10f, 0f);
    private static readonly Vector2 EarlyReleaseGuide = new(20f, 0f);
    private static readonly Vector2 ReleaseGuide = new(30f, 0f);

    [Fact]
    public void The_rhythm_driver_lets_go_and_holds_in_turn_without_looking_at_the_road()
    {
        using var t = new TestEngine();
        var ai = new AIControlInput { IsSmart = false, WaitTime = 0.1f, PressTime = 0.1f };
        var held = new List<bool>();
        // The full cycle is 0.1 + 0.1 = 0.2 seconds, or 12 frames, so 24 frames cover it twice.
        for (int frame = 0; frame < 24; frame++)
        {
            t.Step();
            ai.IdiotAI();
            held.Add(ai.IsFlinging);
        }
        // Frame i ends at (i + 1) / 60 s: released through 0.1 s, held through 0.2 s, and so on.
        for (int frame = 0; frame < held.Count; frame++)
        {
            float time = (frame + 1) / 60f;
            // The small addition absorbs float rounding at the switch points: frame 5 ends at 0.1
            // and must count as held, frame 11 at 0.2 and must count as released.
            bool inHold = (time + 1e-4f) % 0.2f >= 0.1f;
            Assert.True(inHold == held[frame], $"frame {frame} at {time:0.000} s: expected {(inHold ? "held" : "released")}");
        }
    }

    [Theory]
    [InlineData(1f, 0.0f)]
    [InlineData(0f, 0.2f)]
    public void A_guide_follower_holds_after_its_reaction_delay_even_off_the_guide(float difficulty, float maxDelay)
    {
        using var field = new GuideField();
        var ai = field.Driver(difficulty);
        // The first fling uses a shortened delay, which would hide the normal one measured here.
        ai.isFirstFling = false;
        field.RunFor(ai, Open, 0.6f);
        Assert.False(ai.IsFlinging);

        // A single frame on the guide is enough to start the reaction; the state changes before
        // the hold does.
        field.RunFor(ai, FlingGuide, 1f / 60f);
        Assert.Equal(AIStates.Flinging, ai.currentState);
        // The car leaves the guide at once; the delay still runs out.
        int frames = field.FramesUntil(ai, Open, () => ai.IsFlinging, 60);
        Assert.InRange(ai.releaseWaitTime, 0f, maxDelay);
        // A delay of up to 0.2 seconds allows 12 + 1 = 13 frames, and no delay allows exactly one.
        Assert.InRange(frames, 1, (int)MathF.Ceiling(maxDelay * 60f) + 1);
        Assert.Equal(AIStates.Drifting, ai.currentState);
    }

    [Fact]
    public void A_guide_follower_lets_go_at_either_release_guide_and_then_ignores_fling_guides_for_its_cooldown()
    {
        using var field = new GuideField();
        var ai = field.Driver(1f);
        field.RunFor(ai, Open, 0.6f);
        field.FramesUntil(ai, FlingGuide, () => ai.IsFlinging, 10);

        // Two seconds away from the guides show that a hold does not run out by itself.
        field.RunFor(ai, Open, 2f);
        Assert.True(ai.IsFlinging);
        Assert.Equal(AIStates.Drifting, ai.currentState);

        field.FramesUntil(ai, EarlyReleaseGuide, () => !ai.IsFlinging, 10);
        Assert.Equal(AIStates.Driving, ai.currentState);

        // These 27 frames fall within the cooldown, so the guide is ignored though the car stands
        // on it; the next call gives it ten more frames to react.
        field.RunFor(ai, FlingGuide, 0.45f);
        Assert.Equal(AIStates.Driving, ai.currentState);
        field.FramesUntil(ai, FlingGuide, () => ai.IsFlinging, 10);
    }

    [Fact]
    public void An_early_releasing_follower_keeps_holding_past_the_early_guide_until_the_release_guide()
    {
        using var field = new GuideField();
        var ai = field.Driver(1f);
        field.RunFor(ai, Open, 0.6f);
        field.FramesUntil(ai, FlingGuide, () => ai.IsFlinging, 10);
        // Set once the hold has begun; it makes the follower pass over the early guide, and
        // letting go clears it again.
        ai.isEarlyReleasing = true;

        field.RunFor(ai, EarlyReleaseGuide, 0.5f);
        Assert.True(ai.IsFlinging);
        field.FramesUntil(ai, ReleaseGuide, () => !ai.IsFlinging, 10);
        Assert.False(ai.isEarlyReleasing);
    }

    [Fact]
    public void The_first_turn_of_a_slow_driver_comes_with_a_tenth_of_its_delay()
    {
        // The delay is drawn at random, so the seed is fixed to keep the run repeatable.
        using var field = new GuideField(seed: 5);
        var ai = field.Driver(0f);
        // With a maximum of 10 seconds, a tenth is at most 1 second, or 60 frames; the limit of 70
        // below leaves some slack.
        ai.maxWaitFling = 10f;
        field.RunFor(ai, Open, 0.6f);
        field.FramesUntil(ai, FlingGuide, () => ai.IsFlinging, 70);
        Assert.InRange(ai.releaseWaitTime, 0f, 1f);
        Assert.False(ai.isFirstFling);
    }

    /// <summary>A car that stands wherever the test puts it, with one guide of each kind along the x axis.</summary>
    private sealed class GuideField : IDisposable
    {
        private readonly TestEngine test;
        private readonly Car car;

        public GuideField(int seed = 1)
        {
            test = new TestEngine(seed);
            Guide("AIFlingGuide", FlingGuide);
            Guide("AIEarlyReleaseGuide", EarlyReleaseGuide);
            Guide("AIReleaseGuide", ReleaseGuide);
            var go = new GameObject("Car");
            car = go.AddComponent<Car>();
            // Keeps the car's own update from running, so the driver acts just when Frame calls
            // it.
            car.enabled = false;
            test.Step();
        }

        public AIControlInput Driver(float difficulty) => new() { IsSmart = true, Difficulty = difficulty };

        public void RunFor(AIControlInput ai, Vector2 at, float seconds)
        {
            // Rounds because a product such as 0.45 * 60 may land just under 27, and a plain cast
            // would drop a frame.
            int frames = (int)MathF.Round(seconds * 60f);
            for (int i = 0; i < frames; i++) Frame(ai, at);
        }

        /// <summary>
        /// Checks the condition after each frame and counts from 1, so a result of 1 means the
        /// first frame did it; running out of frames fails the test.
        /// </summary>
        public int FramesUntil(AIControlInput ai, Vector2 at, Func<bool> condition, int maxFrames)
        {
            for (int i = 1; i <= maxFrames; i++)
            {
                Frame(ai, at);
                if (condition()) return i;
            }
            throw new Xunit.Sdk.XunitException($"not reached within {maxFrames} frames");
        }

        /// <summary>
        /// The order matters: the car is moved, the engine steps so that physics sees the new
        /// place, and then the driver looks for guides there.
        /// </summary>
        private void Frame(AIControlInput ai, Vector2 at)
        {
            car.transform.position = new Vector3(at, 0f);
            test.Step();
            ai.Drive(car);
        }

        /// <summary>
        /// The layer name decides which kind of guide the box is; the object's name merely repeats
        /// it.
        /// </summary>
        private static void Guide(string layer, Vector2 at)
        {
            var go = new GameObject(layer) { layer = LayerMask.NameToLayer(layer) };
            go.transform.position = new Vector3(at, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 1f);
        }

        public void Dispose() => test.Dispose();
    }
}
