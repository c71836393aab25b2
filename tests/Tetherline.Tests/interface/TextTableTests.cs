/*
 * Checks the game's two language tables, from their JSON files to the labels on screen. The first
 * tests load the shipped tables, then small faulty pairs written to a temporary folder, and read
 * what the loader accepts or how its error begins. The next ones switch the language on a bare
 * canvas, on the start screen and through the settings popup, and compare label texts before and
 * after. They go through the shared Texts class, so a table must be in use before a label is given
 * a key. The last test scans the game's sources for Chinese literals.
 */
using System.Text.RegularExpressions;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests.Platform.Text;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Interface;

public class TextTableTests
{
    /// <summary>
    /// Matches when one character lies in the ranges for CJK punctuation, common ideographs or
    /// full-width forms. A full-width comma or digit therefore counts too, even in an otherwise
    /// English text.
    /// </summary>
    private static bool HasCjk(string s) => Regex.IsMatch(s, @"[\u3000-\u303f\u4e00-\u9fff\uff00-\uffef]");

    [Fact]
    public void Every_key_is_worded_in_both_languages_and_the_english_is_english()
    {
        var table = TextTableReader.Load(GameData.DefaultFolder);
        var zh = new SortedSet<string>(table.Keys(Language.Chinese));
        var en = new SortedSet<string>(table.Keys(Language.English));
        Assert.Equal(zh, en);
        // A floor on the number of keys: two empty tables would be equal and would pass the loop
        // below without a single check.
        Assert.True(zh.Count >= 40, $"{zh.Count} keys");
        foreach (var key in en)
        {
            // A language's own name is written in that language.
            if (key == "settings.chinese") continue;
            Assert.False(HasCjk(table.Get(key, Language.English)), $"{key}: \"{table.Get(key, Language.English)}\" is not English");
        }
        // One Chinese text with such characters is enough here, since some entries may be only
        // digits or Latin letters. It catches an English table loaded under both languages.
        Assert.Contains(zh, k => HasCjk(table.Get(k, Language.Chinese)));
    }

