/*
 * Writes damaged variants of one preference file beside a good backup and checks which of the two
 * the store loads. For each kind, Damage makes the bytes, each case gets its own subfolder, and
 * Parse decides whether the bytes still read as valid. That verdict sets the expectation: the
 * file's own values if it reads, otherwise the backup's values with the damaged file kept aside.
 * The counts at the end make sure that a kind really does damage.
 */
using System.Text;
using Tetherline.Platform.Storage;
using Xunit.Abstractions;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>
/// Seeded damage of every kind a preference file meets on a real disk or under a player's editor. Whatever
/// prefs.json holds, the start never throws, never loses the valid backup beside it, and keeps a damaged
/// file aside byte for byte.
/// </summary>
public sealed class PreferenceFuzzTests : IDisposable
{
    /// <summary>
    /// Also sets the bar at the end: at least half, 20 of 40, must come out damaged.
    /// </summary>
    private const int CasesPerKind = 40;

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public PreferenceFuzzTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Damage finds its places by exact text such as "9\n" and "\"i\": 9", so a change of spacing
    /// or values here can turn a replacement into no change at all.
    /// </summary>
    private static readonly byte[] Newer = Encoding.UTF8.GetBytes(
        "{\n  \"CurrencyKey\": {\n    \"s\": \"900\"\n  },\n  \"PlayCounter\": {\n    \"i\": 9\n  },\n  \"HighScore\": {\n    \"f\": \"88.5\"\n  },\n" +
        "  \"名字\": {\n    \"s\": \"车手 \\u8F66\"\n  },\n  \"SoundSettingKey\": {\n    \"i\": 1\n  }\n}");
    /// <summary>
    /// Holds two keys against five in Newer, with other values, so loading the wrong file shows at
    /// once.
    /// </summary>
    private static readonly byte[] Older = Encoding.UTF8.GetBytes("{\"CurrencyKey\":{\"s\":\"700\"},\"PlayCounter\":{\"i\":8}}");

