using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceDiskFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();
    private readonly FailingFiles files = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_disk_that_starts_failing_keeps_values_in_memory_and_reports_once()
    {
        var store = PreferenceStore.Open(folder.Path, log.Add, files);
        store.SetInt("Gems", 1);
        files.FailWrites = true;

        store.SetInt("Gems", 2);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Name", "车手");
        store.DeleteKey("Gems");
        store.SetInt("Gems", 3);
        store.Save();

        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("Gems"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Equal("车手", store.GetString("Name"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(folder.Path, line);
        Assert.Contains("No space left on device", line);
        // The file on the disk still holds the last value that was written whole.
        Assert.Equal(1, PreferenceStore.Open(folder.Path, log.Add).GetInt("Gems"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_named_once_and_play_goes_on()
    {
        files.FailCreateDirectory = true;
        var store = PreferenceStore.Open(folder.File("nope"), log.Add, files);

        store.SetInt("Gems", 4);

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("Gems"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(folder.File("nope"), line);
        Assert.Contains("denied", line);
        Assert.Equal(0, files.WriteAttempts);
    }

    [Fact]
    public void A_data_path_blocked_by_a_file_is_reported_when_the_store_opens()
    {
        // A folder path running through an ordinary file fails on the real disk even for root.
        File.WriteAllText(folder.File("blocker"), "");
        string dir = Path.Combine(folder.File("blocker"), "tetherline");

        var store = PreferenceStore.Open(dir, log.Add);
        store.SetInt("Gems", 1);

        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("Gems"));
        Assert.Contains(dir, Assert.Single(log.Lines));
    }
}
