using System.Runtime.CompilerServices;
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

public class ReplayLibraryTests
{
    [Fact]
    public void Finished_games_on_drawn_roads_or_beaten_on_their_road_are_let_go_and_the_best_stays_the_ghost()
    {
        var library = new ReplayLibrary(null, _ => { }, null);
        var beaten = KeepMany(library, out var best, out var raceBest);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Same(best.Target, library.BestOn(7, isRace: false));
        Assert.Same(raceBest.Target, library.BestOn(7, isRace: true));
        Assert.Null(library.BestOn(8, isRace: false));
        Assert.NotNull(library.BestOn(8, isRace: true)); // the last game, whose code the player may type next
        Assert.Equal(0, beaten.Count(w => w.IsAlive));
    }

    // Out of line, so no local of the test keeps a replay alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> KeepMany(ReplayLibrary library, out WeakReference best, out WeakReference raceBest)
    {
        var beaten = new List<WeakReference>();
        RunReplay Game(int score, bool race = false, bool drove = true, int seed = 7)
        {
            var r = RunReplay.ForRecording(2000);
            r.Seed = seed; r.IsRace = race; r.Score = score;
            if (drove) r.Path.Add(new PathSample(0, 0, 0));
            return r;
        }

        // A tie keeps the earlier game; a game that never started is no ghost however it scored.
        var top = Game(50);
        var raceTop = Game(10, race: true);
        library.Keep(top, chosenRoad: true);
        library.Keep(raceTop, chosenRoad: true);
        foreach (int score in new[] { 3, 50, 12, 49, 1, 0, 20 })
        {
            var r = Game(score);
            beaten.Add(new WeakReference(r));
            library.Keep(r, chosenRoad: true);
        }
        var undriven = Game(999, drove: false);
        beaten.Add(new WeakReference(undriven));
        library.Keep(undriven, chosenRoad: true);
        // Drawn roads are new each game: none is held once another game is the last.
        for (int seed = 100; seed < 130; seed++)
        {
            var r = Game(seed, race: seed % 2 == 0, seed: seed);
            beaten.Add(new WeakReference(r));
            library.Keep(r, chosenRoad: false);
        }
        library.Keep(Game(2, race: true, seed: 8), chosenRoad: false);

        best = new WeakReference(top);
        raceBest = new WeakReference(raceTop);
        return beaten;
    }
}