    public static TheoryData<string> Kinds => new()
    {
        "truncation", "byte flip", "bit flip", "invalid UTF-8 in a key", "invalid UTF-8 in a value", "byte-order mark",
        "wrong type", "huge number", "NaN and infinities", "deep nesting", "large file", "random bytes",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_start_never_throws_and_never_loses_the_backup(string kind)
    {
        var random = new Random(kind.GetHashCode(StringComparison.Ordinal) ^ 20261225);
        var backupValues = Parse(Older) ?? throw new InvalidOperationException("the backup fixture must be valid");
        int usedBackup = 0, usedFile = 0;
        for (int i = 0; i < CasesPerKind; i++)
        {
            byte[] damaged = Damage(kind, random);
            string dir = Path.Combine(folder.Path, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, PreferenceStore.FileName), damaged);
            File.WriteAllBytes(Path.Combine(dir, PreferenceStore.BackupFileName), Older);
            var log = new LogLines();

            // Judged from the bytes in memory, before the store can move or rewrite the file. Null
            // means damaged and selects both the expected values and the file checks below.
            var fileValues = Parse(damaged);
            using (var store = PreferenceStore.Open(dir, log.Add))
            {
                var expected = fileValues ?? backupValues;
                // The loop below looks only at expected keys, so the count is what catches extra
                // ones.
                Assert.True(store.Count == expected.Count, $"{kind} #{i}: {store.Count} values, expected {expected.Count}");
                foreach (var (key, value) in expected)
                    Assert.True(store.TryGet(key, out var got) && got.SameAs(value), $"{kind} #{i}: '{key}' came back as {got}");
                Assert.True(store.IsPersistent, $"{kind} #{i}: saving was turned off");
            }
            // Must hold in both outcomes: if recovery moved the damaged file into the backup's
            // place, the last good copy would be gone.
            Assert.Equal(Older, File.ReadAllBytes(Path.Combine(dir, PreferenceStore.BackupFileName)));
            var aside = Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*");
            if (fileValues is null)
            {
                usedBackup++;
                Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(aside)));
                Assert.Single(log.Lines);
            }
            else
            {
                usedFile++;
                Assert.Empty(aside);
            }
        }
        output.WriteLine($"{kind}: {CasesPerKind} cases, {usedBackup} damaged (backup used, file kept aside), {usedFile} still valid");
        // Each kind must mostly damage the file, or it tests nothing.
        Assert.True(usedBackup >= CasesPerKind / 2 || kind == "byte-order mark", $"{kind}: only {usedBackup} of {CasesPerKind} cases were damaged");
        // A byte-order mark before valid text must be accepted each time, so this kind skips the
        // half rule and needs 40 of 40 readable.
        if (kind == "byte-order mark") Assert.Equal(CasesPerKind, usedFile);
    }

    private static Dictionary<string, PreferenceValue>? Parse(byte[] bytes)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Returning null on failure drops any entries read before the damage was met.
        return PreferenceFileFormat.TryRead(bytes, values, out _) ? values : null;
    }

    private static byte[] Damage(string kind, Random random)
    {
        // The flips below write in place; without the copy, damage would pile up in the shared
        // fixture from case to case.
        byte[] b = (byte[])Newer.Clone();
        switch (kind)
        {
            // The upper bound is exclusive, so at least the closing brace is lost; a length of 0
            // gives an empty file.
            case "truncation": return b[..random.Next(0, b.Length)];
            case "byte flip":
                // Changes one to three bytes, but may pick the same place twice or write the byte
                // already there, so a case can stay valid.
                for (int n = random.Next(1, 4); n > 0; n--) b[random.Next(b.Length)] = (byte)random.Next(256);
                return b;
            case "bit flip":
                // The byte always changes, yet the file may still read: flipping the lowest bit of
                // '9' (0x39) gives '8' (0x38).
                b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                return b;
            // Offsets 2 to 10 count from the opening quote and so fall between two letters of the
            // key.
            case "invalid UTF-8 in a key": return Splice(b, "\"PlayCounter\"", random.Next(2, 11), Invalid(random));
            case "invalid UTF-8 in a value": return Splice(b, "\"900\"", random.Next(1, 4), Invalid(random));
            case "byte-order mark": return new byte[] { 0xEF, 0xBB, 0xBF }.Concat(b).ToArray();
            case "wrong type":
                string[] wrong = { "{\"i\":\"9\"}", "{\"i\":9.5}", "{\"f\":1.5}", "{\"s\":12}", "{\"s\":null}", "[9]", "9", "{\"i\":true}", "{}", "{\"i\":1,\"i\":2}" };
                return Replace(b, "{\n    \"i\": 9\n  }", wrong[random.Next(wrong.Length)]);
            case "huge number":
                // The first two lie one step outside the int range; 1e10 is whole but also too
                // large for an int.
                string[] huge = { "2147483648", "-2147483649", "1e400", "99999999999999999999999999", "1e10", "-0.0e99999" };
                return Replace(b, "9\n", huge[random.Next(huge.Length)] + "\n");
            case "NaN and infinities":
                // JSON has no literals for these, so the text stops being valid JSON.
                string[] odd = { "NaN", "Infinity", "-Infinity", "nan" };
                return Replace(b, "\"i\": 9", "\"i\": " + odd[random.Next(odd.Length)]);
            case "deep nesting":
                int depth = random.Next(60, 2000);
                return Encoding.UTF8.GetBytes("{\"Deep\":" + new string('[', depth) + new string(']', depth) + "}");
            case "large file":
                var large = new StringBuilder("{");
                int keys = random.Next(20_000, 60_000);
                for (int k = 0; k < keys; k++) large.Append("\"k").Append(k).Append("\":{\"i\":").Append(k).Append("},");
                // The unknown tag comes last, after at least 20,000 good entries, so a reader must
                // throw away everything it has already taken in.
                large.Append("\"end\":{\"x\":1}}");
                return Encoding.UTF8.GetBytes(large.ToString());
            default:
                // Between 1 and 4095 bytes. A kind listed in Kinds without a case above would also
                // end up here.
                var junk = new byte[random.Next(1, 4096)];
                random.NextBytes(junk);
                return junk;
        }
    }

    private static byte[] Invalid(Random random)
    {
        // The pair E6 88 opens a three-byte character and stays incomplete, because the ASCII
        // letter or digit after the insertion point cannot continue it.
        byte[][] bad = { new byte[] { 0xFF }, new byte[] { 0xC0, 0x80 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xE6, 0x88 }, new byte[] { 0xF8, 0x88, 0x80, 0x80, 0x80 } };
        return bad[random.Next(bad.Length)];
    }

    private static byte[] Splice(byte[] b, string anchor, int offset, byte[] insert)
    {
        // A character index serves as a byte index only because both anchors stand before the
        // first non-ASCII text in Newer.
        int at = Encoding.UTF8.GetString(b).IndexOf(anchor, StringComparison.Ordinal) + offset;
        return b[..at].Concat(insert).Concat(b[at..]).ToArray();
    }

    /// <summary>
    /// Replaces all matches, and returns the same text when there is none.
    /// </summary>
    private static byte[] Replace(byte[] b, string what, string with) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace(what, with, StringComparison.Ordinal));
}
