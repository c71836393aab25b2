using System.Globalization;

namespace Tetherline.Shared;

/// <summary>
/// Every interface text in both languages, by key, and the language shown now. Switching the language
/// re-words every live label listening (<see cref="ITextListener"/>) at once; the ones switched off catch up when they come back.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string>[] tables;
    private readonly List<ITextListener> listeners = new();

    public TextTable(IReadOnlyDictionary<string, string> chinese, IReadOnlyDictionary<string, string> english)
    {
        tables = new[] { new Dictionary<string, string>(chinese, StringComparer.Ordinal), new Dictionary<string, string>(english, StringComparer.Ordinal) };
    }

    /// <summary>A table with no texts: every key shows as itself.</summary>
    public static TextTable Empty() => new(new Dictionary<string, string>(), new Dictionary<string, string>());

    public Language Language { get; private set; } = Language.Chinese;

    /// <summary>Counts language switches, so a label knows whether its words are still current.</summary>
    public int Version { get; private set; }

    public IEnumerable<string> Keys(Language language) => tables[(int)language].Keys;

    public bool Has(string key) => tables[0].ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when no table has it.</summary>
    public string Get(string key) => Get(key, Language);

    public string Get(string key, Language language) => tables[(int)language].TryGetValue(key, out var text) ? text : key;

    public string Format(string key, object?[]? args) => args is null || args.Length == 0
        ? Get(key)
        : string.Format(CultureInfo.InvariantCulture, Get(key), args);

    public void Switch(Language language)
    {
        if (language == Language) return;
        Language = language;
        Version++;
        for (int i = 0; i < listeners.Count; i++) listeners[i].Refresh();
    }

    internal void Listen(ITextListener words) { if (!listeners.Contains(words)) listeners.Add(words); }
    internal void Forget(ITextListener words) => listeners.Remove(words);
}
