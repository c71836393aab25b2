namespace Tetherline.Shared;

/// <summary>
/// Reads the {n} holes of an interface text by hand. The text tables are read at every start, before the
/// first frame, and a pattern matcher for these two small shapes would load the whole regular-expression
/// library (most of a megabyte resident) for them.
/// </summary>
internal static class TextHoles
{
    /// <summary>Longest width after the comma ({2,-4}) and longest run of digits in a hole's format ({1:00}).</summary>
    public const int MaxDigits = 3;
    /// <summary>At most this many pieces (a character, or a run of digits) in a hole's format.</summary>
    public const int MaxFormatPieces = 24;

    /// <summary>
    /// The length of the hole the game can fill that opens at <paramref name="at"/>, or 0 when none does: an
    /// index under 10, a width of at most three digits, a format of letters and signs with no run of more
    /// than three digits and at most 24 pieces, then the closing brace.
    /// </summary>
    public static int SafeHoleLength(string text, int at)
    {
        int n = text.Length;
        if (at >= n || text[at] != '{') return 0;
        int p = at + 1;
        if (p >= n || !char.IsDigit(text[p])) return 0;
        p++;
        if (p < n && text[p] == ',')
        {
            int q = p + 1;
            if (q < n && text[q] == '-') q++;
            int digits = 0;
            while (q < n && digits < MaxDigits && char.IsDigit(text[q])) { q++; digits++; }
            if (digits == 0) return 0;
            p = q;
        }
        if (p < n && text[p] == ':')
        {
            int q = p + 1, pieces = 0;
            while (q < n && text[q] != '}' && text[q] != '{')
            {
                if (char.IsDigit(text[q]))
                {
                    int run = 0;
                    while (q < n && char.IsDigit(text[q])) { q++; run++; }
                    if (run > MaxDigits) return 0;
                }
                else q++;
                pieces++;
            }
            if (pieces == 0 || pieces > MaxFormatPieces) return 0;
            p = q;
        }
        return p < n && text[p] == '}' ? p + 1 - at : 0;
    }

    /// <summary>
    /// Adds "{n}" for every hole {n} or {n:format} in <paramref name="text"/>, read left to right, each
    /// character in one hole at most; a doubled brace around one ({{0}}) still shows the hole inside.
    /// </summary>
    public static void AddIndices(string text, ISet<string> into)
    {
        int n = text.Length;
        for (int i = 0; i < n; i++)
        {
            if (text[i] != '{') continue;
            int p = i + 1;
            while (p < n && char.IsDigit(text[p])) p++;
            if (p == i + 1 || p >= n) continue;
            int end = text[p] == '}' ? p : text[p] == ':' ? text.IndexOf('}', p + 1) : -1;
            if (end < 0) continue;
            into.Add(string.Concat("{", text.AsSpan(i + 1, p - i - 1), "}"));
            i = end;
        }
    }
}
