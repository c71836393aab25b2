/*
 * One real game is submitted and played back, then the server's WorkerPool is asked for the JSON
 * report of what its worker could reach.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Tetherline.Leaderboard.Verify;

namespace Tetherline.Leaderboard.Tests;

/// <summary>What a playback worker can touch, as the worker itself finds by trying.</summary>
public class WorkerSandboxTests
{
    [SkippableFact]
    public async Task As_root_a_worker_runs_as_nobody_with_no_network_and_nothing_writable()
    {
        // Elsewhere the test is reported as skipped, not passed, so a run without root doesn't
        // look like proof of the sandbox.
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "the sandbox is set up only when the server runs as root on Linux");
        await using var server = new BoardServer();
        using var player = await server.NamedPlayer("Sandbox");
        var posted = await player.Post(RecordedGames.Single);
        Assert.Equal(HttpStatusCode.Accepted, posted.StatusCode);
        var status = await player.Settled((await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!);
        // An accepted entry shows that a worker can still do its job under these limits.
        Assert.Equal("accepted", status.GetProperty("status").GetString());

        var pool = server.Services.GetRequiredService<WorkerPool>();
        // Checked before the report is parsed, so a fallback fails with this message rather than
        // with a confusing difference in the fields.
        Assert.True(pool.Sandboxed, "the worker fell back to running unsandboxed");
        using var report = JsonDocument.Parse(pool.SandboxReport);
        var r = report.RootElement;
        Assert.Equal("nobody", r.GetProperty("user").GetString());
        Assert.False(r.GetProperty("network").GetBoolean());
        Assert.Equal(0, r.GetProperty("writable").GetArrayLength());
    }
}
