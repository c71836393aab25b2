/*
 * Boxes numbers and keeps strings in one dictionary, so reading a key as another type than it was
 * written with throws an InvalidCastException.
 */
namespace Tetherline.Tests.Cars.Catalogue;

/// <summary>A preference store in a dictionary, counting reads so tests can see the cache at work.</summary>
internal sealed class MemoryPrefs : IPrefs
{
    public readonly Dictionary<string, object> Values = new();
    public int Reads;

    /// <summary>
    /// The count goes up before the lookup, so a read that falls back to the default counts too.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) { Reads++; return Values.TryGetValue(key, out var v) ? (int)v : defaultValue; }
    public void SetInt(string key, int value) => Values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) { Reads++; return Values.TryGetValue(key, out var v) ? (float)v : defaultValue; }
    public void SetFloat(string key, float value) => Values[key] = value;
    public string GetString(string key, string defaultValue = "") { Reads++; return Values.TryGetValue(key, out var v) ? (string)v : defaultValue; }
    public void SetString(string key, string value) => Values[key] = value;
}
