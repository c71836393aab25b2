/*
 * Runs the game's dll under the dotnet host and hands back its exit status with both output
 * streams. Run blocks until the child ends or the time limit passes, in which case the child is
 * killed and the calling test fails.
 */
using System.Diagnostics;

namespace Tetherline.Tests.App;

/// <summary>The real game as a separate process, as a player starts it: its exit status and what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Out, string Error)
    {
        /// <summary>
        /// Blank lines and surrounding spaces are dropped, so a test can count the messages
        /// themselves.
        /// </summary>
        public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        public override string ToString() => $"exit {ExitCode}\nstdout: {Out}\nstderr: {Error}";
    }

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? game = null, int timeoutSeconds = 60)
    {
        game ??= Path.Combine(AppContext.BaseDirectory, "Tetherline.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(game)!,
        };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        // These are laid over the environment inherited from the test process.
        if (environment is not null)
            foreach (var (key, value) in environment) start.Environment[key] = value;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Both streams are read while the child runs; waiting first could hang, because a child
        // blocks once a pipe's buffer is full.
        var output = child.StandardOutput.ReadToEndAsync();
        var error = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(timeoutSeconds * 1000))
        {
            // The whole tree goes, so no process the game started outlives the test.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            throw new Xunit.Sdk.XunitException($"the game did not end within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        child.WaitForExit();
        return new Result(child.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// An empty variable counts as unset, and plain "dotnet" is then looked up on the PATH.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
