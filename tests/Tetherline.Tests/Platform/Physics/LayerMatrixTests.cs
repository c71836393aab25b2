/*
 * Checks which layers collide, from the game's own table through changes at run time to tables
 * built by hand. The scene tests send a car at a wall or at another car and judge by its final
 * position, mostly together with the ContactLog. The rest test name lookup, masks and the
 * PhysicsLayerTable constructor directly, including the input it refuses.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class LayerMatrixTests
{
    [Theory]
    [InlineData("Car", "Road", true)]
    [InlineData("Car", "OverRoad", false)]
    [InlineData("OverCar", "OverRoad", true)]
    [InlineData("OverCar", "Road", false)]
    [InlineData("DeathCar", "Road", false)]
    [InlineData("DeathCar", "OverRoad", false)]
    [InlineData("Car", "AIReleaseGuide", false)]
    public void A_car_meets_only_the_walls_of_its_own_pass(string carLayer, string wallLayer, bool hits)
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f, wallLayer);
        var car = PhysicsFixtures.Car(new Vector2(-1f, 0f), new Vector2(4f, 0f), carLayer);
        var log = car.gameObject.AddComponent<ContactLog>();

        // Unhindered, 45 steps at 4 units a second take the car from x = -1 to about 2, so x > 1
        // tells passing through from being stopped.
        t.Step(45);

        Assert.Equal(hits, log.CountOf("CollisionEnter") == 1);
        Assert.Equal(!hits, car.position.X > 1f);
    }

    [Fact]
    public void Wrecked_cars_pass_through_each_other()
    {
        using var t = new TestEngine();
        var a = PhysicsFixtures.Car(new Vector2(-1f, 0f), new Vector2(3f, 0f), "DeathCar");
        var b = PhysicsFixtures.Car(new Vector2(1f, 0f), new Vector2(-3f, 0f), "DeathCar");
        // In 40 steps each car covers about 2 units and they swap places, so both must end well
        // past the middle.
        t.Step(40);
        Assert.True(a.position.X > 0.5f && b.position.X < -0.5f);
    }

    [Fact]
    public void Changing_a_layer_at_run_time_refilters_that_objects_colliders_only()
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f, "Road");
        // The car's own collider moves to the upper pass; a second collider on a child keeps "Car".
        var car = PhysicsFixtures.Car(new Vector2(-1.5f, 0f), new Vector2(4f, 0f));
        var sensor = new GameObject("sensor", car.transform) { layer = LayerMask.NameToLayer("Car") };
        sensor.AddComponent<CircleCollider2D>().isTrigger = true;
        var log = car.gameObject.AddComponent<ContactLog>();
        // Lets the colliders enter the world on their first layer, so that the change below has to
        // refilter live ones. The car is then at about x = -1.37, still short of the wall.
        t.Step(2);

        car.gameObject.layer = LayerMask.NameToLayer("OverCar");
        t.Step(45);

        Assert.True(car.position.X > 1f, "the box on the upper pass no longer meets the lower wall");
        // Both lines come from the sensor, which stayed on "Car" since a layer change does not
        // reach child objects. A collision line would mean that the box had kept its old filter.
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, log.Lines);
    }

    [Fact]
    public void Masks_are_built_from_the_layer_names_and_unknown_names_are_errors()
    {
        using var t = new TestEngine();
        int car = LayerMask.NameToLayer("Car"), over = LayerMask.NameToLayer("OverCar");
        Assert.Equal((1 << car) | (1 << over), LayerMask.GetMask("Car", "OverCar"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        // A lookup can answer -1, but a mask cannot carry it: in C#, 1 << -1 sets bit 31, which
        // would pass for a real layer.
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Car", "NoSuchLayer"));
    }

    [Fact]
    public void A_table_meets_both_ways_and_refuses_what_it_cannot_mean()
    {
        // A layer's number is its place in the list: Default 0, A 1, B 2. One listed pair holds in
        // both directions, and unlisted pairs do not meet, not even a layer with itself.
        var table = new PhysicsLayerTable(new[] { "Default", "A", "B" }, new[] { ("A", "B") });
        Assert.True(table.Meet(1, 2) && table.Meet(2, 1));
        Assert.False(table.Meet(1, 1) || table.Meet(0, 1));

        // Refused in turn: Default not in first place, a repeated name, a pair naming an unknown
        // layer and, below, one layer more than MaxLayers.
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(new[] { "A", "Default" }, Array.Empty<(string, string)>()));
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(new[] { "Default", "A", "A" }, Array.Empty<(string, string)>()));
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(new[] { "Default" }, new[] { ("Default", "Nowhere") }));
        // Default comes first and the names are unique, so that the count is the only thing wrong
        // with this list.
        var tooMany = Enumerable.Range(0, PhysicsLayerTable.MaxLayers + 1).Select(i => i == 0 ? "Default" : $"L{i}").ToArray();
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(tooMany, Array.Empty<(string, string)>()));
    }

    [Fact]
    public void An_engine_without_the_games_tables_knows_only_the_default_layer()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false });
        // LayerMask is asked without naming an engine, so this one must be made current before the
        // lookups.
        engine.MakeCurrent();
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("Car"));
    }
}
