using System.Globalization;
using System.Text;

namespace Tetherline.Leaderboard.Players;

/// <summary>
/// A player's display name: NFC-normalised, 2 to 16 characters of letters, digits, marks and a few separators,
/// and a folded form under which names that look alike are one name (case, width, accents, digits that look
/// like letters, Cyrillic and Greek letters drawn like Latin ones, the separators). A deny-list read at start
/// refuses names whose folded form contains a listed word.
/// </summary>
public sealed class PlayerNames
{
    public const int MinLength = 2;
    public const int MaxLength = 16;

    private readonly string[] denied;

    public PlayerNames(IEnumerable<string> deniedWords)
    {
        denied = deniedWords.Select(Fold).Where(w => w.Length > 0).Distinct().ToArray();
    }

    public static PlayerNames FromFile(string path)
    {
        var lines = File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'));
        return new PlayerNames(lines);
    }

    public int DeniedCount => denied.Length;

    /// <summary>The name as stored, or null with the reason it is refused.</summary>
    public string? Check(string? raw, out string reason)
    {
        reason = "";
        if (raw is null || raw.Length > MaxLength * 8) { reason = "a name is 2 to 16 characters"; return null; }
        if (!raw.IsNormalized(NormalizationForm.FormC) && !TryNormalize(raw, out raw)) { reason = "the name is not valid text"; return null; }
        string name = raw!;
        int length = new StringInfo(name).LengthInTextElements;
        if (length < MinLength || length > MaxLength) { reason = "a name is 2 to 16 characters"; return null; }
        if (name[0] == ' ' || name[^1] == ' ' || name.Contains("  ", StringComparison.Ordinal)) { reason = "a name has no space at either end and no two together"; return null; }
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            bool fits = Rune.IsLetterOrDigit(rune)
                || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                || rune.Value is ' ' or '-' or '_' or '.';
            if (!fits) { reason = "a name holds only letters, digits, spaces and - _ ."; return null; }
        }
        string key = Fold(name);
        if (key.Length == 0) { reason = "a name needs a letter or a digit"; return null; }
        foreach (var word in denied)
            if (key.Contains(word, StringComparison.Ordinal)) { reason = "that name is not allowed"; return null; }
        return name;
    }

    private static bool TryNormalize(string raw, out string? normalized)
    {
        try { normalized = raw.Normalize(NormalizationForm.FormC); return true; }
        catch (ArgumentException) { normalized = null; return false; }
    }

    /// <summary>The form under which two names are the same name.</summary>
    public static string Fold(string name)
    {
        string decomposed;
        try { decomposed = name.Normalize(NormalizationForm.FormKD); }
        catch (ArgumentException) { return ""; }
        var folded = new StringBuilder(decomposed.Length);
        foreach (var rune in decomposed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark) continue;
            if (rune.Value is ' ' or '-' or '_' or '.') continue;
            var lower = Rune.ToLowerInvariant(rune);
            folded.Append(LooksLike(lower.Value) ?? lower.ToString());
        }
        // "rn" reads as "m", "vv" as "w".
        return folded.Replace("rn", "m").Replace("vv", "w").ToString();
    }

    private static string? LooksLike(int c) => c switch
    {
        '0' or 'о' or 'ο' => "o",
        '1' or 'i' or 'í' or '|' or 'і' or 'ι' or 'l' => "l",
        '3' or 'е' or 'ε' => "e",
        '4' or 'а' or 'α' => "a",
        '5' or 'ѕ' => "s",
        '7' => "t",
        '8' or 'в' or 'β' => "b",
        'р' or 'ρ' => "p",
        'с' or 'ϲ' => "c",
        'х' or 'χ' => "x",
        'у' or 'γ' => "y",
        'к' or 'κ' => "k",
        'м' or 'μ' => "m",
        'н' => "h",
        'η' => "n",
        'т' or 'τ' => "t",
        'ј' => "j",
        'ԁ' => "d",
        'ν' => "v",
        _ => null,
    };
}
