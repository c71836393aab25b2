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
        t.Step(2);

        car.gameObject.layer = LayerMask.NameToLayer("OverCar");
        t.Step(45);

        Assert.True(car.position.X > 1f, "the box on the upper pass no longer meets the lower wall");
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, log.Lines);
    }

    [Fact]
    public void Masks_are_built_from_the_layer_names_and_unknown_names_are_errors()
    {
        int car = LayerMask.NameToLayer("Car"), over = LayerMask.NameToLayer("OverCar");
        Assert.Equal((1 << car) | (1 << over), LayerMask.GetMask("Car", "OverCar"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Car", "NoSuchLayer"));
        Assert.True(PhysicsLayers.Count <= PhysicsLayers.MaxLayers);
        for (int a = 0; a < PhysicsLayers.Count; a++)
            for (int b = 0; b < PhysicsLayers.Count; b++)
                Assert.Equal(PhysicsLayers.Meet(a, b), PhysicsLayers.Meet(b, a));
    }
}
