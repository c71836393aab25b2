namespace Tetherline.Shared;

/// <summary>
/// Reads the interface texts: texts.zh.json (the reference) and texts.en.json, each one flat object of
/// key → text. Both must hold the same keys, and a key's texts the same {n} holes, so a switch of
/// language can never show a key or drop a value. Every text is also tried as the game will use it (as a
/// format with values of any kind) and bounded in length, so a fault stops the start naming its file and
/// key instead of throwing on the screen that shows it, or drawing a novel on every frame.
/// </summary>
public static class TextTableReader
{
    public const string ChineseFile = "texts.zh.json";
    public const string EnglishFile = "texts.en.json";
    /// <summary>Far beyond the longest text on any screen.</summary>
    public const int MaxTextLength = 2000;
    public const int MaxTexts = 4096;

    public static TextTable Load(string dataFolder)
    {
        var chinese = Read(AssetDocument.Load(Path.Combine(dataFolder, ChineseFile)));
        var english = Read(AssetDocument.Load(Path.Combine(dataFolder, EnglishFile)));
        Check(chinese, english, EnglishFile);
        Check(english, chinese, ChineseFile);
        return new TextTable(chinese, english);
    }

    public static Dictionary<string, string> Read(AssetObject root)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var keys = root.FieldNames();
        if (keys.Count > MaxTexts) throw new DataAssetException(root.File, "", $"has {keys.Count} texts, more than the {MaxTexts} a table may hold");
        foreach (var key in keys)
        {
            string text = root.String(key);
            if (text.Length > MaxTextLength) throw root.Fail(key, $"is {text.Length} characters long, more than the {MaxTextLength} a text may be");
            if (FormatFault(text) is { } fault) throw root.Fail(key, fault);
            texts[key] = text;
        }
        root.EndObject();
        return texts;
    }

    /// <summary>Every key of <paramref name="from"/> is in <paramref name="to"/> (the file named) with the same holes.</summary>
    private static void Check(Dictionary<string, string> from, Dictionary<string, string> to, string toFile)
    {
        string fromFile = toFile == EnglishFile ? ChineseFile : EnglishFile;
        foreach (var (key, text) in from)
        {
            if (!to.TryGetValue(key, out var other)) throw new DataAssetException(toFile, key, "is missing; every text needs both languages");
            var holes = Holes(text);
            var otherHoles = Holes(other);
            // Either file may be the one edited: both are named, each with what it holds.
            if (holes != otherHoles)
                throw new DataAssetException($"{fromFile} and {toFile}", key, $"has the holes {holes} in {fromFile} but {otherHoles} in {toFile}; both languages must show the same values");
        }
    }

    private static string Holes(string text)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // A language may write a value its own way ({1:00}); only which values it shows must agree.
        TextHoles.AddIndices(text, found);
        return found.Count == 0 ? "(none)" : string.Join(" ", found);
    }

    private static readonly object?[] SampleNumbers = { 0, 1, 22, 333, 4444, 55555, 666666, 7, 8, 9 };
    private static readonly object?[] SampleWords = { "a name", "b", "", "x", "y", "z", "u", "v", "w", "t" };

    /// <summary>Why the game could not show <paramref name="text"/> with values in its holes; null when it can.</summary>
    private static string? FormatFault(string text)
    {
        // A brace is a hole ({0}, {1:00}, {2,-4}) or doubled ({{ }}); small widths and precisions only, so no
        // hole can ask for a billion digits.
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c) { i++; continue; }
            if (c == '}') return $"has a '}}' that closes no hole (write }}}} for a brace): \"{Excerpt(text, i)}\"";
            if (c != '{') continue;
            int hole = TextHoles.SafeHoleLength(text, i);
            if (hole == 0) return $"has a hole the game cannot fill (holes look like {{0}}, {{1:00}}; write {{{{ for a brace): \"{Excerpt(text, i)}\"";
            i += hole - 1;
        }
        foreach (var sample in new[] { SampleNumbers, SampleWords })
        {
            try
            {
                string shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, sample);
                if (shown.Length > MaxTextLength * 2) return $"grows to {shown.Length} characters when its values are put in";
            }
            catch (FormatException e) { return $"cannot be shown with its values ({e.Message})"; }
        }
        return null;
    }

    private static string Excerpt(string text, int at)
    {
        int from = Math.Max(0, at - 12);
        int to = Math.Min(text.Length, at + 16);
        return text[from..to].ReplaceLineEndings(" ");
    }
}
