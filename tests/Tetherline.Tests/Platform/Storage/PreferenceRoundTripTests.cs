/*
 * Saves values through one preference store and reads them through another, so that most checks
 * pass through the file and not through memory. Run and Read each open a store on the same
 * temporary folder and dispose it; disposing saves pending changes, which is why a Read after a
 * Run sees them. Tests that need several reads or a look at the files keep one store open instead.
 * xUnit builds a new instance for each theory row, so no row sees another's folder or log.
 */
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(folder.Path, log.Add);

    /// <summary>One run of the game: open, change, close.</summary>
    private void Run(Action<PreferenceStore> change)
    {
        // Nothing here flushes, so the changes reach the disk when the store is disposed.
        using var store = Open();
        change(store);
    }

    /// <summary>What the next run reads.</summary>
    private T Read<T>(Func<PreferenceStore, T> read)
    {
        using var store = Open();
        return read(store);
    }

    /// <summary>
    /// Covers negative zero, subnormals such as 1e-40, the infinities and NaN, for which JSON has
    /// no number, and 16777217, which a float already rounds to 16777216.
    /// </summary>
    public static TheoryData<float> EdgeFloats => new()
    {
        0f, -0f, 1f, -1f, 0.1f, 1f / 3f, 12.5f, float.Epsilon, -float.Epsilon, 1.17549435E-38f, 1e-40f,
        float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
        16777217f, 3.4028233E+38f,
    };

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void Floats_come_back_bit_for_bit(float value)
    {
        Run(s => s.SetFloat("F", value));
        // The default of 99 is not among the rows, so a missing key cannot pass as a value that
        // came back.
        float back = Read(s => s.GetFloat("F", 99f));
        // Compares bits because 0 and -0 are equal as floats and would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_come_back(int value)
    {
        Run(s => s.SetInt("I", value));
        Assert.Equal(value, Read(s => s.GetInt("I", 42)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("宝石余额 第1名")]
    [InlineData("🚗💎 rope \U0001F525")]
    [InlineData("quote \" backslash \\ slash / tab \t newline \n nul \0 end")]
    [InlineData("\u2028\u2029\uFEFF\u200B")]
    [InlineData("12.5")]
    public void Texts_come_back(string value)
    {
        Run(s => s.SetString("S", value));
        // The default differs from all the rows, which tells a stored empty text from an absent
        // key.
        Assert.Equal(value, Read(s => s.GetString("S", "missing")));
    }

    [Fact]
    public void A_lone_surrogate_reads_the_same_before_and_after_a_restart()
    {
        Run(store =>
        {
            store.SetString("S", "a\uD800b");
            // Half a surrogate pair has no UTF-8 form. It is replaced as soon as it is set, so the
            // running game and the next start read the same text.
            Assert.Equal("a\uFFFDb", store.GetString("S"));
        });
        Assert.Equal("a\uFFFDb", Read(s => s.GetString("S")));
    }

    [Fact]
    public void Keys_keep_their_type_and_unicode_keys_work()
    {
        Run(store =>
        {
            store.SetInt("PlayCounter", 3);
            store.SetFloat("GemBalance", 12.5f);
            // Text that looks like a number must stay text and not come back as an int.
            store.SetString("名字", "12");
        });

        using var back = Open();
        Assert.Equal(3, back.GetInt("PlayCounter"));
        Assert.Equal(12.5f, back.GetFloat("GemBalance"));
        Assert.Equal("12", back.GetString("名字"));
        Assert.Equal(5, back.GetInt("Missing", 5));
        Assert.True(back.HasKey("GemBalance"));
        Assert.False(back.HasKey("Missing"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_read_as_another_type_converts_when_it_can_and_otherwise_says_so_once()
    {
        Run(store =>
        {
            store.SetString("PlayCounter", "12");
            store.SetFloat("Whole", 40f);
            store.SetFloat("GemBalance", 12.5f);
            store.SetInt("Count", 3);
            store.SetString("Name", "Ann");
        });

        using var back = Open();
        Assert.Equal(12, back.GetInt("PlayCounter"));
        Assert.Equal(12, back.GetInt("PlayCounter"));
        // A float converts to an int only when it is whole: 40 does, while 12.5 below yields the
        // caller's default and is not rounded.
        Assert.Equal(40, back.GetInt("Whole"));
        Assert.Equal(7, back.GetInt("GemBalance", 7));
        Assert.Equal(3f, back.GetFloat("Count"));
        Assert.Equal("3", back.GetString("Count"));
        Assert.Equal(9, back.GetInt("Name", 9));
        // A repeat of the failed read above, which must not log again.
        Assert.Equal(7, back.GetInt("GemBalance", 7));
        // Three reads failed, but only two keys were involved, and each is reported once.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("'GemBalance' is stored as a number that is not an integer", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("'Name' is stored as text that is not an integer", StringComparison.Ordinal));
    }

    [Fact]
    public void Deletes_reach_the_file()
    {
        Run(store =>
        {
            store.SetInt("A", 1);
            store.SetInt("B", 2);
            store.DeleteKey("A");
        });
        Assert.False(Read(s => s.HasKey("A")));
        Assert.True(Read(s => s.HasKey("B")));

        Run(store => store.DeleteAll());
        // An empty store must be saved as a valid file; if it were taken for damage, the backup
        // could bring B back.
        Assert.Equal(0, Read(s => s.Count));
    }

    [Fact]
    public void A_flushed_change_is_in_the_file_and_the_previous_file_is_the_backup()
    {
        using var store = Open();
        store.SetInt("Gems", 1);
        // Each flush is a save of its own, so the second one turns the file holding 1 into the
        // backup.
        Assert.True(store.Flush());
        store.SetInt("Gems", 2);
        Assert.True(store.Flush());

        Assert.Contains("\"i\": 2", File.ReadAllText(folder.File(PreferenceStore.FileName)));
        Assert.Contains("\"i\": 1", File.ReadAllText(folder.File(PreferenceStore.BackupFileName)));
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName + ".tmp")));
    }

    [Fact]
    public void Opening_an_empty_folder_creates_it_and_the_file()
    {
        string nested = Path.Combine(folder.Path, "a", "b");
        using var store = PreferenceStore.Open(nested, log.Add);
        Assert.True(store.IsPersistent);
        // The file is there while the store is still open and before any value has been set, so
        // opening alone creates it.
        Assert.True(File.Exists(Path.Combine(nested, PreferenceStore.FileName)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_in_memory_store_keeps_values_and_never_persists()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("F", 0.25f);
        // With no folder behind the store, a flush must simply leave the values as they are.
        store.Flush();
        Assert.Equal(0.25f, store.GetFloat("F"));
        Assert.False(store.IsPersistent);
        Assert.Null(store.Directory);
    }
}
