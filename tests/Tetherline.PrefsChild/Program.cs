using Tetherline.Platform.Storage;

namespace Tetherline.PrefsChild;

/// <summary>
/// Writes a growing counter and two values derived from it, forever, until it is killed.
/// Usage: Tetherline.PrefsChild DATA_DIR
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tetherline.PrefsChild DATA_DIR");
            return 2;
        }
        var store = PreferenceStore.Open(args[0], Console.Error.WriteLine);
        int n = store.GetInt(CounterWrites.CounterKey);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            n++;
            store.SetInt(CounterWrites.CounterKey, n);
            store.SetString(CounterWrites.TextKey, CounterWrites.TextFor(n));
            store.SetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(n));
        }
    }
}
