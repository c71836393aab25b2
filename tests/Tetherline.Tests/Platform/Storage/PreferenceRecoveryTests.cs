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
        var store = PreferenceStore.Open(folder.Path, log.Add);
        store.SetInt("Gems", 1);
        store.SetInt("Gems", 2);
        log.Lines.Clear();
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string what, byte[] damage)
    {
        SaveTwice();
        File.WriteAllBytes(Main, damage);

        var store = PreferenceStore.Open(folder.Path, log.Add);

        Assert.True(store.GetInt("Gems") == 1, $"{what}: expected the backup's value");
        var aside = Assert.Single(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        Assert.Equal(damage, File.ReadAllBytes(aside));
        Assert.Single(log.Lines);
        Assert.Contains(aside, log.Lines[0]);
        // The recovered values are on the disk again.
        Assert.Equal(1, PreferenceStore.Open(folder.Path, log.Add).GetInt("Gems"));
        Assert.True(store.IsPersistent);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void With_file_and_backup_damaged_the_store_starts_empty_and_keeps_both(string what, byte[] damage)
    {
        SaveTwice();
        File.WriteAllBytes(Main, damage);
        File.WriteAllBytes(Backup, Encoding.UTF8.GetBytes("{\"Gems\":"));

        var store = PreferenceStore.Open(folder.Path, log.Add);

        Assert.True(store.Count == 0, what);
        Assert.Equal(10, store.GetInt("Gems", 10));
        Assert.Single(folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-"));
        Assert.Single(folder.FilesStartingWith(PreferenceStore.BackupFileName + ".damaged-"));
        Assert.Equal(2, log.Lines.Count);
        store.SetInt("Gems", 5);
        Assert.Equal(5, PreferenceStore.Open(folder.Path, log.Add).GetInt("Gems"));
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_backup_without_complaint()
    {
        // What a kill between the two renames of a save leaves behind.
        SaveTwice();
        File.Delete(Main);
        File.WriteAllText(folder.File(PreferenceStore.FileName + ".tmp"), "{\"Gems\":{\"i\":");

        Assert.Equal(1, PreferenceStore.Open(folder.Path, log.Add).GetInt("Gems"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Damage_found_twice_keeps_both_damaged_copies()
    {
        SaveTwice();
        File.WriteAllText(Main, "first");
        PreferenceStore.Open(folder.Path, log.Add);
        File.WriteAllText(Main, "second");
        PreferenceStore.Open(folder.Path, log.Add);

        var kept = folder.FilesStartingWith(PreferenceStore.FileName + ".damaged-").Select(File.ReadAllText).OrderBy(t => t);
        Assert.Equal(new[] { "first", "second" }, kept);
    }
}
