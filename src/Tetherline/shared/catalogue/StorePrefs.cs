/*
 * Adapts the engine's PreferenceStore to the IPrefs calls that catalogue cars make once bound. It
 * passes each call on unchanged and keeps no copy of its own; CarSetup does the caching.
 */
using Tetherline.Platform.Storage;

namespace Tetherline.Shared.Catalogue;

/// <summary><see cref="IPrefs"/> over the engine's preference store: every write goes through at once.</summary>
public sealed class StorePrefs : IPrefs
{
    private readonly PreferenceStore store;

    public StorePrefs(PreferenceStore store) { this.store = store; }

    /// <summary>
    /// A call through IPrefs takes the interface's default arguments, not these, so keep the two
    /// sets equal.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => store.SetFloat(key, value);
    public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public void SetString(string key, string value) => store.SetString(key, value);
}
