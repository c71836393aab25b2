/*
 * Checks that SdkReporter logs the entries of a semicolon-separated resource once per app version,
 * using the version stored under DetailsEntryKey as the mark that the list was reported.
 */
using Tetherline.Platform.Storage;
using Xunit;

namespace Tetherline.Tests.Services;

public class SdkReporterTests
{
    [Fact]
    public void Empty_entries_are_dropped_and_the_list_is_reported_once_per_version()
    {
        using var e = new DataFolderEngine();
        var resources = Path.Combine(e.Folder, "resources");
        Directory.CreateDirectory(resources);
        // "a;;b;" splits into a, an empty entry, b and another empty entry, so two log lines are
        // expected.
        File.WriteAllText(Path.Combine(resources, SdkReporter.ReportResource + ".json"), SdkReporter.ToJson("a;;b;"));

        SdkReporter.ReportSdksToGA(resources);
        // The version is stored by now, so this call must add no lines.
        SdkReporter.ReportSdksToGA(resources);

        var log = File.ReadAllLines(Path.Combine(e.Folder, "analytics.jsonl"));
        Assert.Equal(2, log.Length);
        Assert.Contains("\"eventId\":\"a\"", log[0]);
        Assert.Contains("\"eventId\":\"b\"", log[1]);
        Assert.Equal(AppVersion.Current, PlayerPrefs.GetString(SdkReporter.DetailsEntryKey));
    }

    [Fact]
    public void A_missing_resource_stores_nothing_so_it_is_tried_again()
    {
        using var e = new DataFolderEngine();
        SdkReporter.ReportSdksToGA(Path.Combine(e.Folder, "nowhere"));
        // A version stored here would suppress the report until the next version.
        Assert.False(PlayerPrefs.HasKey(SdkReporter.DetailsEntryKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("x;y")]
    [InlineData("名字 \"quoted\"")]
    public void ToJson_and_FromJson_round_trip(string value) => Assert.Equal(value, SdkReporter.FromJson(SdkReporter.ToJson(value)));
}
