using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>How an image becomes a sprite: pivot (fraction, bottom-left origin), pixels per world unit, nine-slice border.</summary>
public readonly record struct SpriteImport(Vector2 Pivot, float PixelsPerUnit, Vector4 Border)
{
    public static SpriteImport Centered(float pixelsPerUnit = 100f) => new(new Vector2(0.5f, 0.5f), pixelsPerUnit, Vector4.Zero);
}
