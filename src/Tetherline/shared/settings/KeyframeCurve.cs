namespace Tetherline.Shared.Settings;

/// <summary>
/// A curve through keys with cubic Hermite segments (the slopes are the keys' tangents). Outside the keys the
/// curve holds the first or last value.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly CurveKey[] keys;

    public KeyframeCurve(params CurveKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
            if (!(keys[i].Time > keys[i - 1].Time)) throw new ArgumentException("curve key times must rise strictly", nameof(keys));
        this.keys = (CurveKey[])keys.Clone();
    }

    public int Length => keys.Length;
    public CurveKey this[int index] => keys[index];

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutTangent
             + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }
}
