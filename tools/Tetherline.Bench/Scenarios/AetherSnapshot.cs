/*
 * Copies the enabled bodies of an Aether world into plain tuples, then rebuilds them in a new
 * world without gravity, so that bare physics can be stepped as a baseline. Take reads the source
 * world once; Build only reads the stored list, so it can be called again for another independent
 * world. The Stepper it returns holds the captured velocities and reapplies them before each step.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Bench.Scenarios;

/// <summary>The bodies of an engine's physics world as they stood, to rebuild in a bare Aether world.</summary>
internal sealed class AetherSnapshot
{
    private readonly List<(BodyType Type, Vector2 Position, float Rotation, Vector2 Velocity, List<(Shape Shape, bool Sensor, Category Categories, Category Mask)> Fixtures)> bodies = new();

    public static AetherSnapshot Take(World world)
    {
        var s = new AetherSnapshot();
        foreach (var body in world.BodyList)
        {
            // Parked bodies (switched-off pooled colliders) take no part in the engine's steps either.
            if (!body.Enabled) continue;
            var fixtures = new List<(Shape, bool, Category, Category)>();
            // Cloned so the snapshot's shapes do not depend on what later happens to the source
            // world.
            foreach (var f in body.FixtureList) fixtures.Add((f.Shape.Clone(), f.IsSensor, f.CollisionCategories, f.CollidesWith));
            s.bodies.Add((body.BodyType, body.Position, body.Rotation, body.LinearVelocity, fixtures));
        }
        return s;
    }

    public IBaseline Build()
    {
        var world = new World(Vector2.Zero);
        var moving = new List<(Body, Vector2)>();
        foreach (var (type, position, rotation, velocity, fixtures) in bodies)
        {
            var body = world.CreateBody(position, rotation, type);
            body.SleepingAllowed = false;
            foreach (var (shape, sensor, categories, mask) in fixtures)
            {
                // Cloned again so that worlds from separate Build calls share no shapes.
                var f = body.CreateFixture(shape.Clone());
                f.IsSensor = sensor;
                f.CollisionCategories = categories;
                f.CollidesWith = mask;
            }
            // Only dynamic bodies are driven; a kinematic body is rebuilt at rest, whatever its
            // captured velocity.
            if (type == BodyType.Dynamic) moving.Add((body, velocity));
        }
        return new Stepper(world, moving.ToArray());
    }

    private sealed class Stepper : IBaseline
    {
        private readonly World world;
        private readonly (Body Body, Vector2 Velocity)[] moving;

        public Stepper(World world, (Body, Vector2)[] moving) { this.world = world; this.moving = moving; }

        public void Step(float dt)
        {
            // Reset before every step, so a contact that slows or turns a body changes its
            // velocity for that step only.
            for (int i = 0; i < moving.Length; i++) moving[i].Body.LinearVelocity = moving[i].Velocity;
            world.Step(dt);
        }
    }
}
