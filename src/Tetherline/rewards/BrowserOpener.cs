using System.ComponentModel;
using System.Diagnostics;
using Tetherline.Platform.Core;

/// <summary>
/// Opens web pages in the system browser. Only absolute https addresses are accepted; the address goes to
/// the system's opener as one argument, never through a shell, so nothing in it can be run as a command.
/// </summary>
public static class BrowserOpener
{
    [ThreadStatic] private static Func<ProcessStartInfo, bool>? launcherOverride;

    /// <summary>True when <paramref name="url"/> is an absolute https address with a host and nothing that could be read as an option or a second argument.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        for (int i = 0; i < url.Length; i++)
            if (char.IsWhiteSpace(url[i]) || char.IsControl(url[i]) || url[i] == '"') return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && uri.Scheme == Uri.UriSchemeHttps
            && uri.Host.Length > 0
            && uri.UserInfo.Length == 0;
    }

    /// <summary>Opens the address; false (and a log line) when it is refused or no opener could start.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log("BrowserOpener: refused to open '" + url + "': only https addresses are opened.");
            return false;
        }
        var start = StartInfoFor(url!);
        var launch = launcherOverride ?? Launch;
        return launch(start);
    }

    /// <summary>The opener of this platform with the address as its only argument.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>For tests: routes openings on this thread to <paramref name="launcher"/> until the scope is disposed.</summary>
    public static IDisposable UseLauncher(Func<ProcessStartInfo, bool> launcher)
    {
        var previous = launcherOverride;
        launcherOverride = launcher;
        return new Scope(previous);
    }

    private static bool Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log("BrowserOpener: cannot start " + start.FileName + ": " + e.Message);
            return false;
        }
    }

    private static void Log(string text)
    {
        if (Engine.HasCurrent) Tetherline.Platform.Core.Debug.LogWarning(text);
    }

    private sealed class Scope : IDisposable
    {
        private readonly Func<ProcessStartInfo, bool>? previous;
        public Scope(Func<ProcessStartInfo, bool>? previous) { this.previous = previous; }
        public void Dispose() => launcherOverride = previous;
    }
}
