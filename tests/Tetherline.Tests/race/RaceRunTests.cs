using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes;
using Xunit.Abstractions;

namespace Tetherline.Tests.Race;

/// <summary>
/// Whole races in the game scene, the player's car driven like --autoplay drives it, the field at full skill:
/// every race ends, the computer cars mostly reach the line, and the live ranking never puts a car ahead
/// of one that is on a later piece of road.
/// </summary>
public class RaceRunTests
{
    public const int Seeds = 50;
    /// <summary>A race at the lowest rank is some 30 s of driving; a minute more is a stuck race.</summary>
    private const int MaxRaceFrames = 90 * 60;
    /// <summary>After the player's end, time for the rest of the field to come home.</summary>
    private const int MaxAfterFrames = 30 * 60;

    private readonly ITestOutputHelper output;

    public RaceRunTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void Fifty_races_at_full_skill_end_cleanly_with_most_of_the_field_finishing_and_an_honest_ranking()
    {
        var total = new RaceTally();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var race = RunRace(seed);
            total.Add(race);
            Assert.True(race.Ended, $"seed {seed}: the race did not end within {MaxRaceFrames} frames");
            Assert.True(race.Exceptions == 0, $"seed {seed}: {race.Exceptions} exceptions, first: {race.FirstException}");
            Assert.True(race.RankingFault is null, $"seed {seed}: {race.RankingFault}");
        }
        output.WriteLine(total.Summary);
        Console.WriteLine(total.Summary);
        Assert.True(total.RivalsFinished * 2 > total.Rivals, total.Summary);
    }

    private static RaceTally RunRace(int seed)
    {
        using var t = new TestEngine(seed);
        Tetherline.Tests.Scenes.GameSceneHarness.SeedAnsweredStart(t.Engine);
        var content = GameContent.Load(t.Engine, GameData.DefaultFolder, null);
        var s = content.Settings;
        s.MinimumLowerDifficulty = s.MinimumHigherDifficulty = s.MaximumLowerDifficulty = s.MaximumHigherDifficulty = 1f;
        content.ModeForRun = GameMode.Race; // as --mode race does
        content.RaceModeUnlockedForRun = true;
        Action<Scene> onLoaded = _ => DriveThePlayerByComputer();
        t.Engine.Scenes.sceneLoaded += onLoaded;
        SceneCatalogue.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        t.Step(3);

        var tally = new RaceTally { Races = 1 };
        var game = GameManager.Instance!;
        var factory = CarFactory.Instance!;
        t.StepUntil(() => game.startMenu != null, 60);
        game.startMenu!.Hide();
        t.StepUntil(() => game.IsStarted, 120);

        int frames = 0;
        for (; frames < MaxRaceFrames && !game.IsFinished; frames++)
        {
            t.Step();
            tally.RankingFault ??= RankingFault(factory);
        }
        tally.Ended = game.IsFinished;
        tally.Frames = frames;
        var player = factory.PlayerCar!;
        if (player.IsDeath) tally.PlayerCrashes++;
        else tally.PlayerFinishes++;
        if (player.isRaceOver) tally.PlayerPlaceSum += player.CurrentRank + 1;

        for (int i = 0; i < MaxAfterFrames && !AllHome(factory); i++)
        {
            t.Step();
            tally.RankingFault ??= RankingFault(factory);
        }
        foreach (var car in factory.carList)
        {
            if (car == player) continue;
            tally.Rivals++;
            if (car.isRaceOver) tally.RivalsFinished++;
            else if (car.IsDeath) tally.RivalsCrashed++;
        }
        tally.Exceptions = t.Engine.Log.ExceptionCount;
        if (tally.Exceptions > 0)
            foreach (var line in t.Engine.Log.Recent)
                if (line.Contains("Exception", StringComparison.Ordinal)) { tally.FirstException = line; break; }
        t.Engine.Scenes.sceneLoaded -= onLoaded;
        return tally;
    }

    private static void DriveThePlayerByComputer()
    {
        var data = CarUserDataManager.Instance;
        if (data) data!.IsTutorialShown = true;
        var factory = CarFactory.Instance;
        if (factory && factory!.drivers.Length > (int)DriverTypes.Player) factory.drivers[(int)DriverTypes.Player] = new AutoplayDriver();
    }

    private static bool AllHome(CarFactory factory)
    {
        foreach (var car in factory.carList)
            if (!car.isRaceOver && !car.IsDeath) return false;
        return true;
    }

    /// <summary>A ranked pair whose lower car stands on a later piece than the upper one, if any.</summary>
    private static string? RankingFault(CarFactory factory)
    {
        var ranking = factory.GetCurrentRanking();
        for (int i = 1; i < ranking.Count; i++)
        {
            int above = Piece(ranking[i - 1]), below = Piece(ranking[i]);
            if (below > above)
                return $"place {i} ({ranking[i - 1].DriverName}, piece {above}) is ahead of place {i + 1} ({ranking[i].DriverName}, piece {below})";
        }
        return null;
    }

    // A finished car may skid into the piece past the line; its place is the line's.
    private static int Piece(Car car)
    {
        int piece = car.currentRoad ? car.currentRoad!.RoadCount : -1;
        return car.isRaceOver ? Math.Min(piece, car.RacingStats.RoadIndex) : piece;
    }

    private sealed class RaceTally
    {
        public int Races, Frames, PlayerFinishes, PlayerCrashes, PlayerPlaceSum, Rivals, RivalsFinished, RivalsCrashed, Exceptions;
        public bool Ended;
        public string? RankingFault, FirstException;

        public void Add(RaceTally r)
        {
            Races += r.Races; Frames += r.Frames; PlayerFinishes += r.PlayerFinishes; PlayerCrashes += r.PlayerCrashes;
            PlayerPlaceSum += r.PlayerPlaceSum; Rivals += r.Rivals; RivalsFinished += r.RivalsFinished; RivalsCrashed += r.RivalsCrashed;
            Exceptions += r.Exceptions;
        }

        public string Summary => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"races={Races} player_finished={PlayerFinishes} player_crashed={PlayerCrashes} " +
            $"player_mean_place={(PlayerFinishes == 0 ? 0 : (double)PlayerPlaceSum / PlayerFinishes):0.00} " +
            $"rivals={Rivals} rivals_finished={RivalsFinished} rivals_crashed={RivalsCrashed} " +
            $"mean_race_s={(Races == 0 ? 0 : Frames / 60.0 / Races):0.0} exceptions={Exceptions}");
    }
}
