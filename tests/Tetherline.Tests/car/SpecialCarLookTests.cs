/*
 * Checks the looks of special cars and the level-up streaks inside a full game scene. The car
 * tests choose a car through the saved selection, have the factory rebuild the player's car and
 * then inspect its materials or rope.
 */
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Cars;

public class SpecialCarLookTests
{
    private static Car Drive(GameSceneHarness h, string key)
    {
        h.Data.SelectedCarId = h.Data.carDetails!.FindByKey(key)!.Id;
        // The factory reads the selection set above, and the player is fetched again after the
        // step so the caller gets the rebuilt car.
        h.Factory.UpdatePlayerCar();
        h.Step();
        return h.Player;
    }

    [Fact]
    public void The_rainbow_car_wears_the_game_managers_material_and_its_hue_turns()
    {
        using var h = new GameSceneHarness();
        var car = Assert.IsType<RainbowCar>(Drive(h, "car.prism"));
        var material = h.Game.rainbowMaterial!;
        Assert.Same(material, car.spriteRenderer!.sharedMaterial);
        Assert.Same(material, car.carTrail!.sharedMaterial);
        Assert.NotEqual(Microsoft.Xna.Framework.Color.White, car.spriteRenderer.color); // white has no hue to turn
        // The material is shared, so its value is stored before stepping and compared after half a
        // second.
        float before = material.HsvaAdjust.X;
        h.Step(30);
        Assert.NotEqual(before, material.HsvaAdjust.X);
    }

    [Fact]
    public void The_lightning_cars_rope_keeps_its_bolt_colours_and_kinks_along_its_length()
    {
        using var h = new GameSceneHarness();
        var car = Drive(h, "car.bolt");
        var rope = Assert.IsType<RopeLightning>(car.rope);
        Assert.True(rope.isPlayer);
        Assert.Equal(RopeLightning.PlayerGlowColor, rope.spriteRenderer!.color);
        rope.UpdateHeight(4f);
        Assert.All(rope.bolt, s => Assert.True(s.enabled));
        // At least one segment must sit off the centre line, or the bolt would be a straight rope.
        Assert.Contains(rope.bolt, s => Math.Abs(s.transform.localPosition.X) > 0.01f);
        // A height of 0 means no rope, so the segments must be switched off too.
        rope.UpdateHeight(0f);
        Assert.All(rope.bolt, s => Assert.False(s.enabled));
    }

    [Fact]
    public void Level_ups_have_their_speed_streaks()
    {
        using var h = new GameSceneHarness();
        var changer = h.Racing.levelUIHandler!;
        Assert.NotNull(changer.speedParticle);
        Assert.NotNull(changer.speedParticle!.particleSystem);
    }
}
