/*
 * Checks how PreferenceStore and BackgroundFileWriter behave when the disk refuses: values stay
 * usable in memory, and an outage is logged once rather than per save. FailingFiles wraps the real
 * disk, fails on demand and counts write attempts, while LogLines collects the messages. To see
 * what was really saved, tests close the store and reopen the folder through GemsOnNextStart.
 */
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceDiskFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();
    private readonly FailingFiles files = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Opens without the failing wrapper, so it reads the real disk whatever faults are still
    /// switched on. The store under test must be closed first, as closing may still write.
    /// </summary>
    private int GemsOnNextStart()
    {
        using var store = PreferenceStore.Open(folder.Path, log.Add);
        return store.GetInt("Gems");
    }

    [Fact]
    public void A_full_disk_keeps_values_in_memory_says_so_once_and_saves_again_once_space_is_back()
    {
        var health = new List<SaveHealth>();
        using (var store = PreferenceStore.Open(folder.Path, log.Add, files))
        {
            store.HealthChanged += health.Add;
            store.SetInt("Gems", 1);
            // Puts a whole save on the disk before the fault, giving the later failure something
            // it must leave intact.
            Assert.True(store.Flush());
            files.FailWrites = true;

            store.SetInt("Gems", 2);
            store.SetFloat("Volume", 0.5f);
            store.SetString("Name", "车手");
            Assert.False(store.Flush());
            // Called after each flush, so that the health change has been handed to the listener
            // before the list is compared.
            store.DispatchHealth();

            Assert.True(store.IsPersistent);
            Assert.Equal(SaveHealth.Failing, store.Health);
            // Each of the three sets since the last good save raises the version by one, and the
            // failed flush leaves the saved version behind.
            Assert.Equal(3, store.Version - store.SavedVersion);
            Assert.Equal("车手", store.GetString("Name"));
            var line = Assert.Single(log.Lines);
            Assert.Contains(folder.Path, line);
            Assert.Contains("No space left on device", line);
            // The file on the disk still holds the last value that was written whole.
            Assert.Contains("\"i\": 1", File.ReadAllText(folder.File(PreferenceStore.FileName)));

            files.FailWrites = false;
            store.SetInt("Gems", 3);
            Assert.True(store.Flush());
            store.DispatchHealth();
            Assert.Equal(SaveHealth.Saving, store.Health);
        }
        Assert.Equal(new[] { SaveHealth.Failing, SaveHealth.Saving }, health);
        // One line for the failure and one for the recovery.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(3, GemsOnNextStart());
    }

    [Fact]
    public void Closing_tries_a_failed_save_once_more()
    {
        using (var store = PreferenceStore.Open(folder.Path, log.Add, files))
        {
            files.FailWrites = true;
            store.SetInt("Gems", 5);
            Assert.False(store.Flush());
            // No flush follows the repair, so writing the 5 is left to the closing of the store.
            files.FailWrites = false;
        }
        Assert.Equal(5, GemsOnNextStart());
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_named_once_and_play_goes_on()
    {
        files.FailCreateDirectory = true;
        using var store = PreferenceStore.Open(folder.File("nope"), log.Add, files);

        store.SetInt("Gems", 4);

        Assert.False(store.IsPersistent);
        Assert.Equal(SaveHealth.Off, store.Health);
        Assert.Equal(4, store.GetInt("Gems"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(folder.File("nope"), line);
        Assert.Contains("denied", line);
        // Saving is off from the moment of opening, so the set must not even try the disk.
        Assert.Equal(0, files.WriteAttempts);
    }

    public static TheoryData<string> Unwritable => new() { "prefs.lock is a folder", "folder cannot be written" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_folder_that_cannot_be_saved_in_still_gives_back_the_save_and_changes_nothing(string how)
    {
        // Leaves a real save and a lock file behind. Its log is discarded, so the single line
        // expected later can come only from the second store.
        using (var first = PreferenceStore.Open(folder.Path, _ => { }))
        {
            first.SetInt("Gems", 128);
            first.SetFloat("HighScore", 42f);
        }
        // The lock file has to go first, since a directory cannot be created where a file of that
        // name exists.
        File.Delete(folder.File("prefs.lock"));
        if (how == "prefs.lock is a folder") Directory.CreateDirectory(folder.File("prefs.lock"));
        else files.FailLock = true;
        // Pairs each path with its length, or -1 for a folder, sorted because the listing order is
        // not guaranteed. The same list taken after closing shows entries added, removed or
        // resized.
        var before = Directory.GetFileSystemEntries(folder.Path).Order().Select(p => (p, File.Exists(p) ? File.ReadAllBytes(p).Length : -1)).ToList();

        using (var store = PreferenceStore.Open(folder.Path, log.Add, files))
        {
            // Reading must not depend on getting the lock: both values come back although saving
            // is off.
            Assert.Equal((128, 42f), (store.GetInt("Gems"), store.GetFloat("HighScore")));
            Assert.Equal(SaveHealth.Off, store.Health);
            store.SetInt("Gems", 130);
            Assert.Equal(130, store.GetInt("Gems"));
        }

        var line = Assert.Single(log.Lines);
        Assert.Contains("cannot save", line);
        Assert.Equal(0, files.WriteAttempts);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path).Order().Select(p => (p, File.Exists(p) ? File.ReadAllBytes(p).Length : -1)).ToList());
    }

    [Fact]
    public void A_data_path_blocked_by_a_file_is_reported_when_the_store_opens()
    {
        // A folder path running through an ordinary file fails on the real disk even for root.
        File.WriteAllText(folder.File("blocker"), "");
        string dir = Path.Combine(folder.File("blocker"), "tetherline");

        using var store = PreferenceStore.Open(dir, log.Add);
        store.SetInt("Gems", 1);

        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("Gems"));
        Assert.Contains(dir, Assert.Single(log.Lines));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_reads_the_progress_but_never_writes()
    {
        // Stays open while the second store runs, so the folder is already taken when that one
        // opens.
        using var first = PreferenceStore.Open(folder.Path, log.Add);
        first.SetInt("Gems", 8);
        first.Flush();

        using (var second = PreferenceStore.Open(folder.Path, log.Add, files))
        {
            Assert.Equal(8, second.GetInt("Gems"));
            Assert.Equal(SaveHealth.Off, second.Health);
            second.SetInt("Gems", 100);
            second.Flush();
        }
        // Only the second store uses the counting wrapper, so zero proves that neither its flush
        // nor its closing wrote.
        Assert.Equal(0, files.WriteAttempts);
        Assert.Contains("another copy of the game", Assert.Single(log.Lines));
        first.SetInt("Gems", 9);
        // Closed here so that the 9 is on the disk before the folder is reopened. The using
        // declaration disposes it again at the end, so Dispose must bear a second call.
        first.Dispose();
        Assert.Equal(9, GemsOnNextStart());
    }
}

public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_disk_is_said_once_and_again_when_saving_works()
    {
        var files = new FailingFiles { FailWrites = true };
        var log = new LogLines();
        using var writer = new BackgroundFileWriter(log.Add, files);
        for (int game = 0; game < 42; game++)
        {
            // The 42 writes rotate over three file names, so the single message must hold across
            // files and not once for each.
            writer.Write(folder.File($"last-{game % 3}.bin"), new byte[] { (byte)game });
            // True here means the queue was worked off in time, not that the data was written: it
            // holds even while writes fail, unlike the store's Flush, which returns false.
            Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        }
        Assert.Equal(1, log.Count("cannot save"));
        files.FailWrites = false;
        writer.Write(folder.File("last-0.bin"), new byte[] { 1 });
        writer.Write(folder.File("last-1.bin"), new byte[] { 2 });
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        // Two good writes in a row give one recovery line, as only the change from failing to
        // working is told.
        Assert.Equal(1, log.Count("works again"));
        files.FailWrites = true;
        writer.Write(folder.File("last-0.bin"), new byte[] { 3 });
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        // Recovery arms the message again, so a new outage is logged: two failures and one
        // recovery make the three lines.
        Assert.Equal(2, log.Count("cannot save"));
        Assert.Equal(3, log.Lines.Count);
    }
}
