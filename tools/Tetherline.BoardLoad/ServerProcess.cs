/*
 * Starts the board server through dotnet and offers an HttpClient bound to the address the server
 * prints. The constructor blocks until a line of output names that address and throws if none
 * comes within 60 seconds, so a constructed object has Http set. Dispose closes the client first,
 * then kills the process with its children.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tetherline.BoardLoad;

/// <summary>The board server as its own process (as `dotnet run` starts it, from the build beside this one), on a free loopback port it names at start.</summary>
public sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(params string[] settings)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tetherline.Leaderboard.dll"));
        info.ArgumentList.Add("--Board:HttpPort=0");
        foreach (var s in settings) info.ArgumentList.Add(s);
        process = Process.Start(info) ?? throw new InvalidOperationException("the board server did not start");
        // Drains stderr unread, since a full pipe would block the server on its next write.
        _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
        var seen = new List<string>();
        string? address = null;
        // Stops reading at the first match, so this task is done with the reader before the raw
        // copy below takes over the same stream. A null line means the server closed its output,
        // which ends the wait early with no address.
        var reading = Task.Run(() =>
        {
            while (address is null && process.StandardOutput.ReadLine() is { } line)
            {
                seen.Add(line);
                if (Listening().Match(line) is { Success: true } m) address = m.Groups[1].Value;
            }
        });
        if (!reading.Wait(TimeSpan.FromSeconds(60)) || address is null)
        {
            Dispose();
            throw new InvalidOperationException("the board server did not say where it listens:\n" + string.Join('\n', seen));
        }
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        Http = new HttpClient { BaseAddress = new Uri(address) };
    }

    public HttpClient Http { get; }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();

    public void Dispose()
    {
        Http?.Dispose();
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.WaitForExit(10_000);
        process.Dispose();
    }
}
