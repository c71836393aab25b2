namespace Tetherline.Platform.Rendering;

/// <summary>
/// The particle arrays and trail rings of torn-down effects, by size, for the next scene's effects of the
/// same size: a scene built again takes the last one's instead of making its own. What a buffer held is
/// never read again: a particle system counts its live particles from zero and a trail starts empty.
/// </summary>
internal sealed class EffectBuffers
{
    /// <summary>Spares kept of each size; more are dropped.</summary>
    public const int MostPerSize = 256;

    private readonly Dictionary<int, Stack<Particle[]>> particles = new();
    private readonly Dictionary<int, Stack<TrailPath>> trails = new();

    public Particle[] TakeParticles(int size) =>
        particles.TryGetValue(size, out var spare) && spare.Count > 0 ? spare.Pop() : new Particle[size];

    public void GiveBack(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        Keep(particles, buffer.Length, buffer);
    }

    public TrailPath TakeTrail(int capacity) =>
        trails.TryGetValue(capacity, out var spare) && spare.Count > 0 ? spare.Pop() : new TrailPath(capacity);

    public void GiveBack(TrailPath trail)
    {
        trail.Clear();
        Keep(trails, trail.Capacity, trail);
    }

    public int SpareCount => particles.Values.Sum(s => s.Count) + trails.Values.Sum(s => s.Count);

    private static void Keep<T>(Dictionary<int, Stack<T>> bySize, int size, T item)
    {
        if (!bySize.TryGetValue(size, out var spare)) bySize[size] = spare = new Stack<T>();
        if (spare.Count < MostPerSize) spare.Push(item);
    }
}
