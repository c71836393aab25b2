using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// A region of a named texture (a loaded or generated PNG, usually packed into an atlas). Sprites exist
/// without a graphics device; the texture is resolved by the render system when drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string textureName, Rectangle source, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        TextureName = textureName;
        rect = source;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; }
    public string TextureName { get; }
    /// <summary>Pixels of the texture, top-left origin.</summary>
    public Rectangle rect { get; }
    /// <summary>Pivot as a fraction of the rect, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>A 1×1 white pixel, tinted by renderers: plain rectangles need no art.</summary>
    public static readonly Sprite White = new("White", WhiteTextureName, new Rectangle(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
    public const string WhiteTextureName = "__white";

    public override string ToString() => name;
}
