using System.Text.Json;
using Tetherline.Platform.Services;
using Xunit;

namespace Tetherline.Tests.Services;

public class AnalyticsLogTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Events_are_written_only_with_analytics_consent(int? storedConsent, bool written)
    {
        using var e = new DataFolderEngine();
        if (storedConsent is int consent) e.Engine.Preferences.SetInt(AnalyticsConsent.Key, consent);

        GameAnalyticsSdk.AddDesignEvent("probe");
        AppAnalyticsSdk.SetUserProperty("first_installed_version", "1.0.0");

        var path = Path.Combine(e.Folder, AnalyticsLog.FileName);
        Assert.Equal(written, File.Exists(path));
        if (!written) return;
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("game-analytics", first.RootElement.GetProperty("service").GetString());
        Assert.Equal("probe", first.RootElement.GetProperty("eventId").GetString());
    }

    [Fact]
    public void Consent_given_later_starts_the_log_from_then_on()
    {
        using var e = new DataFolderEngine();
        e.Engine.Preferences.SetInt(AnalyticsConsent.Key, 0);
        GameAnalyticsSdk.AddDesignEvent("before");
        e.Engine.Preferences.SetInt(AnalyticsConsent.Key, 1);
        GameAnalyticsSdk.AddDesignEvent("after");

        var lines = File.ReadAllLines(Path.Combine(e.Folder, AnalyticsLog.FileName));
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
            for (int i = 0; i < 40; i++) Assert.True(log.Write("game-analytics", "design", [AnalyticsField.Number("n", i)]));

            var files = Directory.GetFiles(folder);
            Assert.Equal(3, files.Length);
            foreach (var file in files) Assert.True(new FileInfo(file).Length <= 300, file);
            // Nothing is lost in the newest files: the current one ends with the last event and every line parses.
            var current = File.ReadAllLines(log.CurrentPath!);
            Assert.Contains("\"n\":39", current[^1]);
            var older = File.ReadAllLines(log.RotatedPath(1)!);
            foreach (var line in older) JsonDocument.Parse(line).Dispose();
            int firstCurrent = JsonDocument.Parse(current[0]).RootElement.GetProperty("n").GetInt32();
            int lastOlder = JsonDocument.Parse(older[^1]).RootElement.GetProperty("n").GetInt32();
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
        var log = new AnalyticsLog(null, () => true, _ => { });
        Assert.False(log.Write("game-analytics", "design"));
    }
}
