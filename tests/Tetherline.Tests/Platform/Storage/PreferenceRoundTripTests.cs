using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(folder.Path, log.Add);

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
        Open().SetFloat("F", value);
        float back = Open().GetFloat("F", 99f);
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
        Open().SetInt("I", value);
        Assert.Equal(value, Open().GetInt("I", 42));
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
        Open().SetString("S", value);
        Assert.Equal(value, Open().GetString("S", "missing"));
    }

    [Fact]
    public void A_lone_surrogate_reads_the_same_before_and_after_a_restart()
    {
        var store = Open();
        store.SetString("S", "a\uD800b");
        Assert.Equal("a\uFFFDb", store.GetString("S"));
        Assert.Equal("a\uFFFDb", Open().GetString("S"));
    }

    [Fact]
    public void Keys_keep_their_type_and_unicode_keys_work()
    {
        var store = Open();
        store.SetInt("PlayCounter", 3);
        store.SetFloat("GemBalance", 12.5f);
        store.SetString("名字", "12");

        var back = Open();
        Assert.Equal(3, back.GetInt("PlayCounter"));
        Assert.Equal(12.5f, back.GetFloat("GemBalance"));
        Assert.Equal("12", back.GetString("名字"));
        // Asking for another type than the stored one gives the default, as for a missing key.
        Assert.Equal(7, back.GetInt("GemBalance", 7));
        Assert.Equal(-1f, back.GetFloat("PlayCounter", -1f));
        Assert.Equal("none", back.GetString("PlayCounter", "none"));
        Assert.Equal(5, back.GetInt("Missing", 5));
        Assert.True(back.HasKey("GemBalance"));
        Assert.False(back.HasKey("Missing"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Deletes_are_written_through()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.DeleteKey("A");
        Assert.False(Open().HasKey("A"));
        Assert.True(Open().HasKey("B"));

        store.DeleteAll();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void Every_change_reaches_the_file_at_once_and_the_previous_file_is_the_backup()
    {
        var store = Open();
        store.SetInt("Gems", 1);
        store.SetInt("Gems", 2);

        Assert.Contains("\"i\": 2", File.ReadAllText(folder.File(PreferenceStore.FileName)));
        Assert.Contains("\"i\": 1", File.ReadAllText(folder.File(PreferenceStore.BackupFileName)));
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName + ".tmp")));
    }

    [Fact]
    public void Opening_an_empty_folder_creates_it_and_the_file()
    {
        string nested = Path.Combine(folder.Path, "a", "b");
        var store = PreferenceStore.Open(nested, log.Add);
        Assert.True(store.IsPersistent);
        Assert.True(File.Exists(Path.Combine(nested, PreferenceStore.FileName)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_in_memory_store_keeps_values_and_never_persists()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("F", 0.25f);
        store.Flush();
        Assert.Equal(0.25f, store.GetFloat("F"));
        Assert.False(store.IsPersistent);
        Assert.Null(store.Directory);
    }
}
