namespace Tetherline.Platform.Core;

/// <summary>
/// Numbered random streams of one engine. Stream 0 is the shared source (<see cref="Engine.Random"/>);
/// every other stream is seeded from the engine's seed and its own number alone, so the draws of one never
/// move another. Which number serves which picks is the game's to decide.
/// </summary>
public sealed class RandomStreams
{
    private RandomSource?[] streams = new RandomSource?[8];

    public RandomStreams(int seed)
    {
        Seed = seed;
        streams[0] = new RandomSource(seed);
    }

    public int Seed { get; private set; }

    public RandomSource Shared => streams[0]!;

    /// <summary>Stream <paramref name="id"/> (0 or more), made on first use.</summary>
    public RandomSource this[int id]
    {
        get
        {
            if (id < 0) throw new ArgumentOutOfRangeException(nameof(id), id, "stream numbers start at 0");
            if (id >= streams.Length) Array.Resize(ref streams, Math.Max(id + 1, streams.Length * 2));
            return streams[id] ??= new RandomSource(StreamSeed(Seed, id));
        }
    }

    /// <summary>Starts every stream again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        for (int id = 0; id < streams.Length; id++) streams[id]?.Reseed(StreamSeed(seed, id));
    }

    /// <summary>The seed of stream <paramref name="id"/>: the engine's seed itself for stream 0, a mix of both otherwise.</summary>
    public static int StreamSeed(int seed, int id)
    {
        if (id == 0) return seed;
        ulong z = ((ulong)(uint)seed << 32 | (uint)id) * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 29)) * 0xBF58476D1CE4E5B9UL;
        return (int)(z ^ (z >> 32));
    }
}
