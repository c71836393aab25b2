namespace Tetherline.Leaderboard;

/// <summary>
/// The server's settings, from the "Board" section of appsettings.json, the environment (Board__Database) or the
/// command line (--Board:Database=...). Every limit the server enforces is here, with the value it ships with.
/// </summary>
public sealed class BoardOptions
{
    public const string Section = "Board";

    /// <summary>Where the SQLite file, the ticket key and nothing else are kept. Default: "board-data" beside the working folder.</summary>
    public string DataFolder { get; set; } = "board-data";
    /// <summary>A PostgreSQL connection string; empty means the embedded SQLite file in <see cref="DataFolder"/>.</summary>
    public string Database { get; set; } = "";

    /// <summary>Plain http, on the loopback address only. 0 picks a free port; -1 serves no plain http.</summary>
    public int HttpPort { get; set; } = 5080;
    /// <summary>Https on every address, from <see cref="CertificateFile"/>; 0 serves no https.</summary>
    public int HttpsPort { get; set; }
    /// <summary>A PEM certificate (with <see cref="CertificateKeyFile"/>) or a PKCS#12 file.</summary>
    public string CertificateFile { get; set; } = "";
    public string CertificateKeyFile { get; set; } = "";

    /// <summary>Words a name may not contain; default: the deny-list.txt shipped beside the server.</summary>
    public string DenyListFile { get; set; } = "";
    /// <summary>The PEM private key run tickets are signed with; made in the data folder when not given. Every server on one database needs the same.</summary>
    public string TicketKeyFile { get; set; } = "";

    /// <summary>Playback worker processes; each plays one replay at a time, so this bounds concurrent playbacks.</summary>
    public int Workers { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);
    /// <summary>The worker's command line; default: the worker built beside the server, started with the running dotnet.</summary>
    public string[] WorkerCommand { get; set; } = Array.Empty<string>();
    /// <summary>"auto": as root, a worker runs as nobody with no network and no writable folder (unshare, setpriv); "off": as the server's user.</summary>
    public string Sandbox { get; set; } = "auto";
    public double ReplayTimeLimitSeconds { get; set; } = 20;
    /// <summary>The managed heap a worker may use, over which its playback fails and the worker is replaced.</summary>
    public int WorkerMemoryMegabytes { get; set; } = 384;
    /// <summary>How long a claimed entry may be verifying before another process takes it back (its claimer died).</summary>
    public double ClaimExpirySeconds { get; set; } = 120;
    /// <summary>Times an entry is handed to a playback before it is refused (a replay that kills what plays it).</summary>
    public int MaxAttempts { get; set; } = 2;

    public int RequestsPerMinutePerAddress { get; set; } = 600;
    public int WritesPerMinutePerKey { get; set; } = 30;
    public int SubmissionsPerHourPerKey { get; set; } = 120;
    /// <summary>A key's first day: fewer submissions, so fresh keys buy little.</summary>
    public int SubmissionsPerHourForNewKey { get; set; } = 20;
    public int NewKeysPerAddressPerDay { get; set; } = 5;
    /// <summary>Entries waiting at most; past this a post is refused with rate-limited rather than queued.</summary>
    public int MaxQueued { get; set; } = 100_000;

    /// <summary>How long a server keeps a board's top rows before reading them again; 0 reads every time.</summary>
    public int BoardPageMilliseconds { get; set; } = 1000;

    /// <summary>The highest stored rank and level a ranked game may begin with.</summary>
    public int MaxRank { get; set; } = 1000;
    public int MaxLevel { get; set; } = 1000;
}
