/*
 * Runs the car kinds through driving, changing looks, wrecking and reviving, to catch a kind whose
 * own behaviour breaks a shared step. The first two theories take their rows from the CarTypes
 * enum; the last names the kinds whose layer handling differs. Each test builds its own CarTrack
 * and calls the car directly where the drive itself does not matter.
 */
using Microsoft.Xna.Framework;
using Xunit;

namespace Tetherline.Tests.Cars;

public class CarTypeTests
{
    /// <summary>
    /// Built from the enum, so a new car type joins both theories by itself. It then also needs an
    /// entry in the game content's car list, where the first theory looks up its setup.
    /// </summary>
    public static TheoryData<CarTypes> Types()
    {
        var data = new TheoryData<CarTypes>();
        foreach (var type in Enum.GetValues<CarTypes>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_car_type_drives_a_turn_changes_looks_and_wrecks_without_errors(CarTypes type)
    {
        using var track = new CarTrack(player: true, type: type, withArt: true);
        var car = track.Car;
        CarSetup? setup = null;
        foreach (var entry in Tetherline.Shared.GameContent.Current.Cars.Cars)
            if (entry.Type == type) { setup = entry; break; }
        car.ChangeSelectedCar(setup!);
        Assert.Equal(type, car.CarType);
        // Checked first because the Assert.Same calls below would also pass if both sprites were
        // null.
        Assert.NotNull(car.carSprite);
        Assert.NotNull(car.carPerfectSprite);
        Assert.NotNull(car.carWreckSprite);

        track.Place(new Vector2(0f, 0.5f), 90f, 5f);
        track.Driver.Hold = true;
        track.StepUntil(() => car.Swing.IsRotationStarted);
        track.Step(10);
        car.SetPerfectCar();
        Assert.Same(car.carPerfectSprite, car.spriteRenderer!.sprite);
        car.ChangeSortingLayerOfCar("OverCar");
        track.Step(5);
        car.ChangeSortingLayerOfCar("Car");
        car.SetNormalCar();
        track.Driver.Hold = false;
        track.Step(10);
        track.Wall(track.CarPosition + new Vector2(3f, 0f), new Vector2(0.3f, 20f));
        // Wrecks the car directly, so the result does not hang on whether it reaches the wall.
        car.KillCar();
        track.Step(30);

        Assert.Same(car.carWreckSprite, car.spriteRenderer!.sprite);
        // Exceptions counted in the engine's log need not stop the test, so the count is checked
        // at the end and the recent log lines become the failure message.
        Assert.True(track.Test.Engine.Log.ExceptionCount == 0, string.Join("\n", track.Test.Engine.Log.Recent));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_car_type_revived_after_a_wreck_meets_walls_again(CarTypes type)
    {
        using var track = new CarTrack(type: type);
        track.Car.KillCar();
        // Confirms that the wreck really left the normal layer; otherwise the check after the
        // revival would prove nothing.
        Assert.Equal(Tetherline.Platform.Physics.LayerMask.NameToLayer("DeathCar"), track.Car.gameObject.layer);

        track.Car.ReviveCar(track.Exit);

        Assert.Equal(Tetherline.Platform.Physics.LayerMask.NameToLayer("Car"), track.Car.gameObject.layer);
    }

    [Theory]
    [InlineData(CarTypes.NormalCar, true)]
    [InlineData(CarTypes.NeonCar, true)]
    [InlineData(CarTypes.LightningCar, false)]
    [InlineData(CarTypes.RetroCar, false)]
    public void The_lightning_and_retro_cars_ignore_a_move_to_the_layer_they_are_on(CarTypes type, bool moves)
    {
        using var track = new CarTrack(type: type);
        int death = Tetherline.Platform.Physics.LayerMask.NameToLayer("DeathCar");
        // Sets only the physics layer, so the car's sorting layer stays as it was. A kind that
        // ignores a move to its current sorting layer therefore remains on DeathCar.
        track.Car.gameObject.layer = death;

        track.Car.ChangeSortingLayerOfCar("Car");

        Assert.Equal(moves ? Tetherline.Platform.Physics.LayerMask.NameToLayer("Car") : death, track.Car.gameObject.layer);
    }
}
