using System.Text;

namespace Tetherline.Replay;

/// <summary>
/// A road's seed written to be read aloud and typed: nine symbols from letters and digits that cannot be
/// taken for one another (no 0/O/Q-like pairs, no 1/I/L, 2/Z, 5/S, 8/B, U/V), shown in three groups. The
/// last symbol is a check: one wrong symbol or two swapped neighbours never pass as another road.
/// </summary>
public static class RoadCode
{
    public const string Alphabet = "ACDEFGHJKMNPQRTWXY34679";
    private const int Base = 23; // prime, so the weighted check catches every single slip and swap
    private const int ValueSymbols = 8;
    public const int Length = ValueSymbols + 1;

    public static string Of(int seed)
    {
        Span<char> symbols = stackalloc char[Length];
        ulong value = (uint)seed;
        for (int i = ValueSymbols - 1; i >= 0; i--)
        {
            symbols[i] = Alphabet[(int)(value % Base)];
            value /= Base;
        }
        symbols[ValueSymbols] = Alphabet[CheckFor(symbols[..ValueSymbols])];
        var text = new StringBuilder(Length + 2);
        for (int i = 0; i < Length; i++)
        {
            if (i > 0 && i % 3 == 0) text.Append('-');
            text.Append(symbols[i]);
        }
        return text.ToString();
    }

    /// <summary>Reads a typed code (any case; spaces and dashes ignored). On a fault says why in <paramref name="error"/>.</summary>
    public static bool TryParse(string? typed, out int seed, out string error)
    {
        seed = 0;
        Span<int> digits = stackalloc int[Length];
        int count = 0;
        foreach (char raw in typed ?? "")
        {
            if (raw is ' ' or '-') continue;
            char c = char.ToUpperInvariant(raw);
            int digit = Alphabet.IndexOf(c);
            if (digit < 0) { error = $"'{raw}' is not in road codes"; return false; }
            if (count == Length) { error = $"a road code has {Length} letters and digits"; return false; }
            digits[count++] = digit;
        }
        if (count != Length) { error = $"a road code has {Length} letters and digits"; return false; }
        int sum = 0;
        for (int i = 0; i < Length; i++) sum += (i + 1) * digits[i];
        if (sum % Base != 0) { error = "this road code has a mistake in it"; return false; }
        ulong value = 0;
        for (int i = 0; i < ValueSymbols; i++) value = value * Base + (ulong)digits[i];
        if (value > uint.MaxValue) { error = "this road code has a mistake in it"; return false; }
        seed = (int)(uint)value;
        error = "";
        return true;
    }

    // The check symbol c makes the sum of (position × symbol) over all nine a multiple of the base.
    private static int CheckFor(ReadOnlySpan<char> symbols)
    {
        int sum = 0;
        for (int i = 0; i < symbols.Length; i++) sum += (i + 1) * Alphabet.IndexOf(symbols[i]);
        // Weight of the check symbol is Length; find c with sum + Length * c ≡ 0.
        for (int c = 0; c < Base; c++)
            if ((sum + Length * c) % Base == 0) return c;
        throw new InvalidOperationException("no check symbol"); // unreachable: Length and Base are coprime
    }
}
