/*
 * Works out which code points the game font must cover. Collect gathers texts from the character
 * list, the sources and the JSON data, then reduces them to one sorted set. LiteralTexts runs a
 * small scanner over C# source: Code walks the text and passes each literal to Quoted,
 * StringLiteral or Raw. These take a position, add the decoded text to the shared list and return
 * the position after what they read. StringLiteral calls Code again for an interpolation hole, so
 * literals nested in it are collected too.
 */
using System.Text;
using System.Text.Json;

namespace Tetherline.Tests.Platform.Text;

/// <summary>
/// Every character the game can show, collected as tools/font/collect_texts.py does: base-chars.txt, the
/// string and char literals of the game's C# sources, and the string values of its data files.
/// </summary>
public static class GameTextCollector
{
    public static string RepoRoot()
    {
        // Climbs from the test binaries' folder to the one holding the solution, so the result
        // does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tetherline.sln"))) return dir.FullName;
        throw new InvalidOperationException("Repository root (Tetherline.sln) not found above " + AppContext.BaseDirectory);
    }

    public static SortedSet<int> Collect(string root)
    {
        var texts = new List<string> { File.ReadAllText(Path.Combine(root, "tools/font/base-chars.txt")) };
        var game = Path.Combine(root, "src/Tetherline");
        foreach (var path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(game, path).Split(Path.DirectorySeparatorChar);
            // Build output is left out. Whole path segments are compared, so a folder named
            // "binary" would still be read.
            if (rel.Contains("bin") || rel.Contains("obj")) continue;
            texts.AddRange(LiteralTexts(File.ReadAllText(path)));
        }
        var data = Path.Combine(game, "Content/data");
        if (Directory.Exists(data))
            foreach (var path in Directory.EnumerateFiles(data, "*.json", SearchOption.AllDirectories))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                JsonStrings(doc.RootElement, texts);
            }
        var set = new SortedSet<int>();
        // Runes join a surrogate pair into one code point. Control characters (below U+0020, and
        // U+007F to U+009F) are dropped, as line breaks and tabs need no glyph.
        foreach (var t in texts)
            foreach (var rune in t.EnumerateRunes())
                if (rune.Value >= 0x20 && rune.Value is not (>= 0x7F and <= 0x9F)) set.Add(rune.Value);
        return set;
    }

    private static void JsonStrings(JsonElement e, List<string> into)
    {
        // Only values count: property names are passed over, and numbers, booleans and nulls match
        // no case.
        switch (e.ValueKind)
        {
            case JsonValueKind.String: into.Add(e.GetString()!); break;
            case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) JsonStrings(v, into); break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) JsonStrings(p.Value, into); break;
        }
    }

    /// <summary>The decoded text of each string or char literal; interpolation holes are code.</summary>
    public static List<string> LiteralTexts(string src)
    {
        var outTexts = new List<string>();
        Code(src, 0, outTexts, false);
        return outTexts;
    }

    /// <summary>
    /// Scans code from i to the end of the text or, with stopAtBrace, to the brace that closes an
    /// interpolation hole, and returns the position after it. depth counts braces opened inside the
    /// hole, so in {new { A = 1 }} the first closing brace lowers depth to 0 and the second ends
    /// the hole.
    /// </summary>
    private static int Code(string s, int i, List<string> outTexts, bool stopAtBrace)
    {
        int depth = 0, n = s.Length;
        while (i < n)
        {
            char c = s[i];
            // Comments are skipped before quotes are looked at, so an apostrophe in "isn't" opens
            // no literal. An unclosed block comment runs to the end.
            if (At(s, i, "//")) { int j = s.IndexOf('\n', i); i = j < 0 ? n : j; }
            else if (At(s, i, "/*")) { int j = s.IndexOf("*/", i + 2, StringComparison.Ordinal); i = j < 0 ? n : j + 2; }
            else if (c == '\'') i = Quoted(s, i + 1, outTexts);
            else if (c is '$' or '@' or '"')
            {
                int j = i, dollars = 0; bool verbatim = false;
                while (j < n && s[j] is '$' or '@') { if (s[j] == '$') dollars++; else verbatim = true; j++; }
                if (j < n && s[j] == '"' && (j > i || c == '"')) i = StringLiteral(s, j, dollars, verbatim, outTexts);
                else i = j > i ? j : i + 1;
            }
            else if (stopAtBrace && c == '{') { depth++; i++; }
            else if (stopAtBrace && c == '}') { if (depth == 0) return i + 1; depth--; i++; }
            else i++;
        }
        return i;
    }

    /// <summary>
    /// Expects i at the opening quote and returns the position after the closing one.
    /// </summary>
    private static int StringLiteral(string s, int i, int dollars, bool verbatim, List<string> outTexts)
    {
        int n = s.Length, quotes = 0;
        while (i + quotes < n && s[i + quotes] == '"') quotes++;
        // Three or more quotes open a raw literal. Two are an empty string, which the loop below
        // ends at once.
        if (quotes >= 3) return Raw(s, i + quotes, quotes, dollars, outTexts);
        i++;
        var text = new StringBuilder();
        while (i < n)
        {
            char c = s[i];
            if (c == '"')
            {
                // In a verbatim literal a doubled quote is one quote character, not the end.
                if (verbatim && i + 1 < n && s[i + 1] == '"') { text.Append('"'); i += 2; continue; }
                i++;
                break;
            }
            if (dollars > 0 && c is '{' or '}')
            {
                // A doubled brace is one literal brace, so this check must come before the one for
                // a hole: {{x}} gives {x}, while {x} is scanned as code and adds nothing to this
                // text.
                if (i + 1 < n && s[i + 1] == c) { text.Append(c); i += 2; continue; }
                if (c == '{') { i = Code(s, i + 1, outTexts, true); continue; }
            }
            if (c == '\\' && !verbatim) { i = Escape(s, i, text); continue; }
            text.Append(c);
            i++;
        }
        outTexts.Add(text.ToString());
        return i;
    }

    /// <summary>
    /// Expects i just after the opening quotes; the literal ends at the next run of as many quotes,
    /// or at the end of the text. No escapes are decoded, as raw literals have none.
    /// </summary>
    private static int Raw(string s, int i, int quotes, int dollars, List<string> outTexts)
    {
        var closing = new string('"', quotes);
        int end = s.IndexOf(closing, i, StringComparison.Ordinal);
        if (end < 0) end = s.Length;
        var body = s[i..end];
        if (dollars > 0)
        {
            // A hole opens with as many braces as there are dollars. With two, in a{{x}}b the
            // opener is at 1 and the closer at 4, so reading goes on at 6 and the text is "ab"; a
            // single {x} would stay as text.
            string opener = new('{', dollars), closer = new('}', dollars);
            var parts = new StringBuilder();
            int k = 0;
            while (k < body.Length)
            {
                int h = body.IndexOf(opener, k, StringComparison.Ordinal);
                if (h < 0) { parts.Append(body, k, body.Length - k); break; }
                parts.Append(body, k, h - k);
                int c = body.IndexOf(closer, h, StringComparison.Ordinal);
                k = c < 0 ? body.Length : c + dollars;
            }
            body = parts.ToString();
        }
        outTexts.Add(body);
        // The limit keeps the position inside the text when the closing quotes were not found.
        return Math.Min(s.Length, end + quotes);
    }

    /// <summary>
    /// Reads a char literal from just after its opening quote. Stopping at a line break keeps a
    /// stray apostrophe from swallowing the lines below. The result can be one past the end of the
    /// text, which simply ends the caller's loop.
    /// </summary>
    private static int Quoted(string s, int i, List<string> outTexts)
    {
        var text = new StringBuilder();
        while (i < s.Length && s[i] != '\'' && s[i] != '\n')
        {
            if (s[i] == '\\') i = Escape(s, i, text);
            else text.Append(s[i++]);
        }
        outTexts.Add(text.ToString());
        return i + 1;
    }

    /// <summary>
    /// Expects i at the backslash, appends the character meant and returns the position after the
    /// escape. A character without a case of its own stands for itself, as in \" and \\.
    /// </summary>
    private static int Escape(string s, int i, StringBuilder text)
    {
        char kind = i + 1 < s.Length ? s[i + 1] : '\0';
        if (kind is 'u' or 'U' or 'x')
        {
            // The count is an upper limit, since \x may have fewer digits: \x41 followed by g
            // stops at the g and gives "A".
            int digits = kind == 'U' ? 8 : 4, j = i + 2;
            while (j < s.Length && j < i + 2 + digits && Uri.IsHexDigit(s[j])) j++;
            if (j > i + 2) text.Append(char.ConvertFromUtf32(Convert.ToInt32(s[(i + 2)..j], 16)));
            return j;
        }
        text.Append(kind switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => kind });
        return i + 2;
    }

    /// <summary>
    /// Near the end of the text the shorter remainder compares as unequal, so callers need no
    /// length check.
    /// </summary>
    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;
}
