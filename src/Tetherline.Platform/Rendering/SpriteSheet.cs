namespace Tetherline.Platform.Rendering;

/// <summary>The sprites one atlas build produced and the texture pages that hold them.</summary>
public sealed class SpriteSheet
{
    internal SpriteSheet(string name, IReadOnlyList<string> pages, IReadOnlyList<Sprite> sprites)
    {
        this.name = name; PageNames = pages; Sprites = sprites;
    }

    public string name { get; }
    public IReadOnlyList<string> PageNames { get; }
    public IReadOnlyList<Sprite> Sprites { get; }
}
