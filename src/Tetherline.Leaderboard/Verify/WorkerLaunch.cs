namespace Tetherline.Leaderboard.Verify;

/// <summary>
/// How a playback worker is started. By default the worker built beside the server, on the dotnet that runs
/// the server, with its managed heap capped. Run as root on Linux with "auto" sandboxing, the worker gets its
/// own network namespace (no interface but a loopback that is down), its own mount namespace in which every
/// file system is read-only and /tmp, /var/tmp, /dev/shm and /run/lock are empty read-only mounts, and runs as
/// nobody with no new privileges or capabilities, from the root folder; it reports what it found on its first line, and the server logs that.
/// </summary>
public sealed record WorkerLaunch(string[] Command, IReadOnlyDictionary<string, string> Environment, string WorkingDirectory, bool Sandboxed)
{
    private const string Nobody = "65534";

    public static WorkerLaunch From(BoardOptions options, bool sandbox)
    {
        var env = new Dictionary<string, string>
        {
            // Over this heap the playback fails (and the worker is replaced) instead of the machine swapping.
            ["DOTNET_GCHeapHardLimit"] = "0x" + ((long)options.WorkerMemoryMegabytes * 1024 * 1024).ToString("X", System.Globalization.CultureInfo.InvariantCulture),
            // No diagnostics pipe in /tmp, nothing written at start.
            ["DOTNET_EnableDiagnostics"] = "0",
            ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1",
            ["DOTNET_NOLOGO"] = "1",
            ["DOTNET_gcServer"] = "0",
            ["DOTNET_TieredPGO"] = "1",
        };
        string[] command = options.WorkerCommand.Length > 0 ? options.WorkerCommand : new[] { DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Tetherline.Leaderboard.Worker.dll") };
        // Playback is batch work that waits in a queue; reading the boards is what a person waits on.
        if (OnPath("nice")) command = new[] { "nice", "-n", "10" }.Concat(command).ToArray();
        if (!sandbox) return new WorkerLaunch(command, env, AppContext.BaseDirectory, false);
        return new WorkerLaunch(Sandboxing(command), env, "/", true);
    }

    // Every file system mounted read-only in the worker's own mount namespace (the server's stay as they
    // were), the world-writable folders covered by empty read-only ones, then nobody with no privileges.
    private const string Script =
        "awk '$4 ~ /^rw/ && $2 !~ /^\\/(proc|sys|dev)(\\/|$)/ {print $2}' /proc/self/mounts | while read -r m; do mount -o remount,bind,ro \"$m\" || exit 97; done || exit 97; " +
        "for d in /tmp /var/tmp /dev/shm /run/lock; do [ -d \"$d\" ] || continue; mount -t tmpfs -o ro,nosuid,nodev,size=4k none \"$d\" || exit 97; done; " +
        "exec setpriv --reuid=" + Nobody + " --regid=" + Nobody + " --clear-groups --no-new-privs --inh-caps=-all -- \"$@\"";

    private static string[] Sandboxing(IEnumerable<string> command)
    {
        var wrapped = new List<string> { "unshare", "--net", "--mount", "--propagation", "private", "--", "sh", "-c", Script, "sh" };
        wrapped.AddRange(command);
        return wrapped.ToArray();
    }

    /// <summary>
    /// Whether the sandbox can be made here (a container may refuse namespaces or mounts): tried once at start
    /// with a command that does nothing, so a worker that fails later is never a reason to drop the sandbox.
    /// </summary>
    public static bool SandboxWorks()
    {
        var info = new System.Diagnostics.ProcessStartInfo("unshare") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = "/" };
        foreach (var arg in Sandboxing(new[] { "true" }).Skip(1)) info.ArgumentList.Add(arg);
        try
        {
            using var p = System.Diagnostics.Process.Start(info);
            if (p is null) return false;
            if (!p.WaitForExit(10_000)) { p.Kill(entireProcessTree: true); return false; }
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>Whether the sandbox can be asked for here: Linux, as root, with unshare and setpriv on the path.</summary>
    public static bool SandboxPossible(BoardOptions options) =>
        options.Sandbox == "auto" && OperatingSystem.IsLinux() && System.Environment.UserName == "root" && OnPath("unshare") && OnPath("setpriv");

    private static bool OnPath(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    private static string DotnetHost()
    {
        string? self = System.Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        string? root = System.Environment.GetEnvironmentVariable("DOTNET_ROOT");
        if (root is not null && File.Exists(Path.Combine(root, "dotnet"))) return Path.Combine(root, "dotnet");
        return "dotnet";
    }
}
