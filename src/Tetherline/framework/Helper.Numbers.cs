using Tetherline.Platform.Core;

namespace Orvane;

public static partial class Helper
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static int Sum(int[] array)
    {
        int sum = 0;
        for (int i = 0; i < array.Length; i++) sum += array[i];
        return sum;
    }

    public static int Lerp(int start, int end, float t) => (int)MathF.Round(start + (end - start) * Math.Clamp(t, 0f, 1f));

    public static double Lerp(double start, double end, double t) => start + (end - start) * Math.Clamp(t, 0.0, 1.0);

    /// <summary>Where <paramref name="val"/> lies between start and end, 0..1; 1 when they are equal.</summary>
    public static float InverseLerp(uint start, uint end, uint val)
    {
        if (start == end) return 1f;
        val = Math.Clamp(val, Math.Min(start, end), Math.Max(start, end));
        return (float)(((double)val - start) / ((double)end - start));
    }

    public static int Clamp(int min, int max, int val) => val < min ? min : val > max ? max : val;

    public static double Clamp(double min, double max, double val) => val < min ? min : val > max ? max : val;

    /// <summary>Time since 1 January 1970, on the local clock.</summary>
    public static TimeSpan CurrentTimeSpan() => Engine.Current.WallClock.UtcNow.ToLocalTime() - UnixEpoch;

    /// <summary>Time since 1 January 1970, in universal time.</summary>
    public static TimeSpan CurrentTimeSpanUTC() => Engine.Current.WallClock.UtcNow - UnixEpoch;

    /// <summary>Moves a parent to the mean position of its children, leaving the children where they are.</summary>
    public static void CenterOnChildren(Transform parent)
    {
        int count = parent.childCount;
        if (count == 0) return;
        var sum = Microsoft.Xna.Framework.Vector3.Zero;
        for (int i = 0; i < count; i++) sum += parent.GetChild(i).position;
        var shift = sum / count - parent.position;
        parent.position += shift;
        for (int i = 0; i < count; i++) parent.GetChild(i).position -= shift;
    }
}
