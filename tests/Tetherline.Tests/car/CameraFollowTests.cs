/*
 * Tests Camera2DFollow and Shake by moving objects and stepping a headless engine. Rig sets up a
 * target at the origin and a camera at depth -10 that knows its target but has not been told to
 * follow. The shake test needs no camera and builds its own engine.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Tests;
using Xunit;

namespace Tetherline.Tests.Cars;

public class CameraFollowTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already current
        /// when Rig creates its objects.
        /// </summary>
        public readonly TestEngine Test = new();
        public readonly Camera2DFollow Follow;
        public readonly Transform Target;

        public Rig()
        {
            Target = new GameObject("Target").transform;
            var cam = new GameObject("Camera");
            cam.transform.position = new Vector3(0f, 0f, -10f);
            Follow = cam.AddComponent<Camera2DFollow>();
            Follow.Target = Target;
            Follow.SetInitialPosition(Target.position);
            Test.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_camera_stays_put_until_it_is_told_to_follow()
    {
        using var rig = new Rig();
        rig.Target.position = new Vector3(3f, 40f, 0f);
        rig.Test.Step(60);
        // Exact equality is meant: before StartFollowing, a target 40 units away must not move the
        // camera at all.
        Assert.Equal(new Vector3(0f, 0f, -10f), rig.Follow.transform.position);

        rig.Follow.StartFollowing();
        rig.Test.Step(300);
        // Following is smoothed, so after 300 frames, or 5 seconds, the camera only has to be
        // within half a unit. It keeps its own depth of -10 and does not take the target's 0.
        Assert.InRange(rig.Follow.transform.position.Y, 39.5f, 40.5f);
        Assert.Equal(-10f, rig.Follow.transform.position.Z, 3);
    }

    [Fact]
    public void The_look_ahead_flips_with_the_x_direction_and_drifts_back_when_x_stands_still()
    {
        using var rig = new Rig();
        rig.Follow.StartFollowing();
        // The target must move on each frame, because the look-ahead depends on the change in x
        // since the frame before.
        for (int i = 0; i < 5; i++) { rig.Target.position += new Vector3(0.2f, 0f, 0f); rig.Test.Step(); }
        Assert.Equal(3f, rig.Follow.m_LookAheadPos.X);

        rig.Target.position += new Vector3(-0.2f, 0f, 0f);
        rig.Test.Step();
        Assert.Equal(-3f, rig.Follow.m_LookAheadPos.X);

        // One second at rest brings the look-ahead from -3 to -2.5, a drift of half a unit per
        // second towards zero.
        rig.Test.Step(60);
        Assert.Equal(-2.5f, rig.Follow.m_LookAheadPos.X, 2);
    }

    [Fact]
    public void A_shake_runs_in_real_time_while_the_game_is_stopped_and_ends_at_the_rest_position()
    {
        using var test = new TestEngine();
        var go = new GameObject("Shaken");
        go.transform.localPosition = new Vector3(1f, 2f, 0f);
        var shake = go.AddComponent<Shake>();
        test.Step();
        // Stops game time, so the shake can only run down if it uses unscaled time.
        Time.timeScale = 0f;

        shake.StartShake(0.5f);
        test.Step();
        Assert.NotEqual(new Vector3(1f, 2f, 0f), go.transform.localPosition);
        // With the step above this makes 41 frames, about 0.68 seconds, which is past the 0.5
        // seconds of the shake.
        test.Step(40);

        Assert.Equal(0f, shake.shakeDuration);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.transform.localPosition);
    }
}
