using System.Diagnostics;

namespace Tetherline.ReplayFuzz;

/// <summary>One run of the real game as a separate process: exit status, what it printed, wall and processor time (sampled every 50 ms).</summary>
internal sealed record GameRun(int ExitCode, string Output, double WallSeconds, double CpuSeconds, bool TimedOut)
{
    public static GameRun Start(string game, IEnumerable<string> args, double timeoutSeconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(game)!,
        };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = child.StandardOutput.ReadToEndAsync();
        var error = child.StandardError.ReadToEndAsync();
        // The processor time is sampled while the game runs: once it has ended, Linux no longer says.
        double cpu = 0;
        bool timedOut = false;
        while (!child.WaitForExit(50))
        {
            try { cpu = child.TotalProcessorTime.TotalSeconds; }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { break; }
            if (clock.Elapsed.TotalSeconds > timeoutSeconds)
            {
                timedOut = true;
                child.Kill(entireProcessTree: true);
                break;
            }
        }
        child.WaitForExit();
        return new GameRun(timedOut ? -1 : child.ExitCode, output.Result + error.Result, clock.Elapsed.TotalSeconds, cpu, timedOut);
    }

    /// <summary>A .NET stack trace or an unhandled exception in what the game printed.</summary>
    public bool ShowsStackTrace =>
        Output.Contains("\n   at ", StringComparison.Ordinal) || Output.StartsWith("   at ", StringComparison.Ordinal)
        || Output.Contains("Unhandled exception", StringComparison.Ordinal);

    /// <summary>The first line the game printed about the replay, with numbers and paths taken out, to count kinds of verdicts.</summary>
    public string Verdict
    {
        get
        {
            foreach (var raw in Output.Split('\n'))
            {
                string line = raw.Trim();
                if (!line.StartsWith("replay", StringComparison.Ordinal) && !line.StartsWith("tetherline: replay", StringComparison.Ordinal)) continue;
                int colon = line.IndexOf(": refused: ", StringComparison.Ordinal);
                string kind = colon >= 0 ? "refused: " + line[(colon + 11)..] : line;
                var sb = new System.Text.StringBuilder();
                foreach (char c in kind) if (!char.IsDigit(c)) sb.Append(c);
                string s = sb.ToString();
                return s.Length > 70 ? s[..70] : s;
            }
            return "(no replay line)";
        }
    }
}
