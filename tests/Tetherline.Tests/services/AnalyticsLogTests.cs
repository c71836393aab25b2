/*
 * Checks when analytics events reach the log file and how that file is kept small. The consent
 * tests send events through the SDK classes on an engine with a data folder and read back the
 * lines; the others write to a log object directly, with consent always granted, so that only size
 * limits or a missing folder can matter.
 */
using System.Text.Json;
using Tetherline.Platform.Services;
using Xunit;

namespace Tetherline.Tests.Services;

public class AnalyticsLogTests
{
    [Theory]
    [InlineData(null, null, false)] // never asked
    [InlineData(null, 1, false)]    // one flag alone is no answer
    [InlineData(1, null, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, true)]        // analytics follows its own flag once settled
    [InlineData(1, 0, false)]
    [InlineData(1, 2, false)]
    public void Events_are_written_only_once_consent_is_settled_and_analytics_granted(int? ads, int? analytics, bool written)
    {
        using var e = new DataFolderEngine(consent: null);
        // A null leaves its key unset, which is how the rows tell an unanswered question from a
        // refusal stored as 0.
        if (ads is int a) e.Engine.Preferences.SetInt(ConsentRecord.AdsKey, a);
        if (analytics is int b) e.Engine.Preferences.SetInt(ConsentRecord.AnalyticsKey, b);

        GameAnalyticsSdk.AddDesignEvent("probe");
        AppAnalyticsSdk.SetUserProperty("first_installed_version", "1.0.0");

        var path = Path.Combine(e.Folder, AnalyticsLog.FileName);
        Assert.Equal(written, File.Exists(path));
        if (!written) return;
        var lines = File.ReadAllLines(path);
        // One line for the design event and one for the user property, in the order they were
        // sent.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("game-analytics", first.RootElement.GetProperty("service").GetString());
        Assert.Equal("probe", first.RootElement.GetProperty("eventId").GetString());
    }

    [Fact]
    public void Consent_given_later_starts_the_log_from_then_on_and_a_refusal_stops_it()
    {
        using var e = new DataFolderEngine(consent: false);
        GameAnalyticsSdk.AddDesignEvent("before");
        ConsentRecord.Store(e.Engine.Preferences, granted: true);
        GameAnalyticsSdk.AddDesignEvent("after");
        ConsentRecord.Store(e.Engine.Preferences, granted: false);
        GameAnalyticsSdk.AddDesignEvent("refused again");

        var lines = File.ReadAllLines(Path.Combine(e.Folder, AnalyticsLog.FileName));
        // Consent is checked at each write: the event before it is dropped, not held back for
        // later, and the refusal stops the next one at once.
        Assert.Single(lines);
        Assert.Contains("\"after\"", lines[0]);
    }

    [Fact]
    public void A_full_log_rolls_over_and_only_the_newest_old_files_are_kept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tetherline-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new AnalyticsLog(folder, () => true, _ => { }, maxBytes: 300, keepFiles: 2);
            // Forty events are far more than 300 bytes can hold, so the log has to roll over
            // several times; each write must still report success.
            for (int i = 0; i < 40; i++) Assert.True(log.Write("game-analytics", "design", [AnalyticsField.Number("n", i)]));

            var files = Directory.GetFiles(folder);
            // The current file plus the two old ones that keepFiles allows.
            Assert.Equal(3, files.Length);
            foreach (var file in files) Assert.True(new FileInfo(file).Length <= 300, file);
            // Nothing is lost in the newest files: the current one ends with the last event and every line parses.
            var current = File.ReadAllLines(log.CurrentPath!);
            Assert.Contains("\"n\":39", current[^1]);
            var older = File.ReadAllLines(log.RotatedPath(1)!);
            foreach (var line in older) JsonDocument.Parse(line).Dispose();
            int firstCurrent = JsonDocument.Parse(current[0]).RootElement.GetProperty("n").GetInt32();
            int lastOlder = JsonDocument.Parse(older[^1]).RootElement.GetProperty("n").GetInt32();
            // The numbers run on across the file boundary: if the older file ends with 35, the
            // current one must begin with 36, so the rollover neither drops nor repeats an event.
            Assert.Equal(lastOlder + 1, firstCurrent);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written_and_nothing_throws()
    {
        // Consent is granted here, so the false result can only come from the missing folder.
        var log = new AnalyticsLog(null, () => true, _ => { });
        Assert.False(log.Write("game-analytics", "design"));
    }
}
