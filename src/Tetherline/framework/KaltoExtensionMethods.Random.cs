using Tetherline.Platform.Core;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    private const int DefaultTrials = 10;

    public static T? GetRandom<T>(this IList<T> list) => list.GetRandom(null, DefaultTrials);

    /// <summary>
    /// A uniformly random element the predicate accepts, trying up to <paramref name="trials"/> picks;
    /// default (null, or the zero vector) when the list is empty or every pick was refused.
    /// </summary>
    public static T? GetRandom<T>(this IList<T> list, Func<T, bool>? predicate, int trials)
    {
        int index = list.GetRandomIndex(predicate, trials);
        return index < 0 ? default : list[index];
    }

    /// <summary>As <see cref="GetRandom{T}(IList{T}, Func{T, bool}?, int)"/>, returning the index, or −1.</summary>
    public static int GetRandomIndex<T>(this IList<T> list, Func<T, bool>? predicate, int trials)
    {
        for (; trials > 0 && list.Count > 0; trials--)
        {
            int index = GameRandom.Range(0, list.Count);
            if (predicate is null || predicate(list[index])) return index;
        }
        return -1;
    }

    /// <summary>
    /// A random element not in <paramref name="selectedList"/>, within <paramref name="trials"/> picks; after
    /// that many picks that all hit the selection, the last pick.
    /// </summary>
    public static T? GetRandomDistinct<T>(this IList<T> list, ICollection<T>? selectedList, int trials)
    {
        if (list.Count == 0 || trials <= 0) return default;
        T? pick = default;
        for (int i = 0; i < trials; i++)
        {
            pick = list.GetRandom();
            if (selectedList is null || !selectedList.Contains(pick!)) break;
        }
        return pick;
    }

    /// <summary>Fisher–Yates, in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = GameRandom.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    /// <summary>Splits <paramref name="val"/> into <paramref name="distAmount"/> random non-negative parts that sum to it.</summary>
    public static int[] Distribute(this int val, int distAmount)
    {
        if (distAmount <= 0) return Array.Empty<int>();
        var parts = new int[distAmount];
        var weights = new float[distAmount];
        float total = 0f;
        for (int i = 0; i < distAmount; i++) total += weights[i] = GameRandom.value + 1e-3f;
        int given = 0;
        for (int i = 0; i < distAmount; i++) given += parts[i] = (int)(val * (weights[i] / total));
        // Rounding leaves a few units over (or under, for a negative value); hand them out one at a time.
        int step = val >= given ? 1 : -1;
        for (int left = val - given; left != 0; left -= step) parts[GameRandom.Range(0, distAmount)] += step;
        return parts;
    }

    public static int[] AddRange(this int[] a, int[] b)
    {
        var result = new int[a.Length + b.Length];
        a.CopyTo(result, 0);
        b.CopyTo(result, a.Length);
        return result;
    }
}
