using System.Globalization;

namespace Tetherline.Road;

/// <summary>
/// The decimal strings of the numbers painted on the road, made once: a turn laid in play takes its label
/// from here instead of formatting a new string.
/// </summary>
public static class NumberLabels
{
    /// <summary>Numbers below this are kept; scores beyond it are formatted as they come.</summary>
    public const int Cached = 2000;

    private static readonly string[] Labels = Build();

    public static string Of(int value) =>
        (uint)value < Cached ? Labels[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var labels = new string[Cached];
        for (int i = 0; i < labels.Length; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
