using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Time.Testing;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// The board server in this process, on a free loopback port, with its own data folder, real playback workers
/// and a clock the test moves. On PostgreSQL when given a connection string (each server its own database).
/// </summary>
public sealed class BoardServer : IAsyncDisposable
{
    public const string PostgresVariable = "TETHERLINE_TEST_POSTGRES";

    public readonly FakeTimeProvider Clock = new(new DateTimeOffset(RecordedGames.Day.AddMinutes(30), TimeSpan.Zero));
    private readonly WebApplication app;
    private readonly string folder;

    public BoardServer(string? database = null, params string[] settings) : this(database, null, settings) { }

    public BoardServer(string? database, Action<WebApplicationBuilder>? adjust, params string[] settings)
    {
        folder = settings.FirstOrDefault(s => s.StartsWith("--Board:DataFolder=", StringComparison.Ordinal))?["--Board:DataFolder=".Length..]
            ?? Path.Combine(Path.GetTempPath(), "tetherline-board-" + Guid.NewGuid().ToString("N"));
        var args = new List<string> { "--Board:HttpPort=0", $"--Board:DataFolder={folder}", "--Board:Workers=2", "--Board:BoardPageMilliseconds=0", "--Logging:LogLevel:Default=Warning" };
        if (database is not null) args.Add($"--Board:Database={database}");
        args.AddRange(settings);
        app = BoardApp.Build(args.ToArray(), b =>
        {
            b.Services.AddSingleton<TimeProvider>(Clock);
            adjust?.Invoke(b);
        });
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Http = new HttpClient { BaseAddress = new Uri(address) };
    }

    public HttpClient Http { get; }
    /// <summary>Leave the data folder when stopped, for a server started on it next.</summary>
    public bool KeepFolder { get; set; }
    public string DataFolder => folder;
    public IServiceProvider Services => app.Services;
    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    public SignedPlayer NewPlayer() => new(Http, () => Now);

    public async Task<SignedPlayer> NamedPlayer(string name)
    {
        var p = NewPlayer();
        var r = await p.SetName(name);
        Assert.True(r.IsSuccessStatusCode, await r.Content.ReadAsStringAsync());
        return p;
    }

    public Task<JsonElement> Board(string board, string? around = null) =>
        Http.GetFromJsonAsync<JsonElement>($"/v1/boards/{board}" + (around is null ? "" : $"?around={around}"));

    /// <summary>Rows in a table, to show a refusal kept nothing.</summary>
    public async Task<long> Count(string table)
    {
        await using var c = await Services.GetRequiredService<BoardDatabase>().OpenAsync();
        await using var cmd = c.CreateCommand();
        // The table name is one of the test's own literals.
        cmd.CommandText = "SELECT COUNT(*) FROM " + table;
        return Convert.ToInt64(await cmd.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        if (!KeepFolder) try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
