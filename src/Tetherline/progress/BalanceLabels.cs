using System.Globalization;

namespace Tetherline.Progress;

/// <summary>
/// The decimal strings of a window of balances around the shown one, made in one go: a balance that counts up
/// gem by gem takes its label from here, and the window only moves (one batch of strings) when the balance leaves it.
/// </summary>
public sealed class BalanceLabels
{
    public const int Window = 1024;
    /// <summary>Room kept below the balance a moved window starts from, for a balance that steps back.</summary>
    private const int Below = Window / 8;

    private readonly string[] labels = new string[Window];
    private long first = long.MinValue;

    public string Of(double value)
    {
        if (value != Math.Floor(value) || Math.Abs(value) > int.MaxValue) return value.ToString(CultureInfo.InvariantCulture);
        long whole = (long)value;
        if (first == long.MinValue || whole < first || whole >= first + Window) MoveTo(whole);
        return labels[whole - first];
    }

    private void MoveTo(long value)
    {
        first = Math.Max(0, value - Below);
        if (value < first) first = value;
        for (int i = 0; i < Window; i++) labels[i] = (first + i).ToString(CultureInfo.InvariantCulture);
    }
}