    /// <summary>
    /// Each row holds the Chinese JSON, the English JSON and the start of the expected message. An
    /// empty third value means the pair must load: {0} and {1} may change places between languages,
    /// as long as both texts have the same set of holes.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{"a": "甲", "b": "乙"}""", """{"a": "A"}""", "texts.en.json: b" },
        { """{"a": "甲"}""", """{"a": "A", "b": "B"}""", "texts.zh.json: b" },
        { """{"a": "{0} 分"}""", """{"a": "points"}""", "texts.zh.json and texts.en.json: a: has the holes {0} in texts.zh.json but (none) in texts.en.json" },
        { """{"a": "{1} 分"}""", """{"a": "{0} points"}""", "texts.zh.json and texts.en.json: a: has the holes {1} in texts.zh.json but {0} in texts.en.json" },
        // Each text as the game will use it: a hole it cannot fill, a billion digits, a lone brace, a novel.
        { """{"a": "{0}} 分"}""", """{"a": "{0} points"}""", "texts.zh.json: a: has a '}' that closes no hole" },
        { """{"a": "{0} 分"}""", """{"a": "{0:D1000000000} points"}""", "texts.en.json: a: has a hole the game cannot fill" },
        { """{"a": "{0} 分"}""", """{"a": "{0,99999} points"}""", "texts.en.json: a: has a hole the game cannot fill" },
        { """{"a": "{x} 分"}""", """{"a": "points"}""", "texts.zh.json: a: has a hole the game cannot fill" },
        { """{"a": "{0:D999}{0:D999}{0:D999}{0:D999}{0:D999} 分"}""", """{"a": "{0} points"}""", "texts.zh.json: a: grows to" },
        { """{"a": "分"}""", "{\"a\": \"" + new string('x', TextTableReader.MaxTextLength + 1) + "\"}", "texts.en.json: a: is 2001 characters long" },
        { """{"a": "\ud800 分"}""", """{"a": "points"}""", "texts.zh.json: a: holds an escape that is half of a character" },
        { """{"a": "分 {{0}}"}""", """{"a": "{1:00} to {0,-3:0.0}"}""", "texts.zh.json and texts.en.json: a" },
        { """{"a": "{0} 比 {1}"}""", """{"a": "{1} to {0}"}""", "" },
        { """{"a": ""}""", """{"a": "A"}""", "texts.zh.json: a" },
        { """{"a": 3}""", """{"a": "A"}""", "texts.zh.json: a" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_table_that_would_leave_a_language_short_is_refused_naming_the_file_and_key(string zh, string en, string fault)
    {
        // A fresh folder for each row, so that no file of another row can be read; the finally
        // block removes it even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("tetherline-texts");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, TextTableReader.ChineseFile), zh);
            File.WriteAllText(Path.Combine(dir.FullName, TextTableReader.EnglishFile), en);
            // The accepted pair is checked by reading a text back. The return still passes through
            // the finally block, so the folder is deleted here too.
            if (fault.Length == 0)
            {
                Assert.Equal("{1} to {0}", TextTableReader.Load(dir.FullName).Get("a", Language.English));
                return;
            }
            var e = Assert.Throws<DataAssetException>(() => TextTableReader.Load(dir.FullName));
            // Only the beginning is compared, so a row may stop early: "grows to" leaves out the
            // length reached, which the test does not fix.
            Assert.StartsWith(fault, e.Message);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void A_switch_rewords_live_labels_at_once_and_switched_off_ones_when_they_come_back()
    {
        using var t = new TestEngine();
        var table = new TextTable(
            new Dictionary<string, string> { ["hi"] = "你好", ["n"] = "{0} 分" },
            new Dictionary<string, string> { ["hi"] = "Hello", ["n"] = "{0} points" });
        // The table goes into use before the first Say, because the labels take their words from
        // the current table.
        Texts.Use(table);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var live = new GameObject("live", canvas.transform).AddComponent<Text>().Say("hi");
        var count = new GameObject("count", canvas.transform).AddComponent<Text>().Say("n", 7);
        var parked = new GameObject("parked", canvas.transform);
        // Switched off before its label is added, so that label gets its key while inactive. It
        // must still hold the Chinese text at the first check.
        parked.SetActive(false);
        var later = parked.AddComponent<Text>().Say("hi");
        t.Step();
        Assert.Equal(("你好", "7 分", "你好"), (live.text, count.text, later.text));

        table.Switch(Language.English);
        // No step runs between the switch and this check: active labels must change inside Switch
        // itself, not on the next frame.
        Assert.Equal(("Hello", "7 points"), (live.text, count.text));
        parked.SetActive(true);
        Assert.Equal("Hello", later.text);

        // A label given new words keeps them through the next switch.
        count.Say("n", 8);
        // The switch has to format the key again with the latest argument. A label that remembered
        // its first one would show 7 here instead of 8.
        table.Switch(Language.Chinese);
        Assert.Equal("8 分", count.text);
    }

    [Fact]
    public void Switching_on_the_start_screen_rewords_what_it_shows()
    {
        using var h = new GameSceneHarness();
        h.Step(60);
        var before = Shown(h);
        // Without a Chinese text on screen beforehand, the check after the switch would prove
        // nothing.
        Assert.Contains(before, HasCjk);
        Texts.Current.Switch(Language.English);
        h.Step();
        var after = Shown(h);
        Assert.DoesNotContain(after, HasCjk);
        Assert.Contains("Click to start", after);
        Texts.Current.Switch(Language.Chinese);
        h.Step();
        // Going back must restore the whole list, so a label that lost its key or its arguments on
        // the way shows up here.
        Assert.Equal(before, Shown(h));
    }

    [Theory]
    [InlineData(Language.Chinese)]
    [InlineData(Language.English)]
    public void The_settings_language_row_switches_at_once_keeps_the_choice_and_the_panel_still_closes(Language from)
    {
        using var h = new GameSceneHarness();
        Texts.Current.Switch(from);
        h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OnMoreButtonTap();
        h.Step(60);
        var popup = h.Engine.Scenes.FindObjectOfType<SettingsPopup>()!;
        // The language row is taken by position, as the last one; a row added after it would make
        // this test press the wrong button.
        var row = popup.rows[^1];
        string before = row.valueText!.text;

        row.OnValueButtonTap();
        var other = from == Language.Chinese ? Language.English : Language.Chinese;
        Assert.Equal(other, Texts.Current.Language);
        // The choice must be stored as well as applied, in the form that Code() gives for the
        // language.
        Assert.Equal(other.Code(), h.Engine.Preferences.GetString(LanguageChoice.PreferenceKey));
        Assert.NotEqual(before, row.valueText.text);
        var texts = new List<Text>();
        popup.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.text == Texts.Get("settings.title"));

        // Closing is tried after the switch, to show that rewording the open popup leaves its
        // cancel key working.
        h.Engine.Input.Navigation.Press(Tetherline.Platform.Input.NavigationKeys.Cancel);
        h.Step(60);
        Assert.False(SettingsPopup.IsOpen);
    }

    /// <summary>
    /// Collects the non-empty texts of labels active in the scene. The ordinal sort makes two lists
    /// comparable whatever order the search returns the labels in.
    /// </summary>
    private static List<string> Shown(GameSceneHarness h)
    {
        var texts = new List<Text>();
        h.Engine.Scenes.FindObjectsOfType(texts);
        var shown = new List<string>();
        foreach (var t in texts) if (t.gameObject.activeInHierarchy && t.text.Length > 0) shown.Add(t.text);
        shown.Sort(StringComparer.Ordinal);
        return shown;
    }

    [Fact]
    public void No_interface_text_is_written_in_the_code()
    {
        // Chinese is the reference language, so a text written in code shows as a Chinese literal.
        var root = GameTextCollector.RepoRoot();
        var game = Path.Combine(root, "src", "Tetherline");
        var found = new List<string>();
        foreach (var path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(game, path);
            // Build folders are skipped at any depth, because they can hold generated sources that
            // nobody words by hand.
            if (rel.Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj")) continue;
            foreach (var literal in GameTextCollector.LiteralTexts(File.ReadAllText(path)))
                if (HasCjk(literal)) found.Add($"{rel}: \"{literal}\"");
        }
        // All finds are gathered before failing, so one run lists each literal to move.
        Assert.True(found.Count == 0, "texts written in code instead of texts.zh.json / texts.en.json (give them a key and use Ui.Say):\n" + string.Join("\n", found));
    }
}
