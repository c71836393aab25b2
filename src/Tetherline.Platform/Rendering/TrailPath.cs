using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// The points a trail has laid, oldest first, in a fixed ring: adding to a full ring drops the oldest,
/// and points age out by the time they were laid. Nothing allocates after construction.
/// </summary>
public sealed class TrailPath
{
    private readonly Vector2[] positions;
    private readonly float[] times;
    private int start, count;

    public TrailPath(int capacity)
    {
        if (capacity < 2) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A trail needs room for at least two points.");
        positions = new Vector2[capacity];
        times = new float[capacity];
    }

    public int Count => count;
    public int Capacity => positions.Length;

    /// <summary>Point i, 0 being the oldest.</summary>
    public Vector2 PositionAt(int i) => positions[Slot(i)];
    public float TimeAt(int i) => times[Slot(i)];

    public Vector2 NewestPosition => count > 0 ? positions[Slot(count - 1)] : throw new InvalidOperationException("The trail is empty.");

    public void Add(Vector2 position, float time)
    {
        if (count == positions.Length) { start = (start + 1) % positions.Length; count--; }
        int s = (start + count) % positions.Length;
        positions[s] = position;
        times[s] = time;
        count++;
    }

    /// <summary>Drops every point laid before <paramref name="cutoff"/>.</summary>
    public void RemoveOlderThan(float cutoff)
    {
        while (count > 0 && times[start] < cutoff)
        {
            start = (start + 1) % positions.Length;
            count--;
        }
    }

    public void Clear() { start = 0; count = 0; }

    private int Slot(int i)
    {
        if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
        return (start + i) % positions.Length;
    }
}
