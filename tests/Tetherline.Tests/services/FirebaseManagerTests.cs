/*
 * Checks what FirebaseManager leaves in the preference store after starting: the first installed
 * version and the fetched interstitial delay. Stored values and the config file are put in place
 * before StartManager adds the component, so that startup sees them.
 */
using Tetherline.Platform.Core;
using Xunit;

namespace Tetherline.Tests.Services;

public class FirebaseManagerTests
{
    private static FirebaseManager StartManager(DataFolderEngine e)
    {
        var manager = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        // 45 frames at 1/60 s are 0.75 s, which gives the startup work time to finish before the
        // asserts.
        e.Step(45);
        return manager;
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, FirebaseManager.LegacyVersion)]
    public void First_installed_version_is_recorded_once(bool earlierInstall, string? expected)
    {
        using var e = new DataFolderEngine();
        // A delay already in the store is the sign of an earlier install, and makes the manager
        // record LegacyVersion.
        if (earlierInstall) e.Engine.Preferences.SetInt(FirebaseManager.InterstitialDelayKey, 25);

        StartManager(e);

        Assert.Equal(expected ?? AppVersion.Current, e.Engine.Preferences.GetString(FirebaseManager.FirstInstalledVersionKey));
        Assert.Contains("first_installed_version", File.ReadAllText(Path.Combine(e.Folder, "analytics.jsonl")));
    }

    /// <summary>
    /// A null stored value means the key stays absent, as with no file or one that does not parse.
    /// A file that parses counts as fetched, so an unusable value ("40", -3, 4.5) or a missing key
    /// stores 25.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("""{ "int_ad_delay_and": 40 }""", 40)]
    [InlineData("""{ "int_ad_delay_and": "40" }""", 25)]
    [InlineData("""{ "int_ad_delay_and": -3 }""", 25)]
    [InlineData("""{ "int_ad_delay_and": 4.5 }""", 25)]
    [InlineData("""{ "something_else": 1 }""", 25)]
    [InlineData("{ broken", null)]
    public void The_fetched_delay_is_stored_only_after_a_successful_fetch(string? file, int? stored)
    {
        using var e = new DataFolderEngine(folder =>
        {
            if (file is not null) File.WriteAllText(Path.Combine(folder, "remote-config.json"), file);
        });

        var manager = StartManager(e);

        Assert.True(manager.isFirebaseInitialized);
        Assert.Equal(stored.HasValue, e.Engine.Preferences.HasKey(FirebaseManager.InterstitialDelayKey));
        if (stored is int value) Assert.Equal(value, e.Engine.Preferences.GetInt(FirebaseManager.InterstitialDelayKey));
    }
}
