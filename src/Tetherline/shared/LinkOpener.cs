using System.Diagnostics;
using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Shared;

/// <summary>
/// The game's way to open a page in the system browser: the platform's <see cref="BrowserOpener"/> (https
/// only, the address as one argument, never a shell), with a stricter check of configured addresses and a
/// per-thread seam so tests can see what would start without starting it.
/// </summary>
public static class LinkOpener
{
    // Stays per thread: a test's seam, set and undone by the test's own scope on the thread it runs on.
    [ThreadStatic] private static Func<ProcessStartInfo, bool>? launcherOverride;
    private static readonly EngineValue<Action<bool>> opened = new();

    /// <summary>Told after every attempt to open a page (true: the browser was started), so the game can say so.</summary>
    public static event Action<bool> Opened
    {
        add => opened.Value += value;
        remove => opened.Value -= value;
    }

    /// <summary>An absolute https address with a host, no user name, and nothing that could split it into more arguments.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        for (int i = 0; i < url.Length; i++)
            if (char.IsWhiteSpace(url[i]) || char.IsControl(url[i]) || url[i] == '"') return false;
        return BrowserOpener.IsOpenable(url, out var uri) && uri!.UserInfo.Length == 0;
    }

    /// <summary>Opens the address; false (and a log line) when it is refused or the opener could not start.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log("LinkOpener: refused to open '" + url + "': only plain https addresses are opened.");
            opened.Value?.Invoke(false);
            return false;
        }
        var launch = launcherOverride;
        bool started = launch is not null ? launch(BrowserOpener.StartInfoFor(new Uri(url!))) : BrowserOpener.Open(url, Log);
        opened.Value?.Invoke(started);
        return started;
    }

    /// <summary>For tests: openings on this thread go to <paramref name="launcher"/> until the scope is disposed.</summary>
    public static IDisposable UseLauncher(Func<ProcessStartInfo, bool> launcher)
    {
        var previous = launcherOverride;
        launcherOverride = launcher;
        return new Scope(previous);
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
