using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>The engine's 2D physics world (placeholder until the physics layer lands).</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;
    internal PhysicsWorld(Engine engine) { this.engine = engine; }
    internal void Step(float dt) { _ = engine; _ = dt; }
    internal void SyncTransforms() { }
}
