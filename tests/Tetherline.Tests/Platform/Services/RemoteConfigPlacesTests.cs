/*
 * Plants a broken remote-config.json in a temporary folder, one fault per case, and checks the
 * outcome at two levels. Make creates the named fault and returns the folder; one test hands it to
 * RemoteConfigFile.Load, the other runs the whole headless game on it.
 */
using Tetherline.Platform.Services;
using Tetherline.Tests.App;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.Platform.Services;

/// <summary>remote-config.json where it cannot be reached or read: one warning and the local settings, always.</summary>
public sealed class RemoteConfigPlacesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Places => new() { "link loop", "long path", "lone surrogate", "lone surrogate name", "folder" };

    /// <summary>Puts the fault in place; returns the data folder to load from.</summary>
    private string Make(string place)
    {
        string file = folder.File(RemoteConfigFile.FileName);
        switch (place)
        {
            case "link loop":
                // The link's target is its own name, so resolving it never arrives at a file.
                File.CreateSymbolicLink(file, RemoteConfigFile.FileName);
                return folder.Path;
            case "long path":
                // Over the 4,096 characters a path may have.
                string deep = folder.Path;
                while (deep.Length < 4200) deep = Path.Combine(deep, new string('d', 200));
                // The folder is never created: the length of the path is itself the fault.
                return deep;
            case "lone surrogate":
                // The doubled backslash writes the escape as plain text, so the fault shows only
                // when the JSON string is decoded. The amount beside it is well formed, yet must
                // be dropped too.
                File.WriteAllText(file, "{\"review_link\": \"https://example.com/\\ud800\", \"bns_gem_amnt\": 25}");
                return folder.Path;
            case "lone surrogate name":
                File.WriteAllText(file, "{\"\\udc00\": 1}");
                return folder.Path;
            // Takes "folder" and any name without a case of its own: a directory stands where the
            // file should be.
            default:
                Directory.CreateDirectory(file);
                return folder.Path;
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_config_that_cannot_be_read_is_one_warning_and_none_of_its_values(string place)
    {
        string dir = Make(place);
        var lines = new List<string>();
        var config = RemoteConfigFile.Load(dir, lines.Add);
        Assert.False(config.IsLoaded);
        Assert.Equal(0, config.Count);
        var line = Assert.Single(lines);
        Assert.Contains("the local settings stay in force", line);
        Assert.DoesNotContain('\n', line);
        // Matters for the long path, which alone exceeds 4,200 characters and so cannot be quoted
        // whole.
        Assert.True(line.Length < 1000, line);
    }

    [Theory]
    [InlineData("link loop")]
    [InlineData("lone surrogate")]
    public void The_game_builds_its_start_screen_and_plays_on_beside_such_a_config(string place)
    {
        string dir = Make(place);
        var run = GameProcess.Run(new[] { "--headless", "--autoplay", "--frames", "1500", "--data-dir", dir });
        Assert.True(run.ExitCode == 0, run.ToString());
        string all = run.Out + run.Error;
        Assert.Equal(1, all.Split('\n').Count(l => l.Contains("Remote config", StringComparison.Ordinal)));
        // .NET begins each stack trace line this way, so the warning must come without a trace.
        Assert.DoesNotContain("   at ", all);
        // The pilot presses start on the screen's own button: the game was played (turns finished, or under way).
        Assert.Matches(@"(?:^|\s)(?:unfinished_)?turns=[1-9]", run.Out);
    }
}
