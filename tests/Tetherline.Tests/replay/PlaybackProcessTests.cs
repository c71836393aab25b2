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
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
        var before = Snapshot(data);
        var replay = new RunReplay { Seed = 3, StartFrame = 10, EndFrame = endFrame };
        string file = folder.File("stranger.tlreplay");
        File.WriteAllBytes(file, ReplayFile.Write(replay));

        var run = GameProcess.Run(new[] { "--headless", option, file, "--data-dir", data });

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(file, line);
        Assert.Contains(why, line);
        Assert.Equal(before, Snapshot(data));
    }

    private static string Snapshot(string dir) => string.Join("\n",
        Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => $"{p} {(File.Exists(p) ? new FileInfo(p).Length + " " + File.GetLastWriteTimeUtc(p).Ticks : "dir")}"));
}
