using Tetherline.Platform.Storage;

namespace Tetherline.Board;

/// <summary>
/// The player's answer about the online board, kept with the saves: whether it is on (never assumed: no
/// answer is off), the name chosen, and whether the question has been put after a daily road. Frame thread.
/// </summary>
public sealed class BoardAccount
{
    public const string OnKey = "Board.On";
    public const string NameKey = "Board.Name";
    public const string AskedAfterDailyKey = "Board.AskedAfterDaily";
    public const int MinNameLength = 2;
    public const int MaxNameLength = 16;

    private readonly PreferenceStore prefs;

    public BoardAccount(PreferenceStore prefs) => this.prefs = prefs;

    /// <summary>The player has answered the question (either way).</summary>
    public bool HasAnswered => prefs.HasKey(OnKey);

    /// <summary>On only when the player said so, and not since turned off.</summary>
    public bool IsOn => prefs.GetInt(OnKey, 0) == 1;

    public string Name => prefs.GetString(NameKey, "");

    /// <summary>The question has been put once after a daily road's result; it is not put there again.</summary>
    public bool AskedAfterDaily
    {
        get => prefs.GetInt(AskedAfterDailyKey, 0) == 1;
        set => prefs.SetInt(AskedAfterDailyKey, value ? 1 : 0);
    }

    public void TurnOn(string name)
    {
        prefs.SetString(NameKey, Clean(name));
        prefs.SetInt(OnKey, 1);
    }

    /// <summary>"Not now", or off from the settings: the name stays for the next time.</summary>
    public void TurnOff() => prefs.SetInt(OnKey, 0);

    public void Rename(string name) => prefs.SetString(NameKey, Clean(name));

    /// <summary>After "forget me": off, and nothing of the board kept (the answer stays, so it is not asked again at once).</summary>
    public void Forget()
    {
        prefs.SetInt(OnKey, 0);
        prefs.DeleteKey(NameKey);
        BoardBests.Clear(prefs);
    }

    /// <summary>
    /// A name the board may take, as its name rules say: 2 to 16 characters (as a reader counts them), each a
    /// letter, digit or combining mark, or a space, '-', '_' or '.'; no two spaces together. The ends are trimmed
    /// first. The board has the last word (a name taken, a word it refuses).
    /// </summary>
    public static bool IsValidName(string? name)
    {
        if (name is null) return false;
        string trimmed = name.Trim().Normalize(System.Text.NormalizationForm.FormC);
        int length = new System.Globalization.StringInfo(trimmed).LengthInTextElements;
        if (length < MinNameLength || length > MaxNameLength) return false;
        if (trimmed.Contains("  ", StringComparison.Ordinal)) return false;
        foreach (var rune in trimmed.EnumerateRunes())
        {
            if (rune.Value is ' ' or '-' or '_' or '.' || System.Text.Rune.IsLetterOrDigit(rune)) continue;
            var category = System.Text.Rune.GetUnicodeCategory(rune);
            if (category is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.EnclosingMark) continue;
            return false;
        }
        return true;
    }

    public static string Clean(string name) => name.Trim().Normalize(System.Text.NormalizationForm.FormC);
}
