/*
 * Checks which finished games a ReplayLibrary holds on to, and how it treats files in its folder
 * that it cannot play. The first class keeps many games in a library without a folder, then uses
 * weak references and a forced collection to see which ones are still held. The second class puts
 * unreadable files into a temporary replays folder, opens a library on it and keeps a game through
 * a background writer. The writer must be flushed before the files and log lines are checked,
 * since it works on its own thread.
 */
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

        // The second collection takes whatever the finalizers let go. The library is used again
        // below, so it is alive during both, and what it still refers to survives.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Ordinary games and races have separate bests on one road: 50 stays the best of the one
        // and 10 of the other.
        Assert.Same(best.Target, library.BestOn(7, isRace: false));
        Assert.Same(raceBest.Target, library.BestOn(7, isRace: true));
        Assert.Null(library.BestOn(8, isRace: false));
        Assert.NotNull(library.BestOn(8, isRace: true)); // the last game, whose code the player may type next
        // 38 games are watched: seven beaten or tied ones, the one never driven and thirty on
        // drawn roads.
        Assert.Equal(0, beaten.Count(w => w.IsAlive));
    }

    // Out of line, so no local of the test keeps a replay alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> KeepMany(ReplayLibrary library, out WeakReference best, out WeakReference raceBest)
    {
        var beaten = new List<WeakReference>();
        // An empty path is what marks a game as never started, so drove decides whether the game
        // can become a ghost.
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
            // The seed doubles as the score, 100 to 129, so these games all outscore the best on
            // road 7 and must still not replace it, being on other roads.
            var r = Game(seed, race: seed % 2 == 0, seed: seed);
            beaten.Add(new WeakReference(r));
            library.Keep(r, chosenRoad: false);
        }
        // This becomes the last game and so frees the one on road 129. It is left out of the
        // watched list because the library is expected to keep it.
        library.Keep(Game(2, race: true, seed: 8), chosenRoad: false);

        best = new WeakReference(top);
        raceBest = new WeakReference(raceTop);
        return beaten;
    }
}

/// <summary>The replays folder as the player may find it: damaged files, a friend's from another version.</summary>
public sealed class ReplayFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each works in a folder of its own.
    /// </summary>
    private readonly Tetherline.Tests.Platform.Storage.TempFolder data = new();
    private string Replays => Path.Combine(data.Path, ReplayLibrary.FolderName);

    public void Dispose() => data.Dispose();

    private static RunReplay Game(int seed, int score, string version = "")
    {
        var r = new RunReplay { Seed = seed, Score = score, StartFrame = 10, EndFrame = 100 };
        // An empty version leaves the one a new replay already carries, which the reader accepts.
        if (version.Length > 0) r.Version = version;
        r.Path.Add(new PathSample(0, 0, 0));
        return r;
    }

    public static TheoryData<string, string, string> Kinds => new()
    {
        // name in the folder, what is put there, how it is kept aside
        { ReplayLibrary.BestName, "damaged", ".damaged-" },
        { "road-" + RoadCode.Of(7) + ReplayFile.Extension, "damaged", ".damaged-" },
        { ReplayLibrary.LastName, "not a replay", ".damaged-" },
        { "friend.tlreplay", "other version", ".other-version-" },
        { ReplayLibrary.BestName, "other version", ".other-version-" },
        { ReplayLibrary.BestName, "folder", ".damaged-" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_the_game_cannot_play_is_kept_aside_said_once_and_never_written_over(string name, string what, string suffix)
    {
        Directory.CreateDirectory(Replays);
        string path = Path.Combine(Replays, name);
        // These bytes are compared later with the file kept aside, which must not differ in any of
        // them. For the folder case they stay unused, since there is no file to compare.
        byte[] original = what switch
        {
            "damaged" => Spoiled(ReplayFile.Write(Game(7, 3))),
            "not a replay" => "{\"hello\": 1}"u8.ToArray(),
            "other version" => ReplayFile.Write(Game(7, 3, version: "0.0.1")),
            _ => Array.Empty<byte>(),
        };
        if (what == "folder") Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, original);

        var log = new Tetherline.Tests.Platform.Storage.LogLines();
        // The writer is disposed before the folder is looked at, so no write is still under way.
        using (var writer = new Tetherline.Platform.Storage.BackgroundFileWriter(log.Add))
        {
            var library = new ReplayLibrary(data.Path, log.Add, writer);
            // The next games, on that road and others, write their files as ever.
            library.Keep(Game(7, 1), chosenRoad: true);
            Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        }

        // Opening the library and keeping a game together must give just one line, naming the file
        // and what it was kept as.
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line);
        Assert.Contains("kept it as", line);
        // Only the start of the new name is fixed; what follows the suffix is left open.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Replays, name + suffix + "*"));
        if (what == "folder") Assert.True(Directory.Exists(aside));
        else Assert.Equal(original, File.ReadAllBytes(aside));

        // A second start finds nothing to say.
        log.Clear();
        // The files set aside are still in the folder, but must not be reported again.
        _ = new ReplayLibrary(data.Path, log.Add, null);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_is_left_as_it_is()
    {
        // The test rests on Unix permissions, which do not bind root, so elsewhere it returns
        // without checking anything.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return; // root moves anything
        Directory.CreateDirectory(Replays);
        string best = Path.Combine(Replays, ReplayLibrary.BestName);
        var spoiled = Spoiled(ReplayFile.Write(Game(7, 3)));
        File.WriteAllBytes(best, spoiled);
        // Renaming or creating a file needs write permission on its folder, so without it the
        // spoiled file can be read but not moved. The permission is given back in the finally
        // block, or the temporary folder could not be emptied.
        File.SetUnixFileMode(Replays, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var log = new Tetherline.Tests.Platform.Storage.LogLines();
            using var writer = new Tetherline.Platform.Storage.BackgroundFileWriter(log.Add);
            var library = new ReplayLibrary(data.Path, log.Add, writer);
            // A score of 50 gives the library a new best to store, under the very name the spoiled
            // file still has.
            library.Keep(Game(7, 50), chosenRoad: false);
            writer.Flush(TimeSpan.FromSeconds(30));
            Assert.Contains(log.Lines, l => l.Contains("not written over", StringComparison.Ordinal));
            Assert.Equal(spoiled, File.ReadAllBytes(best));
        }
        finally { File.SetUnixFileMode(Replays, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    /// <summary>
    /// Flips bits of the middle byte in the array it is given and leaves the check sum as it was.
    /// XOR with a value other than zero is sure to change the byte.
    /// </summary>
    private static byte[] Spoiled(byte[] bytes)
    {
        bytes[bytes.Length / 2] ^= 0x55;
        return bytes;
    }
}
