using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>Named textures, loaded or generated once a graphics device exists (placeholder until the render layer lands).</summary>
public sealed class TextureStore
{
    /// <summary>The texture behind a sprite, or null headless / when it is unknown.</summary>
    public Texture2D? Resolve(Sprite sprite) { _ = sprite; return null; }
}
