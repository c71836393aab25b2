using System.Diagnostics;
using Tetherline.Platform.Storage;
using Tetherline.PrefsChild;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceKillTests : IDisposable
{
    private const int Rounds = 40;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_an_old_or_new_value()
    {
        var random = new Random(20240611);
        var log = new LogLines();
        int lastSeen = 0, lastText = 0, lastHalf = 0;
        for (int round = 0; round < Rounds; round++)
        {
            RunAndKill(delayMs: random.Next(0, 40));

            var store = PreferenceStore.Open(folder.Path, log.Add);
            int n = store.GetInt(CounterWrites.CounterKey);
            Assert.True(n >= lastSeen, $"round {round}: counter went back from {lastSeen} to {n}");

            // The text and the half are saved after the counter, so each either caught up with it, lags
            // one step, or still holds what the last killed writer left (missing reads as 0).
            string text = store.GetString(CounterWrites.TextKey, CounterWrites.TextFor(0));
            int textOf = int.Parse(text[..text.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(CounterWrites.TextFor(textOf), text);
            Assert.True(textOf == lastText || (textOf >= n - 1 && textOf <= n), $"round {round}: text of {textOf} beside counter {n}");

            int halfOf = (int)(store.GetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(0)) * 2f);
            Assert.Equal(CounterWrites.HalfFor(halfOf), store.GetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(0)));
            Assert.True(halfOf == lastHalf || (halfOf >= n - 1 && halfOf <= n), $"round {round}: half of {halfOf} beside counter {n}");

            (lastSeen, lastText, lastHalf) = (n, textOf, halfOf);
        }
        Assert.Empty(log.Lines);
        Assert.Empty(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        Assert.True(lastSeen > Rounds, $"the writer barely wrote ({lastSeen} saves)");
    }

    private void RunAndKill(int delayMs)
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
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
    }

    private static string ChildPath() => Path.Combine(AppContext.BaseDirectory, "Tetherline.PrefsChild.dll");

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
