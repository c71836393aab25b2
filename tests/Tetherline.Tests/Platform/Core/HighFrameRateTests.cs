/*
 * Turns a car with a rigidbody and a collider by one degree a frame from a script, and checks at
 * several frame rates that the physics body does not put an older angle back.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Core;

public class HighFrameRateTests
{
    private sealed class Turner : MonoBehaviour
    {
        protected internal override void Update() => transform.rotation += 1f;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_rotation_set_in_code_survives_frames_without_a_physics_step(int fps)
    {
        using var t = new TestEngine();
        var go = new GameObject("car");
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Turner>();
        int frames = fps / 2; // keep under 180 degrees so the angle does not wrap
        t.Step(1, 1f / fps);
        // Read after a first frame, so start-up is outside the measured span. At 240 fps, 120
        // frames must then add 120 degrees.
        float start = go.transform.rotation;
        t.Step(frames, 1f / fps);
        Assert.Equal(start + frames, go.transform.rotation, 2);
    }
}
