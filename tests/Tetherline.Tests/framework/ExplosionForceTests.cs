/*
 * Checks AddExplosionForce by reading the body's velocity straight after the call, with no physics
 * step in between. The constructor makes the engine current first, because the test then creates
 * its GameObject without naming an engine.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Framework;

public sealed class ExplosionForceTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });

    public ExplosionForceTests() => engine.MakeCurrent();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1f, 0f, 0.5f, 0f)]  // halfway out: half strength, pushed away
    [InlineData(-1f, 0f, -0.5f, 0f)]
    [InlineData(3f, 0f, 0f, 0f)]    // beyond the radius: untouched
    public void Pushes_away_from_the_centre_fading_with_distance(float x, float y, float vx, float vy)
    {
        var go = new GameObject("Body");
        go.transform.position = new Vector3(x, y, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 1f;

        // With radius 2, a body at distance 1 gets 1 * (1 - 1/2) = 0.5; mass 1 makes that impulse
        // equal the velocity change.
        body.AddExplosionForce(1f, Vector2.Zero, 2f, ForceMode2D.Impulse);

        Assert.Equal(vx, body.velocity.X, 3);
        Assert.Equal(vy, body.velocity.Y, 3);
    }
}
