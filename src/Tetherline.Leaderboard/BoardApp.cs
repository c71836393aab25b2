/*
 * Assembles the web application and hands it back unstarted, so the caller decides when it runs.
 * Build reads the settings once, checks them before any listener or service uses them, and shares
 * that one instance with the listener setup, the service factories and the rate limiter. Most
 * services are built on first use, but the database, name list and ticket key are fetched before
 * Build returns, so a failure there surfaces at startup. DatabaseHealth is the check behind
 * /health, and WriteHealth shapes its answer.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Options;
using Tetherline.Shared.Data;
using Tetherline.Leaderboard.Boards;
using Tetherline.Leaderboard.Entries;
using Tetherline.Leaderboard.Limits;
using Tetherline.Leaderboard.Players;
using Tetherline.Leaderboard.Storage;
using Tetherline.Leaderboard.Verify;
using Tetherline.Replay;

namespace Tetherline.Leaderboard;

/// <summary>Puts the board server together: its settings, listeners, services, limits and endpoints.</summary>
public static class BoardApp
{
    /// <summary>
    /// The adjust callback runs before the settings are read and before services are added, so
    /// configuration it supplies is seen here and a TimeProvider it registers is kept.
    /// </summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? adjust = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        adjust?.Invoke(builder);
        var options = builder.Configuration.GetSection(BoardOptions.Section).Get<BoardOptions>() ?? new BoardOptions();
        Validate(options);

        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // A posted entry's body is a replay, so the server-wide cap follows
            // ReplayFile.MaxBytes. The spare 1024 bytes let a body just over that bound reach the
            // handler, which passes the exact bound to its own check.
            k.Limits.MaxRequestBodySize = ReplayFile.MaxBytes + 1024;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 2048;
            k.Limits.MaxConcurrentConnections = 10_000;
            // Plain http only where nothing but this machine can listen in.
            if (options.HttpPort >= 0) k.Listen(IPAddress.Loopback, options.HttpPort);
            // The two port tests differ because 0 means a free port for http but no listener at
            // all for https.
            if (options.HttpsPort > 0) k.ListenAnyIP(options.HttpsPort, l => l.UseHttps(LoadCertificate(options)));
        });

        var services = builder.Services;
        services.AddSingleton(options);
        // The same instance is registered bare and as IOptions, so both kinds of consumer agree.
        // Settings changed after startup do not reach it.
        services.AddSingleton(Options.Create(options));
#pragma warning disable RS0030 // The server is a host: its clock is the machine's, handed to everything as a TimeProvider.
        services.TryAddSingletonClock(TimeProvider.System);
#pragma warning restore RS0030
        services.AddSingleton(_ => BoardDatabase.Open(options));
        services.AddSingleton<SignedRequest>();
        services.AddSingleton(_ => PlayerNames.FromFile(string.IsNullOrEmpty(options.DenyListFile) ? Path.Combine(AppContext.BaseDirectory, "deny-list.txt") : options.DenyListFile));
        // The default key file lies in the data folder, not beside the program like the deny-list,
        // so it stays with the data its tickets belong to.
        services.AddSingleton(_ => RunTickets.FromKeyFile(string.IsNullOrEmpty(options.TicketKeyFile) ? Path.Combine(Path.GetFullPath(options.DataFolder), "ticket-key.pem") : options.TicketKeyFile));
        services.AddSingleton(_ => new SubmissionRules(options, GameData.Load(GameData.DefaultFolder).Cars.Cars.Select(c => c.Id)));
        services.AddSingleton<ClientLimits>();
        services.AddSingleton<EntryStore>();
        services.AddSingleton<BoardPages>();
        services.AddSingleton<WorkerPool>();
        // The interface resolves to the existing WorkerPool. Registering the class again under the
        // interface would create a second pool with its own workers.
        services.AddSingleton<IReplayVerifier>(s => s.GetRequiredService<WorkerPool>());
        services.AddSingleton<QueueRunner>();
        // The host runs the same QueueRunner that the endpoints receive. A separate hosted
        // instance would leave Arrived and Depth talking to a runner nobody started.
        services.AddHostedService(s => s.GetRequiredService<QueueRunner>());
        services.AddHealthChecks().AddCheck<DatabaseHealth>("database");
        services.ConfigureHttpJsonOptions(j => j.SerializerOptions.PropertyNamingPolicy = JsonNamingPolicy.CamelCase);
        // An address may burst up to the full minute's allowance, then regains a sixth of it every
        // ten seconds: 600 gives a bucket of 600 and 100 tokens per period. Integer division
        // rounds down, so 20 refills 3 at a time, and Math.Max keeps settings below 6 from
        // yielding 0, which the limiter rejects. With no queue, a request without a token is
        // refused at once.
        services.AddRateLimiter(r =>
        {
            // Every request, by address (held in memory only, as the partition's key).
            r.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetTokenBucketLimiter(
                PlayerEndpoints.AddressOf(context), _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = options.RequestsPerMinutePerAddress,
                    TokensPerPeriod = Math.Max(1, options.RequestsPerMinutePerAddress / 6),
                    ReplenishmentPeriod = TimeSpan.FromSeconds(10),
                    QueueLimit = 0,
                }));
            r.RejectionStatusCode = 429;
            r.OnRejected = async (context, cancel) =>
            {
                // Matches the ten-second ReplenishmentPeriod, after which the bucket has tokens
                // again; change the two together.
                context.HttpContext.Response.Headers.RetryAfter = "10";
                await context.HttpContext.Response.WriteAsJsonAsync(new ErrorBody(BoardError.RateLimited.Code, BoardError.RateLimited.Reason), cancel);
            };
        });

        var app = builder.Build();
        // The global limiter covers the endpoints mapped below, so /health and /v1/queue spend an
        // address's tokens too.
        app.UseRateLimiter();
        app.MapHealthChecks("/health", new HealthCheckOptions { ResponseWriter = WriteHealth });
        // Verified and Refused are passed by reference, so they must stay fields. Interlocked.Read
        // gets each 64-bit counter whole, even in a 32-bit process.
        app.MapGet("/v1/queue", (QueueRunner q) => Results.Json(new { queued = q.Depth, longestWaitMs = q.LongestWaitMs, verified = Interlocked.Read(ref q.Verified), refused = Interlocked.Read(ref q.Refused) }));
        PlayerEndpoints.Map(app);
        EntryEndpoints.Map(app);
        BoardEndpoints.Map(app);

        var db = app.Services.GetRequiredService<BoardDatabase>();
        var names = app.Services.GetRequiredService<PlayerNames>();
        // Only the construction matters here: a key file that cannot be used fails the startup
        // instead of the first ticket request.
        _ = app.Services.GetRequiredService<RunTickets>();
        app.Logger.LogInformation("Board data: {Database}; game {Version}; {Denied} words on the name deny-list; {Workers} playback workers",
            db.Description, GameVersion.Current, names.DeniedCount, options.Workers);
        return app;
    }

    /// <summary>
    /// Looks only at registrations already made, so a replacement clock has to be added before this
    /// call, as the adjust callback does.
    /// </summary>
    private static void TryAddSingletonClock(this IServiceCollection services, TimeProvider clock)
    {
        if (!services.Any(d => d.ServiceType == typeof(TimeProvider))) services.AddSingleton(clock);
    }

    /// <summary>
    /// Stops startup on settings the server cannot run with. The certificate is checked only for
    /// being named; whether the file loads shows when the https listener is set up.
    /// </summary>
    private static void Validate(BoardOptions o)
    {
        if (o.HttpsPort > 0 && string.IsNullOrEmpty(o.CertificateFile))
            throw new OptionsValidationException(BoardOptions.Section, typeof(BoardOptions), new[] { "Board:HttpsPort needs Board:CertificateFile" });
        if (o.Workers < 1 || o.ReplayTimeLimitSeconds <= 0 || o.WorkerMemoryMegabytes < 64)
            throw new OptionsValidationException(BoardOptions.Section, typeof(BoardOptions), new[] { "Board:Workers, ReplayTimeLimitSeconds and WorkerMemoryMegabytes must be positive (memory at least 64)" });
    }

    /// <summary>
    /// Without a key file the certificate must be PKCS#12 that opens with no password; with one,
    /// both files are read as PEM.
    /// </summary>
    private static X509Certificate2 LoadCertificate(BoardOptions o) =>
        string.IsNullOrEmpty(o.CertificateKeyFile)
            ? X509CertificateLoader.LoadPkcs12FromFile(o.CertificateFile, null)
            : X509Certificate2.CreateFromPemFile(o.CertificateFile, o.CertificateKeyFile);

    /// <summary>
    /// The health middleware has already set the HTTP status from the report, so this writes only
    /// the body. Check descriptions and exceptions stay out of it.
    /// </summary>
    private static Task WriteHealth(HttpContext context, HealthReport report)
    {
        return context.Response.WriteAsJsonAsync(new { status = report.Status.ToString(), version = GameVersion.Current, data = GameDataHash.Current });
    }
}

/// <summary>The board is healthy while its database answers.</summary>
public sealed class DatabaseHealth : IHealthCheck
{
    private readonly BoardDatabase db;

    public DatabaseHealth(BoardDatabase db) => this.db = db;

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancel = default)
    {
        try
        {
            await using var c = await db.OpenAsync(cancel);
            await using var cmd = c.CreateCommand();
            // Names no table, so it tests the connection and a round trip on either database,
            // whatever the schema holds.
            cmd.CommandText = "SELECT 1";
            await cmd.ExecuteScalarAsync(cancel);
            return HealthCheckResult.Healthy();
        }
        catch (System.Data.Common.DbException e)
        {
            // Only database errors are translated here; any other exception goes up to the health
            // check service, which records the failure itself.
            return HealthCheckResult.Unhealthy("the database does not answer", e);
        }
    }
}
