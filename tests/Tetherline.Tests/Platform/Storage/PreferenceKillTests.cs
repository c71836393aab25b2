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
        int lastSeen = 0;
        for (int round = 0; round < Rounds; round++)
        {
            RunAndKill(delayMs: random.Next(0, 40));

            var store = PreferenceStore.Open(folder.Path, log.Add);
            int n = store.GetInt(CounterWrites.CounterKey);
            Assert.True(n >= lastSeen, $"round {round}: counter went back from {lastSeen} to {n}");
            if (n > 0)
            {
                // The three keys are saved one after another, so the two after the counter may lag one step
                // (and before the first full round they are still missing, which reads as value 0).
                string text = store.GetString(CounterWrites.TextKey, CounterWrites.TextFor(0));
                Assert.True(text == CounterWrites.TextFor(n) || text == CounterWrites.TextFor(n - 1), $"round {round}: text of {n} is '{text}'");
                float half = store.GetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(0));
                Assert.True(half == CounterWrites.HalfFor(n) || half == CounterWrites.HalfFor(n - 1), $"round {round}: half of {n} is {half}");
            }
            lastSeen = n;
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
