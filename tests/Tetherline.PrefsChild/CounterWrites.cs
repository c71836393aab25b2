using System.Globalization;

namespace Tetherline.PrefsChild;

/// <summary>What the child writes for counter value n, shared with the test that checks it.</summary>
public static class CounterWrites
{
    public const string CounterKey = "Counter";
    public const string TextKey = "Text";
    public const string HalfKey = "Half";

    // Texts of changing length, so a torn write would show as a short or mixed file.
    public static string TextFor(int n) => n.ToString(CultureInfo.InvariantCulture) + ":" + new string('路', n % 37 * 40);

    public static float HalfFor(int n) => n * 0.5f;
}
