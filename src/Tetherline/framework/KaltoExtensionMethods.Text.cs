using System.Globalization;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    private const double Ln1000 = 6.907755278982137;
    private const string Suffixes = "kmbtqQZMARTWPYX";
    private const string ShortSuffixes = "kmbtqQZM";

    /// <summary>English ordinal: 1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st, 111th.</summary>
    public static string GetOrderText(this int index)
    {
        int lastTwo = index % 100;
        string suffix = (lastTwo >= 11 && lastTwo <= 19) ? "th" : (lastTwo % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return string.Format(CultureInfo.CurrentCulture, "{0}" + suffix, index);
    }

    /// <summary>
    /// Short text of a large number: 999, 1.00k, 12.3k, 123k, 2.50m. Two decimals cut to four characters,
    /// so 999999 reads 1000k (the rounding happens before the cut).
    /// </summary>
    public static string AbbrivateNum(this double num)
    {
        if (num < 1000 || !double.IsFinite(num)) return num.ToString("N0", CultureInfo.CurrentCulture);
        int p = Math.Clamp((int)(Math.Log(num) / Ln1000), 1, Suffixes.Length);
        double x = num / Math.Pow(1000, p);
        string text = string.Format(CultureInfo.CurrentCulture, "{0:0.00}", x);
        if (text.Length > 4) text = text.Substring(0, 4);
        return text.Trim('.') + Suffixes[p - 1];
    }

    public static string AbbrivateNum(this float num) => ((int)MathF.Floor(num)).AbbrivateNum();

    public static string AbbrivateNum(this int num)
    {
        if (num < 1000) return num.ToString(CultureInfo.CurrentCulture);
        int p = Math.Clamp((int)(MathF.Log(num) / (float)Ln1000), 1, ShortSuffixes.Length);
        float x = num / MathF.Pow(1000f, p);
        return string.Format(CultureInfo.CurrentCulture, "{0:0.00}{1}", x, ShortSuffixes[p - 1]);
    }

    public static string AbbrivateNum(this ulong num) =>
        num < 1000 ? num.ToString(CultureInfo.CurrentCulture) : ((double)num).AbbrivateNum();

    /// <summary>"hh:mm:ss", hours counted past a day.</summary>
    public static string TimeFormat(this TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
