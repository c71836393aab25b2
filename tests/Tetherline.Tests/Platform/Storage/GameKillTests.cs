using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tetherline.Platform.Storage;
using Xunit.Abstractions;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>
/// The real game, playing itself on one data folder, killed at random moments again and again. After each
/// kill the next start must load exactly the newest complete copy the disk held (the temporary if it reads
/// whole, else prefs.json, else the backup), with no damage found, and the counters must never go back.
/// TETHERLINE_GAME_KILLS sets how many kills (a few by default, hundreds for a long check).
/// </summary>
public sealed class GameKillTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public GameKillTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose() => folder.Dispose();

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TETHERLINE_GAME_KILLS"), out int n) && n > 0 ? n : 6;

    [Fact]
    public void A_game_killed_at_random_moments_keeps_its_newest_complete_save()
    {
        var random = new Random(7);
        int games = 0, plays = 0, finishedCutShort = 0;
        double gems = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            string mode = kill % 2 == 0 ? "race" : "single";
            RunAndKill(mode, seed: kill + 1, delayMs: random.Next(300, 2500));

            var newest = NewestCompleteCopy(out string which);
            var log = new LogLines();
            using var store = PreferenceStore.Open(folder.Path, log.Add);
            foreach (var line in log.Lines)
            {
                Assert.Contains("finished a save that was cut short", line);
                finishedCutShort++;
            }
            Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
            Assert.Equal(newest.Count, store.Count);
            foreach (var (key, text) in newest)
                Assert.True(store.TryGet(key, out var value) && Same(value, text), $"kill {kill}: '{key}' is {value}, the newest copy ({which}) holds {text}");

            int g = store.GetInt("GameCountKey");
            double c = double.Parse(store.GetString("CurrencyKey", "0"), CultureInfo.InvariantCulture);
            Assert.True(g >= games, $"kill {kill}: finished games went back from {games} to {g}");
            Assert.True(c >= gems, $"kill {kill}: the gem balance went back from {gems} to {c}");
            (games, gems) = (g, c);
            plays++;
        }
        output.WriteLine($"{plays} kills of the game: {games} finished games and {gems} gems kept, {finishedCutShort} saves cut short between the renames and finished on the next start");
    }

    /// <summary>The copy the save protocol says is newest, read with a plain JSON parser: key to raw value text.</summary>
    private Dictionary<string, string> NewestCompleteCopy(out string which)
    {
        foreach (var name in new[] { PreferenceStore.TempFileName, PreferenceStore.FileName, PreferenceStore.BackupFileName })
        {
            string path = folder.File(name);
            if (!File.Exists(path)) continue;
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
                which = name;
                return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateObject().Single().Value.ToString());
            }
            catch (JsonException) when (name == PreferenceStore.TempFileName)
            {
                // A temporary cut off mid-write is no save.
            }
        }
        which = "none";
        return new Dictionary<string, string>();
    }

    private static bool Same(PreferenceValue value, string text) => value.Kind switch
    {
        PreferenceKind.Int => value.Int.ToString(CultureInfo.InvariantCulture) == text,
        PreferenceKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture) == text,
        _ => value.Text == text,
    };

    private void RunAndKill(string mode, int seed, int delayMs)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tetherline.dll");
        var start = new ProcessStartInfo(DotnetHost(), $"\"{game}\" --headless --autoplay --frames 100000000 --mode {mode} --seed {seed} --data-dir \"{folder.Path}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardErrorEncoding = Encoding.UTF8,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        if (child.WaitForExit(delayMs)) throw new InvalidOperationException($"The game ended before it was killed: {errors.Result}");
        child.Kill();
        child.WaitForExit();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
