namespace Tetherline.Platform.Rendering;

/// <summary>Where a renderer falls in the back-to-front draw order.</summary>
internal readonly struct DrawKey
{
    public DrawKey(int layer, int order, float z, long sequence)
    {
        Layer = layer; Order = order; Z = float.IsNaN(z) ? 0f : z; Sequence = sequence;
    }

    public int Layer { get; }
    public int Order { get; }
    public float Z { get; }
    public long Sequence { get; }

    /// <summary>Negative when a draws before b: lower layer, lower order, larger z (farther from the camera), earlier registration.</summary>
    public static int Compare(in DrawKey a, in DrawKey b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Z != b.Z) return a.Z > b.Z ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
