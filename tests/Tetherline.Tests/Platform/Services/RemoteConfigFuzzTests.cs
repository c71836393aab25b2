/*
 * Feeds RemoteConfigFile.Load damaged files and special files, and checks how it reports them.
 * Damage makes a broken variant of a good document, the test writes it to a temporary folder, and
 * Load reads it back while its messages are collected in a list. A result is either loaded with no
 * message, or empty with a single message that names the path. xUnit creates a new instance of the
 * class for each test case, so the folder starts empty and Dispose removes it afterwards.
 */
using System.Text;
using Tetherline.Platform.Services;
using Tetherline.Tests.Platform.Storage;
using Xunit.Abstractions;

namespace Tetherline.Tests.Platform.Services;

/// <summary>Seeded damage of remote-config.json: loading never throws, never blocks, and says at most one line.</summary>
public sealed class RemoteConfigFuzzTests : IDisposable
{
    private const int Cases = 300;

    /// <summary>
    /// The text includes a comment, trailing commas, a number in quotes and a key of several bytes,
    /// so damage can also fall inside a character.
    /// </summary>
    private static readonly byte[] Good = Encoding.UTF8.GetBytes(
        "{\n  // served values\n  \"int_ad_delay_and\": 30,\n  \"bns_gem_amnt\": \"25\",\n  \"bns_play_amnt\": 4,\n  \"sec_chance_score\": 10,\n  \"名\": [1, {\"x\": null}],\n}");

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public RemoteConfigFuzzTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Damaged_remote_config_never_throws_and_falls_back_with_one_line()
    {
        // The fixed seed repeats the same cases on each run, so a failure can be reproduced.
        var random = new Random(1225);
        int loaded = 0, refused = 0;
        string path = folder.File(RemoteConfigFile.FileName);
        for (int i = 0; i < Cases; i++)
        {
            File.WriteAllBytes(path, Damage(random));
            var lines = new List<string>();
            var config = RemoteConfigFile.Load(folder.Path, lines.Add);
            if (config.IsLoaded)
            {
                loaded++;
                Assert.Empty(lines);
                // A damaged file may still parse, with keys changed or gone; a missing key is
                // fine, but a value that is found must be readable.
                foreach (var key in new[] { "int_ad_delay_and", "bns_gem_amnt", "bns_play_amnt", "sec_chance_score", "名" })
                    if (config.TryGet(key, out var value)) _ = value.GetRawText();
            }
            else
            {
                refused++;
                Assert.Equal(0, config.Count);
                Assert.Contains(path, Assert.Single(lines));
            }
        }
        output.WriteLine($"remote config: {Cases} cases, {refused} refused with one line, {loaded} still valid");
        // Guards the test itself: if Damage became too mild, the refusal branch would hardly run
        // and the test would prove little.
        Assert.True(refused > Cases / 2, $"only {refused} of {Cases} cases were damaged");
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("folder")]
    public void A_special_file_under_the_name_is_refused_without_blocking(string what)
    {
        // Opening a fifo for reading waits for a writer, and /dev/zero never ends, so the kind of
        // file has to be checked before its content is read. The cases need a Unix system with
        // mkfifo.
        string path = folder.File(RemoteConfigFile.FileName);
        switch (what)
        {
            case "fifo":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!) mkfifo.WaitForExit();
                break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }
        var lines = new List<string>();

        var config = RemoteConfigFile.Load(folder.Path, lines.Add);

        Assert.False(config.IsLoaded);
        Assert.Contains("not a regular file", Assert.Single(lines));
    }

    private static byte[] Damage(Random random)
    {
        // Works on a copy, because the cases below write into the array and Good must stay whole
        // for the next round.
        byte[] b = (byte[])Good.Clone();
        switch (random.Next(6))
        {
            // The upper bound is exclusive, so at least one byte is lost, and the result may be
            // empty.
            case 0: return b[..random.Next(b.Length)];
            case 1:
                for (int n = random.Next(1, 4); n > 0; n--) b[random.Next(b.Length)] = (byte)random.Next(256);
                return b;
            case 2:
                b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                return b;
            case 3:
                int at = random.Next(b.Length);
                // Neither 0xFF nor 0xFE can occur in valid UTF-8, so this breaks the encoding
                // wherever it lands.
                return b[..at].Concat(new byte[] { 0xFF, 0xFE }).Concat(b[at..]).ToArray();
            case 4:
                int depth = random.Next(10, 3000);
                // The brackets balance, so only the nesting, 10 to 2999 deep, can get this text
                // refused.
                return Encoding.UTF8.GetBytes("{\"k\":" + new string('[', depth) + new string(']', depth) + "}");
            default:
                var junk = new byte[random.Next(0, 2048)];
                random.NextBytes(junk);
                return junk;
        }
    }
}
