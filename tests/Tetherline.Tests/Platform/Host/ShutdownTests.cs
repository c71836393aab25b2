/*
 * Checks how a run ends when it is signalled, crashes or has no display to open. The signal test
 * drives a child process over a temporary folder and reads the store back once the child is gone.
 * The crash tests call CrashGuard in this process, one with a folder and one without. The display
 * test passes the environment's values as arguments, so it runs the same on any machine. xUnit
 * makes a new instance for each case, so no two cases share a folder.
 */
using System.Diagnostics;
using System.Globalization;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;
using Tetherline.PrefsChild;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.Platform.Host;

public sealed class ShutdownTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_during_a_slow_save_ends_the_process_only_once_the_change_is_on_the_disk(string signal)
    {
        // Both rounds use the same folder, so the second child can only print "changed 2" if it
        // reads back the 1 that the first one saved.
        for (int round = 1; round <= 2; round++)
        {
            var start = new ProcessStartInfo(DotnetHost(), $"\"{Path.Combine(AppContext.BaseDirectory, "Tetherline.PrefsChild.dll")}\" \"{folder.Path}\" --signalled")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var child = Process.Start(start)!;
            // Drained in the background, because a child that fills an unread error pipe blocks
            // and would never reach its exit.
            _ = child.StandardError.ReadToEndAsync();
            // Blocks until the child reports its change, so the signal can't arrive before there
            // is something to save. A child that dies early gives null here and fails the
            // comparison.
            Assert.Equal("changed " + round.ToString(CultureInfo.InvariantCulture), child.StandardOutput.ReadLine());
            using (var kill = Process.Start("kill", $"-{signal} {child.Id}")!) kill.WaitForExit();
            Assert.True(child.WaitForExit(10_000), "the signal did not end the process");

            using var store = PreferenceStore.Open(folder.Path, _ => { });
            Assert.Equal(round, store.GetInt(CounterWrites.CounterKey));
        }
    }

    [Fact]
    public void A_crash_saves_first_then_leaves_its_stack_trace_in_the_data_folder()
    {
        var files = new GatedFiles();
        var lines = new List<string>();
        using var store = PreferenceStore.Open(folder.Path, _ => { }, files);
        using var guard = new CrashGuard(store, folder.Path, lines.Add);
        files.Holding = true;
        store.SetInt("Gems", 128);
        // Crashed must start while a save is still under way, so the test waits until the save is
        // held.
        files.WaitForHeldSave();
        files.Holding = false;
        // The test thread is about to be inside Crashed, so another thread has to let the held
        // save go, some 50 ms later.
        var release = new Thread(() => { Thread.Sleep(50); files.Release(); });
        release.Start();

        int code;
        // Thrown and caught, not just constructed: .NET fills in the stack trace on the throw, and
        // the log must name this method.
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { code = guard.Crashed(e); }
        release.Join();

        Assert.Equal(CrashGuard.CrashExitCode, code);
        Assert.Equal(store.Version, store.SavedVersion);
        var log = Assert.Single(Directory.GetFiles(folder.Path, "crash-*.log"));
        Assert.Contains("boom", File.ReadAllText(log));
        Assert.Contains(nameof(A_crash_saves_first_then_leaves_its_stack_trace_in_the_data_folder), File.ReadAllText(log));
        var line = Assert.Single(lines);
        Assert.Contains(log, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_crash_in_a_run_that_must_not_write_says_one_line_and_writes_nothing()
    {
        var lines = new List<string>();
        using var store = PreferenceStore.InMemory();
        using var guard = new CrashGuard(store, folder: null, lines.Add);
        // The line break in the message gives the one-line check below something to catch.
        int code = guard.Crashed(new InvalidOperationException("boom\nsecond line"));
        Assert.Equal(CrashGuard.CrashExitCode, code);
        var line = Assert.Single(lines);
        Assert.Contains("nothing was written", line);
        Assert.DoesNotContain('\n', line);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// With no driver named, either display variable is enough. A named driver needs its own:
    /// "wayland" with only ":0" is refused, while "x11,wayland" passes because x11 can use it.
    /// "kmsdrm" needs neither, and "dummy" and "offscreen" are refused even beside a display.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, null, true)]
    [InlineData(true, null, ":0", null, false)]
    [InlineData(true, null, null, "wayland-0", false)]
    [InlineData(true, "dummy", ":0", null, true)]
    [InlineData(true, "offscreen", ":0", null, true)]
    [InlineData(true, "x11", ":0", null, false)]
    [InlineData(true, "kmsdrm", null, null, false)]
    [InlineData(false, null, null, null, false)]
    [InlineData(true, "bogus", ":0", null, true)]
    [InlineData(true, "bogus,dummy", ":0", null, true)]
    [InlineData(true, "wayland", ":0", null, true)]
    [InlineData(true, "wayland", ":0", "wayland-1", false)]
    [InlineData(true, "x11,wayland", ":0", null, false)]
    [InlineData(true, "x11", null, "wayland-0", true)]
    public void No_display_is_told_apart_from_a_real_one(bool unixDesktop, string? driver, string? display, string? wayland, bool refused)
    {
        string? why = DisplayCheck.WhyNoDisplay(unixDesktop, driver, display, wayland);
        Assert.Equal(refused, why is not null);
        if (why is not null) Assert.Contains("--headless", why);
    }

    /// <summary>
    /// An empty variable counts as unset; both fall back to the dotnet found on the PATH.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
