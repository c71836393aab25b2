/*
 * Builds the TrackLayout circuits out of engine game objects, adds FrameLoopChores for routine
 * work, and afterwards checks that the run really exercised triggers, guide queries and routines.
 * Build fills the drivers list and chores, which Verify reads once the engine has been ticked. The
 * baseline is built from the layout alone, so it needs no earlier engine run.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Bench.Scenarios;

/// <summary>A headless engine driving cars round their circuits through trigger gates, asking for guides each step.</summary>
internal sealed class EngineScenario : IBenchScenario
{
    private readonly List<CircuitDriver> drivers = new();
    private FrameLoopChores? chores;

    public string Name => "engine";
    public string Description => $"headless engine: {TrackLayout.StaticCount} static colliders, {TrackLayout.Cars} cars circling through trigger gates with guide queries, plus routines and repeating calls";

    public void Build(Engine engine)
    {
        // Drops the drivers of an earlier Build, whose counters would otherwise be checked again
        // in Verify.
        drivers.Clear();
        int road = LayerMask.NameToLayer("Road");
        int guide = LayerMask.NameToLayer("AIReleaseGuide");
        for (int c = 0; c < TrackLayout.Cars; c++)
        {
            for (int g = 0; g < TrackLayout.GatesPerCircuit; g++)
            {
                float a = TrackLayout.Angle(g, TrackLayout.GatesPerCircuit);
                // The transform takes degrees while the layout works in radians, hence the
                // conversion.
                var gate = Static("gate", road, TrackLayout.OnCircle(c, TrackLayout.Radius, a), MathHelper.ToDegrees(a));
                var box = gate.AddComponent<BoxCollider2D>();
                box.size = TrackLayout.GateSize;
                box.isTrigger = true;
            }
            for (int g = 0; g < TrackLayout.GuidesPerCircuit; g++)
            {
                // Guides sit 0.6 inside the circuit. With a guide radius of 0.3 and a search
                // radius of 0.5, a car on the circuit finds one when their centres are within 0.8.
                var at = TrackLayout.OnCircle(c, TrackLayout.Radius - 0.6f, TrackLayout.Angle(g, TrackLayout.GuidesPerCircuit, 0.5f));
                var circle = Static("guide", guide, at, 0f).AddComponent<CircleCollider2D>();
                circle.radius = 0.3f;
                circle.isTrigger = true;
            }
            for (int w = 0; w < TrackLayout.WallsPerCircuit; w++)
            {
                var pts = TrackLayout.WallPoints(c, w, out var origin);
                Static("wall", road, origin, 0f).AddComponent<EdgeCollider2D>().points = pts;
            }
            var car = new GameObject("car") { layer = LayerMask.NameToLayer("Car"), tag = "Car" };
            car.transform.position = new Vector3(TrackLayout.OnCircle(c, TrackLayout.Radius, 0.1f), 0f);
            // The body must be there before CircuitDriver, which fetches it in Awake and uses it
            // on every fixed step.
            car.AddComponent<Rigidbody2D>();
            car.AddComponent<BoxCollider2D>().size = TrackLayout.CarSize;
            var driver = car.AddComponent<CircuitDriver>();
            driver.Circuit = c;
            drivers.Add(driver);
        }
        chores = new GameObject("chores").AddComponent<FrameLoopChores>();
        for (int s = 0; s < TrackLayout.OuterWalls; s++)
            Static("outer", road, Vector2.Zero, 0f).AddComponent<EdgeCollider2D>().points = TrackLayout.OuterWallPoints(s);
        // Catches a layout and a scene that have drifted apart: 8 * (24 + 8 + 5) + 4 = 300. The
        // cars carry a Rigidbody2D and are not part of that count.
        if (engine.Physics.StaticColliderCount != TrackLayout.StaticCount)
            throw new InvalidOperationException($"expected {TrackLayout.StaticCount} static colliders, have {engine.Physics.StaticColliderCount}");
    }

    public IBaseline BuildBaseline() => new BareAetherTrack();

    public void Verify(Engine engine)
    {
        foreach (var d in drivers)
        {
            // A lap is about 25.1 units, or 3.1 seconds at speed 8, and crosses 24 gates, so ten
            // gates need roughly 1.3 seconds of simulated driving. A shorter run fails here.
            if (d.GateEnters < 10 || d.GateExits < 10) throw new InvalidOperationException($"car {d.Circuit} passed {d.GateEnters} gates; the scenario is not touching triggers");
            if (d.GuideHits == 0) throw new InvalidOperationException($"car {d.Circuit} never found a guide");
            if (d.Crashes > 0) throw new InvalidOperationException($"car {d.Circuit} hit a wall");
        }
        // Ticks is raised by both routines and by the repeating call, so zero means that none of
        // them ran.
        if (chores is null || chores.Ticks == 0) throw new InvalidOperationException("the routines never ran");
        if (engine.Log.ExceptionCount > 0) throw new InvalidOperationException("behaviours threw during the run");
    }

    private static GameObject Static(string name, int layer, Vector2 at, float rotation)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        go.transform.rotation = rotation;
        return go;
    }
}
