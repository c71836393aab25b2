namespace Tetherline.Shared;

/// <summary>The text table of the running game (per thread, like the engine); an empty one until the game's is loaded.</summary>
public static class Texts
{
    [ThreadStatic] private static TextTable? current;

    public static TextTable Current => current ??= TextTable.Empty();

    public static void Use(TextTable table) => current = table;

    /// <summary>The text of <paramref name="key"/> in the language shown now.</summary>
    public static string Get(string key) => Current.Get(key);

    public static string Format(string key, params object?[] args) => Current.Format(key, args);
}
