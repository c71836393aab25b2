using System.Globalization;

namespace Tetherline.Progress;

/// <summary>
/// How progress values are written as preference entries: flags as the integers 1 and 0 (true only for
/// exactly 1), doubles as invariant decimal text, timestamps as the decimal text of a UTC file time.
/// </summary>
public static class PrefsCodec
{
    public static int FromBool(bool value) => value ? 1 : 0;

    public static bool ToBool(int stored) => stored == 1;

    /// <summary>The shortest text that parses back to the same double ("1500" for fifteen hundred).</summary>
    public static string FromDouble(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>False for text that is not a finite number (a damaged entry).</summary>
    public static bool TryParseDouble(string? text, out double value)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value)) return true;
        value = 0;
        return false;
    }

    /// <summary>An unspecified kind is taken as UTC, as the game's clock gives it.</summary>
    public static string FromTimestamp(DateTime time) =>
        time.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);

    /// <summary>False for text that is not plain digits of a file time in the representable range.</summary>
    public static bool TryParseTimestamp(string? text, out DateTime utc)
    {
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long fileTime)
            && fileTime <= DateTime.MaxValue.ToFileTimeUtc())
        {
            utc = DateTime.FromFileTimeUtc(fileTime);
            return true;
        }
        utc = default;
        return false;
    }
}
