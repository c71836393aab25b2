using Tetherline.Platform.Storage;

namespace Tetherline.Progress;

/// <summary>A point in time kept in the preferences, written as <see cref="PrefsCodec"/> writes timestamps.</summary>
public static class StoredTimestamp
{
    /// <summary>
    /// The stored time, or <paramref name="now"/> when there is none; an entry that is not a file time reads
    /// as <paramref name="now"/> too, so nothing is ever owed for a stamp nobody can read.
    /// </summary>
    public static DateTime Read(string key, DateTime now)
    {
        if (!PlayerPrefs.HasKey(key)) return now;
        string text = PlayerPrefs.GetString(key, "");
        if (PrefsCodec.TryParseTimestamp(text, out DateTime stored)) return stored;
        Debug.LogWarning($"Preferences: the stored '{key}' = '{text}' is not a file time; counting from now.");
        return now;
    }

    public static void Write(string key, DateTime time) => PlayerPrefs.SetString(key, PrefsCodec.FromTimestamp(time));

    /// <summary><see cref="Read"/> once, then the value kept in the owner's fields.</summary>
    public static DateTime Get(string key, DateTime now, ref bool loaded, ref DateTime value)
    {
        if (!loaded)
        {
            value = Read(key, now);
            loaded = true;
        }
        return value;
    }

    public static void Set(string key, DateTime time, ref bool loaded, ref DateTime field)
    {
        field = time;
        loaded = true;
        Write(key, time);
    }
}
