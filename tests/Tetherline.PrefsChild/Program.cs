using System.Globalization;
using Tetherline.Platform.Storage;

namespace Tetherline.PrefsChild;

/// <summary>
/// Writes a growing counter and two values derived from it, forever, until it is killed. Whenever the
/// store's writer has put a newer state on the disk it prints "saved N": every counter value up to N is
/// then durable, and a kill must not lose it.
/// With --signalled it makes one change on a slow disk, prints "changed N" and waits for a signal, which
/// must not end it before the change is saved.
/// Usage: Tetherline.PrefsChild DATA_DIR [--signalled]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[1] == "--signalled") return ChangeOnceAndWait(args[0]);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tetherline.PrefsChild DATA_DIR [--signalled]");
            return 2;
        }
        var store = PreferenceStore.Open(args[0], Console.Error.WriteLine);
        int start = store.GetInt(CounterWrites.CounterKey);
        long baseVersion = store.Version;
        long reported = -1;
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        for (int n = start + 1; ; n++)
        {
            store.SetInt(CounterWrites.CounterKey, n);
            store.SetString(CounterWrites.TextKey, CounterWrites.TextFor(n));
            store.SetFloat(CounterWrites.HalfKey, CounterWrites.HalfFor(n));
            // Each round is three changes, so a saved version names the last round the disk holds whole.
            long whole = start + (store.SavedVersion - baseVersion) / 3;
            if (whole > reported && store.SavedVersion > baseVersion)
            {
                reported = whole;
                Console.Out.WriteLine("saved " + whole.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }
    }

    private static int ChangeOnceAndWait(string folder)
    {
        var store = PreferenceStore.Open(folder, Console.Error.WriteLine, new SlowFiles());
        using var guard = new Tetherline.Platform.Host.CrashGuard(store, folder, Console.Error.WriteLine);
        int n = store.GetInt(CounterWrites.CounterKey) + 1;
        store.SetInt(CounterWrites.CounterKey, n);
        Console.Out.WriteLine("changed " + n.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
