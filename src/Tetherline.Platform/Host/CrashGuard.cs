using System.Globalization;
using System.Runtime.InteropServices;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Platform.Host;

/// <summary>
/// The last line of defence around a run: on SIGTERM, SIGINT or process exit the preferences are flushed
/// before the process goes; an exception nobody caught flushes them too, then leaves its stack trace in a
/// crash log in the data folder and says so in one line. A run that must leave the folder as it is (a
/// playback) has no folder here: its crash is said in one line and nothing is written.
/// </summary>
public sealed class CrashGuard : IDisposable
{
    public const int CrashExitCode = 70;

    private readonly PreferenceStore prefs;
    private readonly string? folder;
    private readonly Action<string> say;
    private readonly PosixSignalRegistration[] signals;
    private int crashed;

    public CrashGuard(PreferenceStore prefs, string? folder, Action<string> say)
    {
        this.prefs = prefs;
        this.folder = folder;
        this.say = say;
        // Flushing is all the handler does; the signal then ends the process as it would have.
        signals = OperatingSystem.IsWindows()
            ? Array.Empty<PosixSignalRegistration>()
            : new[] { PosixSignalRegistration.Create(PosixSignal.SIGTERM, Flush), PosixSignalRegistration.Create(PosixSignal.SIGINT, Flush) };
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>Deals with an exception that reached the top; returns the exit code to end with.</summary>
    public int Crashed(Exception e)
    {
        if (Interlocked.Exchange(ref crashed, 1) == 1) return CrashExitCode;
        prefs.Flush();
        if (folder is null)
        {
            say($"crashed ({e.GetType().Name}: {OneLine(e.Message)}); nothing was written");
            return CrashExitCode;
        }
        var now = SystemWallClock.Instance.UtcNow;
        string log = Path.Combine(folder, "crash-" + now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".log");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(log, $"{now:O}\n{e}\n");
            say($"crashed ({e.GetType().Name}: {e.Message}); progress was saved and the details are in {log}");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            say($"crashed ({e.GetType().Name}: {e.Message}); progress was saved, but no crash log could be written ({io.Message})");
        }
        return CrashExitCode;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private void Flush(PosixSignalContext context) => prefs.Flush();

    private void OnProcessExit(object? sender, EventArgs e) => prefs.Flush();

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception) Crashed(exception);
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }
}
