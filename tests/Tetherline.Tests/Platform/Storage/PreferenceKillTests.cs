using System.Diagnostics;
using System.Globalization;
using Tetherline.Platform.Storage;
using Tetherline.PrefsChild;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceKillTests : IDisposable
{
    /// <summary>TETHERLINE_WRITER_KILLS sets how many kills, for a long check.</summary>
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("TETHERLINE_WRITER_KILLS"), out int n) && n > 0 ? n : 40;

    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public PreferenceKillTests(Xunit.Abstractions.ITestOutputHelper output) { this.output = output; }

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_loses_at_most_the_changes_after_its_last_save()
    {
        var random = new Random(20240611);
        var log = new LogLines();
        int lastSeen = 0, lastText = 0, lastHalf = 0, reportedSaves = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Every other kill counts its moment from the writer's first save, so that however busy the machine,
            // half the kills come while the writer holds saved state on the disk; the others may cut the first save.
            int savedBeforeKill = RunAndKill(delayMs: random.Next(5, 80), afterFirstSave: round % 2 == 0);
            if (savedBeforeKill > 0) reportedSaves++;

            using var store = PreferenceStore.Open(folder.Path, log.Add);
            int n = store.GetInt(CounterWrites.CounterKey);
            Assert.True(n >= lastSeen, $"round {round}: counter went back from {lastSeen} to {n}");
            Assert.True(n >= savedBeforeKill, $"round {round}: the writer had saved {savedBeforeKill}, the next start found {n}");

            // The text and the half are set after the counter, so in a saved state each either caught up
            // with it, lags one step, or still holds what the last killed writer left (missing reads as 0).
            string text = store.GetString(CounterWrites.TextKey, CounterWrites.TextFor(0));
            int textOf = int.Parse(text[..text.IndexOf(':')], CultureInfo.InvariantCulture);
            Assert.Equal(CounterWrites.TextFor(textOf), text);
            Assert.True(textOf == lastText || (textOf >= n - 1 && textOf <= n), $"round {round}: text of {textOf} beside counter {n}");

            int halfOf = (int)(store.GetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(0)) * 2f);
            Assert.Equal(CounterWrites.HalfFor(halfOf), store.GetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(0)));
            Assert.True(halfOf == lastHalf || (halfOf >= n - 1 && halfOf <= textOf), $"round {round}: half of {halfOf} beside counter {n}, text {textOf}");

            (lastSeen, lastText, lastHalf) = (n, textOf, halfOf);
        }
        Assert.DoesNotContain(log.Lines, l => !l.Contains("finished a save that was cut short", StringComparison.Ordinal));
        Assert.Empty(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        output.WriteLine($"{Rounds} kills of the writer: {reportedSaves} came after a reported save, the counter reached {lastSeen}, nothing reported saved was lost");
        Assert.True(reportedSaves >= Rounds / 2, $"the writer reported a save before only {reportedSaves} of {Rounds} kills");
    }

    /// <summary>Starts the writer, kills it after the delay; returns the last counter value it reported as saved.</summary>
    private int RunAndKill(int delayMs, bool afterFirstSave)
    {
        var start = new ProcessStartInfo(DotnetHost(), $"\"{ChildPath()}\" \"{folder.Path}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        string? first = child.StandardOutput.ReadLine();
        if (first != "ready")
        {
            child.WaitForExit(5000);
            throw new InvalidOperationException($"The writer failed to start: '{first}' {errors.Result}");
        }
        int saved = 0;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("saved ", StringComparison.Ordinal)) Volatile.Write(ref saved, int.Parse(line[6..], CultureInfo.InvariantCulture));
        });
        if (afterFirstSave)
            for (int waited = 0; Volatile.Read(ref saved) == 0 && !child.HasExited && waited < 30_000; waited += 5) Thread.Sleep(5);
        Thread.Sleep(delayMs);
        // What the child had reported before the kill; lines still in the pipe came before it too.
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref saved);
    }

    private static string ChildPath() => Path.Combine(AppContext.BaseDirectory, "Tetherline.PrefsChild.dll");

    /// <summary>
    /// The pattern rejects both null and empty, so either one falls back to the dotnet found on the
    /// path.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
