/*
 * Builds the circuits of TrackLayout straight into an Aether world without gravity, then steers
 * and steps them with no engine objects in between. The constructor repeats the placement done in
 * EngineScenario.Build, so a change to either must be matched in the other for the two to stay
 * comparable.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Bench.Scenarios;

/// <summary>The same circuits as plain Aether bodies, stepped the ordinary way, with the same steering.</summary>
internal sealed class BareAetherTrack : IBaseline
{
    private readonly World world = new(Vector2.Zero);
    private readonly Body[] cars = new Body[TrackLayout.Cars];

    public BareAetherTrack()
    {
        for (int c = 0; c < TrackLayout.Cars; c++)
        {
            for (int g = 0; g < TrackLayout.GatesPerCircuit; g++)
            {
                float a = TrackLayout.Angle(g, TrackLayout.GatesPerCircuit);
                // Turning the gate by its own angle lays its 1.2 side along the radius: at radius
                // 4 it spans 3.4 to 4.6, across the car's path.
                var body = world.CreateBody(TrackLayout.OnCircle(c, TrackLayout.Radius, a), a, BodyType.Static);
                body.CreateRectangle(TrackLayout.GateSize.X, TrackLayout.GateSize.Y, 1f, Vector2.Zero).IsSensor = true;
            }
            for (int g = 0; g < TrackLayout.GuidesPerCircuit; g++)
            {
                // The half-step phase puts guide 0 of 8 at 22.5 degrees instead of 0.
                var at = TrackLayout.OnCircle(c, TrackLayout.Radius - 0.6f, TrackLayout.Angle(g, TrackLayout.GuidesPerCircuit, 0.5f));
                world.CreateBody(at, 0f, BodyType.Static).CreateCircle(0.3f, 1f).IsSensor = true;
            }
            for (int w = 0; w < TrackLayout.WallsPerCircuit; w++)
            {
                var pts = TrackLayout.WallPoints(c, w, out var origin);
                // WallPoints gives points relative to origin, so the body must stand there; the
                // outer walls below use world coordinates and a body at zero.
                world.CreateBody(origin, 0f, BodyType.Static).CreateChainShape(new Vertices(pts));
            }
            var car = world.CreateBody(TrackLayout.OnCircle(c, TrackLayout.Radius, 0.1f), 0f, BodyType.Dynamic);
            car.SleepingAllowed = false;
            car.CreateRectangle(TrackLayout.CarSize.X, TrackLayout.CarSize.Y, 1f, Vector2.Zero);
            cars[c] = car;
        }
        for (int s = 0; s < TrackLayout.OuterWalls; s++)
            world.CreateBody(Vector2.Zero, 0f, BodyType.Static).CreateChainShape(new Vertices(TrackLayout.OuterWallPoints(s)));
    }

    public void Step(float dt)
    {
        for (int c = 0; c < cars.Length; c++) cars[c].LinearVelocity = TrackLayout.Steer(c, cars[c].Position);
        world.Step(dt);
    }
}
