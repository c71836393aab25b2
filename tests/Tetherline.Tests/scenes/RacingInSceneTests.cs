/*
 * Calls the racing coordinator directly inside a built and started game scene, instead of driving
 * the car to the places where these events would occur. One test marks road pieces and reports the
 * car entering them in order; the other reports perfect turns and misses, then steps frames so
 * that the fever visuals can catch up.
 */
using Tetherline.Scenes;

namespace Tetherline.Tests.Scenes;

/// <summary>The racing coordinator inside a whole game scene: level changes and the perfect streak.</summary>
public class RacingInSceneTests
{
    [Fact]
    public void Level_changer_pieces_run_the_transition_in_order()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        var car = h.Player;
        var level = h.Racing.levelUIHandler!;
        var roads = h.Racing.activeRoads;
        int startLevel = level.CurrentColorLevel;

        var begin = roads[3];
        begin.IsLevelChangerBegin = true;
        h.Racing.OnCarEnteredToRoad(begin, car);
        Assert.True(car.isInTransition);
        // The begin piece only opens the transition; the colour level waits for the middle piece,
        // which also doubles the car's extra turn until the end piece puts it back to 1.
        Assert.Equal(startLevel, level.CurrentColorLevel);

        var mid = roads[4];
        mid.IsLevelChangerMid = true;
        h.Racing.OnCarEnteredToRoad(mid, car);
        Assert.Equal(startLevel + 1, level.CurrentColorLevel);
        Assert.Equal(2f, car.additionalTurn);

        var end = roads[5];
        end.IsLevelChangerEnd = true;
        h.Racing.OnCarEnteredToRoad(end, car);
        Assert.False(car.isInTransition);
        Assert.Equal(1f, car.additionalTurn);
    }

    [Fact]
    public void Fever_starts_with_the_third_perfect_in_a_row_and_ends_with_the_players_next_miss()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        var car = h.Player;
        var racing = h.Racing;
        var settings = h.Game.GameSettings;

        racing.PerfectSuccess(car);
        racing.PerfectSuccess(car);
        Assert.False(racing.IsFeverMode);
        racing.PerfectSuccess(car);
        Assert.True(racing.IsFeverMode);
        Assert.Equal(3, car.PerfectStreak);
        // The mode flips at once, but the dial and the trail need frames to reach their limits, so
        // they are compared after 40 steps, to three decimals.
        h.Step(40);
        Assert.Equal(1f, racing.FeverDial, 3);
        Assert.Equal(settings.CarTrailMax, car.carTrail!.time, 3);

        var rival = h.Factory.GenerateCar(h.Data.GetCurrentCarSetup()!, DriverTypes.SmartAI, 0.5f)!;
        // A streak of 2 makes the reset to 0 visible: a rival's miss clears its own streak and
        // leaves the player's fever running.
        rival.PerfectStreak = 2;
        racing.PerfectFail(rival);
        Assert.Equal(0, rival.PerfectStreak);
        Assert.True(racing.IsFeverMode);

        racing.PerfectFail(car);
        Assert.False(racing.IsFeverMode);
        Assert.Equal(0, car.PerfectStreak);
        Assert.True(racing.AnyPerfectFailed);
        h.Step(40);
        Assert.Equal(0f, racing.FeverDial, 3);
        Assert.Equal(settings.CarTrailMin, car.carTrail!.time, 3);
    }
}
