/*
 * Leaves broken, leftover or blocked files in a preference folder and checks which copy the next
 * start uses and what it keeps of the others. Each test begins with SaveTwice, which leaves 2 in
 * the main file and 1 in the backup, so the value read back tells which file was used. The test
 * then changes the files directly while no store is open, and opens a store again. A complete
 * temporary wins over the main file, and the main file over the backup.
 */
using System.Text;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();

    public void Dispose() => folder.Dispose();

    private string Main => folder.File(PreferenceStore.FileName);
    private string Backup => folder.File(PreferenceStore.BackupFileName);
    private string Temp => folder.File(PreferenceStore.TempFileName);

    /// <summary>
    /// Several rows still spell Gems as 2 while the backup holds 1, so a reader that salvaged part
    /// of a damaged file would be caught by the value.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"Gems\": {\n    \"i\": 2") },
        { "cut after the object", Encoding.UTF8.GetBytes("{\"Gems\":{\"i\":2}") },
        { "zero-filled", new byte[512] },
        { "random bytes", new byte[] { 0x7B, 0xFF, 0xFE, 0x00, 0x13, 0x22, 0x9C } },
        { "an array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "an untyped value", Encoding.UTF8.GetBytes("{\"Gems\":2}") },
        { "an unknown tag", Encoding.UTF8.GetBytes("{\"Gems\":{\"x\":2}}") },
        { "two tags", Encoding.UTF8.GetBytes("{\"Gems\":{\"i\":2,\"s\":\"2\"}}") },
        { "an int out of range", Encoding.UTF8.GetBytes("{\"Gems\":{\"i\":4294967296}}") },
        { "a fractional int", Encoding.UTF8.GetBytes("{\"Gems\":{\"i\":2.5}}") },
        { "a float that is no number", Encoding.UTF8.GetBytes("{\"Gems\":{\"f\":\"lots\"}}") },
        { "a float written as a number", Encoding.UTF8.GetBytes("{\"Gems\":{\"f\":2.5}}") },
    };

    /// <summary>Two saves leave Gems = 2 in prefs.json and Gems = 1 in the backup.</summary>
    private void SaveTwice()
    {
        using (var store = PreferenceStore.Open(folder.Path, log.Add))
        {
            store.SetInt("Gems", 1);
            // Without this flush both values could go out in one save, and the backup would not
            // hold 1. The second value is saved by the closing of the store.
            store.Flush();
            store.SetInt("Gems", 2);
        }
        // Lets the tests count only the lines logged by their own starts.
        log.Clear();
    }

    private int GemsOnNextStart()
    {
        using var store = PreferenceStore.Open(folder.Path, log.Add);
        return store.GetInt("Gems");
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string what, byte[] damage)
    {
        SaveTwice();
        File.WriteAllBytes(Main, damage);

        using (var store = PreferenceStore.Open(folder.Path, log.Add))
        {
            Assert.True(store.GetInt("Gems") == 1, $"{what}: expected the backup's value");
            Assert.True(store.IsPersistent);
        }
        var aside = Assert.Single(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        // The file is set aside with its exact bytes, not a repaired or rewritten version.
        Assert.Equal(damage, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(log.Lines));
        // The recovered values are on the disk again.
        Assert.Equal(1, GemsOnNextStart());
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void With_file_and_backup_damaged_the_store_starts_empty_and_keeps_both(string what, byte[] damage)
    {
        SaveTwice();
        File.WriteAllBytes(Main, damage);
        // Cut off after the key, so the backup is unreadable whatever damage the main file got.
        File.WriteAllBytes(Backup, Encoding.UTF8.GetBytes("{\"Gems\":"));

        using (var store = PreferenceStore.Open(folder.Path, log.Add))
        {
            Assert.True(store.Count == 0, what);
            // Getting the caller's 10 back shows that the key is absent, not stored as 0.
            Assert.Equal(10, store.GetInt("Gems", 10));
            store.SetInt("Gems", 5);
        }
        Assert.Single(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        Assert.Single(folder.FilesStartingWith(PreferenceStore.BackupFileName + ".damaged-"));
        // One line for each of the two damaged files.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(5, GemsOnNextStart());
    }

    [Fact]
    public void A_half_written_temporary_is_ignored_and_the_file_used()
    {
        // What a kill while the temporary is being written leaves behind.
        SaveTwice();
        File.WriteAllText(Temp, "{\"Gems\":{\"i\":");

        Assert.Equal(2, GemsOnNextStart());
        // A cut-off temporary is an expected leftover of a kill, so it is neither logged nor kept
        // as damage.
        Assert.Empty(log.Lines);
        Assert.Empty(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
    }

    [Fact]
    public void A_complete_temporary_left_by_a_kill_between_the_renames_wins()
    {
        // The save had written and flushed the temporary and moved prefs.json to the backup.
        SaveTwice();
        // Now the main file is gone, the backup holds 2 in place of 1, and the temporary written
        // next holds 3.
        File.Move(Main, Backup, overwrite: true);
        File.WriteAllText(Temp, "{\"Gems\":{\"i\":3}}");

        // The start has to finish the interrupted save: 3 becomes the main file, the temporary
        // disappears and the backup keeps its 2.
        Assert.Equal(3, GemsOnNextStart());
        Assert.False(File.Exists(Temp));
        Assert.Contains("\"i\": 2", File.ReadAllText(Backup));
        // Killed before the first rename: prefs.json is still there and becomes the backup.
        File.WriteAllText(Temp, "{\"Gems\":{\"i\":4}}");
        // The main file holds 3 from the start above, so finishing this save moves 3 to the backup
        // and puts 4 in its place.
        Assert.Equal(4, GemsOnNextStart());
        Assert.Contains("3", File.ReadAllText(Backup));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_moved_aside_and_kept()
    {
        SaveTwice();
        // Tests run as root, who reads any file, so the refusal is injected.
        var files = new UnreadableFiles(Main);

        using (var store = PreferenceStore.Open(folder.Path, log.Add, files)) store.SetInt("Gems", 7);

        var aside = Assert.Single(folder.FilesStartingWith(PreferenceStore.FileName + ".unreadable-"));
        // The refusal exists only in the injected file layer, so the real disk can show that the
        // old content survived the move.
        Assert.Contains("\"i\": 2", File.ReadAllText(aside));
        Assert.Equal(7, GemsOnNextStart());
    }

    [Fact]
    public void A_folder_or_fifo_under_a_save_name_is_moved_aside_and_saving_works()
    {
        SaveTwice();
        File.Delete(Backup);
        Directory.CreateDirectory(Backup);
        // Opening a fifo for reading waits for a writer, so a start that opened the temporary
        // without checking its kind would hang here.
        MakeFifo(Temp);

        using (var store = PreferenceStore.Open(folder.Path, log.Add))
        {
            Assert.Equal(2, store.GetInt("Gems"));
            store.SetInt("Gems", 3);
            store.SetInt("Gems", 4);
        }

        Assert.Equal(4, GemsOnNextStart());
        Assert.Single(Directory.GetDirectories(folder.Path, PreferenceStore.BackupFileName + ".damaged-*"));
        // File.Exists is false for a folder, so this shows that a real backup file has taken the
        // folder's place.
        Assert.True(File.Exists(Backup));
        // One line for the folder and one for the fifo.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("kept it as", StringComparison.Ordinal)));
    }

    private static void MakeFifo(string path)
    {
        // Needs the mkfifo command, so the test using it runs only on Unix-like systems.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path) ?? throw new InvalidOperationException("no mkfifo");
        mkfifo.WaitForExit();
    }

    [Fact]
    public void Damage_found_twice_keeps_both_damaged_copies()
    {
        SaveTwice();
        File.WriteAllText(Main, "first");
        // This start sets "first" aside and leaves the name free for the next damaged file.
        GemsOnNextStart();
        File.WriteAllText(Main, "second");
        GemsOnNextStart();

        // Both texts survive only if the second aside name differs from the first. Sorting by
        // content makes the order in which the files are listed irrelevant.
        var kept = folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-").Select(File.ReadAllText).OrderBy(t => t);
        Assert.Equal(new[] { "first", "second" }, kept);
    }
}
