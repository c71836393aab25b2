namespace Tetherline.Shared;

/// <summary>The text table of the running game (one per engine); an empty one until the game's is loaded.</summary>
public static class Texts
{
    private static readonly Tetherline.Platform.Core.EngineValue<TextTable> current = new();

    public static TextTable Current
    {
        get
        {
            if (!Tetherline.Platform.Core.Engine.HasCurrent) return TextTable.Empty();
            return current.Value ?? (current.Value = TextTable.Empty());
        }
    }

    public static void Use(TextTable table) => current.Value = table;

    public static void Use(Tetherline.Platform.Core.Engine engine, TextTable table) => current.Set(engine, table);

    /// <summary>The text of <paramref name="key"/> in the language shown now.</summary>
    public static string Get(string key) => Current.Get(key);

    public static string Format(string key, params object?[] args) => Current.Format(key, args);
}
