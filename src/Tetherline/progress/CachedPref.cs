using Tetherline.Platform.Storage;

namespace Tetherline.Progress;

/// <summary>An integer preference read once and then kept in its owner's fields, written through at every change.</summary>
public static class CachedPref
{
    public static int GetInt(string key, int fallback, ref bool loaded, ref int value)
    {
        if (!loaded)
        {
            value = PlayerPrefs.GetInt(key, fallback);
            loaded = true;
        }
        return value;
    }

    public static void SetInt(string key, int value, ref bool loaded, ref int field)
    {
        field = value;
        loaded = true;
        PlayerPrefs.SetInt(key, value);
    }
}
