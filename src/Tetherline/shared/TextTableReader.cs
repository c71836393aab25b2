using System.Text.RegularExpressions;

namespace Tetherline.Shared;

/// <summary>
/// Reads the interface texts: texts.zh.json (the reference) and texts.en.json, each one flat object of
/// key → text. Both must hold the same keys, and a key's texts the same {n} holes, so a switch of
/// language can never show a key or drop a value.
/// </summary>
public static partial class TextTableReader
{
    public const string ChineseFile = "texts.zh.json";
    public const string EnglishFile = "texts.en.json";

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
        foreach (var key in root.FieldNames()) texts[key] = root.String(key);
        root.EndObject();
        return texts;
    }

    /// <summary>Every key of <paramref name="from"/> is in <paramref name="to"/> (the file named) with the same holes.</summary>
    private static void Check(Dictionary<string, string> from, Dictionary<string, string> to, string toFile)
    {
        foreach (var (key, text) in from)
        {
            if (!to.TryGetValue(key, out var other)) throw new DataAssetException(toFile, key, "is missing; every text needs both languages");
            var holes = Holes(text);
            if (holes != Holes(other)) throw new DataAssetException(toFile, key, $"has the holes {Holes(other)} where the other language has {holes}");
        }
    }

    private static string Holes(string text)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // A language may write a value its own way ({1:00}); only which values it shows must agree.
        foreach (Match m in HolePattern().Matches(text)) found.Add("{" + m.Groups[1].Value + "}");
        return found.Count == 0 ? "(none)" : string.Join(" ", found);
    }

    [GeneratedRegex(@"\{(\d+)(:[^}]*)?\}")]
    private static partial Regex HolePattern();
}
