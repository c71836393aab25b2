using System.Text;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.App;

/// <summary>
/// Shipped content spoiled as a careless edit or a broken install spoils it: every fault ends the start in
/// one line naming the file, with status 3, never a hang, a stack trace or a crash.
/// </summary>
public sealed class ShippedContentFaultTests : IClassFixture<GameCopy>, IDisposable
{
    private readonly GameCopy game;
    private readonly TempFolder data = new();

    public ShippedContentFaultTests(GameCopy game) { this.game = game; }

    public void Dispose() => data.Dispose();

    public static TheoryData<string, string, string> Faults => new()
    {
        // shipped file, what is done to it, what the line names
        { "art/ui/badge_dot.png", "fifo", "badge_dot.png" },
        { "art/art-index.json", "fifo", "art-index.json" },
        { "data/texts.en.json", "lone surrogate", "texts.en.json" },
        { "data/texts.zh.json", "lone surrogate", "texts.zh.json" },
        { "data/cars.json", "lone surrogate", "cars.json" },
        { "data/game-settings.json", "lone surrogate", "game-settings.json" },
        { "art/art-index.json", "lone surrogate", "art-index.json" },
        { "data/texts.en.json", "stray brace", "texts.en.json" },
        { "data/texts.zh.json", "billion digits", "texts.zh.json" },
        { "data/texts.en.json", "ten megabytes", "texts.en.json" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_spoiled_shipped_file_stops_the_start_in_one_line_naming_it(string file, string spoil, string named)
    {
        string path = game.Content(file);
        try
        {
            Spoil(path, spoil);
            var run = GameProcess.Run(new[] { "--headless", "--frames", "2", "--data-dir", data.Path }, game: game.Dll, timeoutSeconds: 30);
            Assert.True(run.ExitCode == 3, run.ToString());
            var line = Assert.Single(run.ErrorLines);
            Assert.StartsWith("tetherline: cannot start: ", line);
            Assert.Contains(named, line);
        }
        finally { game.Restore(file); }
    }

    private static void Spoil(string path, string how)
    {
        if (how == "fifo")
        {
            File.Delete(path);
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
            return;
        }
        string text = File.ReadAllText(path);
        int quote = text.IndexOf('"');
        int value = text.IndexOf(": \"", StringComparison.Ordinal) + 3;
        string spoiled = how switch
        {
            // A field name or text starting with half of a surrogate pair: valid JSON, no text.
            "lone surrogate" => text[..(quote + 1)] + "\\ud800" + text[(quote + 1)..],
            "stray brace" => ReplaceFirst(text, "{0}", "{0}}"),
            "billion digits" => ReplaceFirst(text, "{0}", "{0:D1000000000}"),
            "ten megabytes" => text[..value] + new string('x', 10 * 1024 * 1024) + text[value..],
            _ => throw new ArgumentException(how),
        };
        File.WriteAllText(path, spoiled, new UTF8Encoding(false));
    }

    private static string ReplaceFirst(string text, string what, string with)
    {
        int at = text.IndexOf(what, StringComparison.Ordinal);
        Assert.True(at >= 0, $"no {what} to spoil");
        return text[..at] + with + text[(at + what.Length)..];
    }
}
