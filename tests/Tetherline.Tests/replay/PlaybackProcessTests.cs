/*
 * Runs the game as a separate process on replay files and judges it by exit status, output and
 * data folder. One test writes replays with impossible end frames and expects a refusal; the other
 * records a real game, alters only its score and plays both files back. The statuses tell the
 * results apart: 0 for a matching replay, 1 for one that played but did not match, 2 for a refused
 * file.
 */
using System.Buffers.Binary;
using Tetherline.Replay;
using Tetherline.Tests.App;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.Replay;

/// <summary>Replays from strangers, through --replay and --ghost: one line naming the file, status 2, and nothing written.</summary>
public sealed class PlaybackProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// MaxFrames + 1 is the nearest value over the limit, and those near int.MaxValue would
    /// overflow if the check added to them before comparing. A negative end frame has its own
    /// reason.
    /// </summary>
    public static TheoryData<string, int, string> Hostile => new()
    {
        { "--replay", int.MaxValue - 599, "past the 108000 frames" },
        { "--replay", 16_700_000, "past the 108000 frames" },
        { "--replay", RunRecorder.MaxFrames + 1, "past the 108000 frames" },
        { "--ghost", int.MaxValue, "past the 108000 frames" },
        { "--replay", -5, "end frame is negative" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_replay_no_recording_could_make_is_refused_in_one_line_and_writes_nothing(string option, int endFrame, string why)
    {
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        // A preferences file already in place lets the snapshot show a rewrite as well as a new
        // file.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
        var before = Snapshot(data);
        var replay = new RunReplay { Seed = 3, StartFrame = 10, EndFrame = endFrame };
        string file = folder.File("stranger.tlreplay");
        File.WriteAllBytes(file, ReplayFile.Write(replay));

        var run = GameProcess.Run(new[] { "--headless", option, file, "--data-dir", data });

        Assert.True(run.ExitCode == 2, run.ToString());
        // Assert.Single fails on no line as well as on several, and returns the one line for the
        // checks below.
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(file, line);
        Assert.Contains(why, line);
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void A_sound_game_whose_file_claims_another_score_is_not_ok()
    {
        string data = Path.Combine(folder.Path, "played");
        var record = GameProcess.Run(new[] { "--headless", "--autoplay", "--frames", "20000", "--seed", "5", "--data-dir", data }, timeoutSeconds: 120);
        Assert.True(record.ExitCode == 0, record.ToString());
        string last = Path.Combine(data, ReplayLibrary.FolderName, ReplayLibrary.LastName);
        var played = ReplayFile.TryRead(File.ReadAllBytes(last), out var error)!;
        Assert.True(played is not null, error);
        // Kept before the change, since the same object is altered next and the message must name
        // both scores.
        int score = played.Score;
        played.Score = score + 9_999_000;
        string claimed = folder.File("claimed.tlreplay");
        File.WriteAllBytes(claimed, ReplayFile.Write(played));

        var honest = GameProcess.Run(new[] { "--headless", "--replay", last, "--data-dir", data });
        var boasted = GameProcess.Run(new[] { "--headless", "--replay", claimed, "--data-dir", data });

        // The untouched recording has to pass first; otherwise the failure of the altered one
        // would not prove that the score caused it.
        Assert.True(honest.ExitCode == 0 && honest.Out.Contains("replay ok", StringComparison.Ordinal), honest.ToString());
        Assert.True(boasted.ExitCode == 1, boasted.ToString());
        Assert.Contains($"replay diverged: the game played back scores {score}, the file claims {score + 9_999_000}", boasted.Out);
    }

    /// <summary>
    /// One line per entry, with length and write time for files, so a rewrite of equal length still
    /// shows. Ordinal sorting keeps the order in which the system lists entries from mattering.
    /// </summary>
    private static string Snapshot(string dir) => string.Join("\n",
        Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => $"{p} {(File.Exists(p) ? new FileInfo(p).Length + " " + File.GetLastWriteTimeUtc(p).Ticks : "dir")}"));
}
