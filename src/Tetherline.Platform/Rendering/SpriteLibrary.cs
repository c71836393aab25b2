namespace Tetherline.Platform.Rendering;

/// <summary>Every named sprite of the game, wherever its pixels live (atlas page, single texture, white pixel).</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteLibrary() { Add(Sprite.White); }

    public int Count => sprites.Count;

    public void Add(Sprite sprite)
    {
        if (!sprites.TryAdd(sprite.name, sprite))
            throw new ArgumentException($"A sprite named '{sprite.name}' is already registered.", nameof(sprite));
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name, or null when there is no name or the art is not loaded (headless runs).</summary>
    public Sprite? Find(string? name) => name is not null && sprites.TryGetValue(name, out var s) ? s : null;

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}' is registered ({sprites.Count} sprites known).");
}
