using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Orvane;

public static partial class Helper
{
    /// <summary>
    /// An index drawn by integer weight: r uniform in 0..sum inclusive, the first index whose running sum
    /// reaches r. −1 for an empty or absent array.
    /// </summary>
    public static int GetPriorityRandomIndex(int[]? args)
    {
        if (args is null || args.Length == 0) return -1;
        int r = GameRandom.Range(0, Sum(args) + 1);
        int running = 0;
        for (int i = 0; i < args.Length; i++)
        {
            running += args[i];
            if (running >= r) return i;
        }
        return -1;
    }

    /// <summary>An element drawn by the weight <paramref name="weight"/> gives it; default when none.</summary>
    public static T? GetPriorityRandom<T>(IList<T>? list, Func<T, int> weight)
    {
        if (list is null || list.Count == 0) return default;
        var weights = new int[list.Count];
        for (int i = 0; i < weights.Length; i++) weights[i] = weight(list[i]);
        int index = GetPriorityRandomIndex(weights);
        return index < 0 ? default : list[index];
    }

    /// <summary>A random value in [min, max); min when max ≤ min.</summary>
    public static uint Random(uint min, uint max)
    {
        if (max <= min) return min;
        return min + (uint)(Engine.Current.Random.NextULong() % (max - min));
    }

    /// <summary>A point at a random length 0..1 along a random direction in the x-z plane.</summary>
    public static Vector3 RandomInsideXZCircle()
    {
        float length = GameRandom.value;
        float angle = GameRandom.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle) * length, 0f, MathF.Sin(angle) * length);
    }
}
