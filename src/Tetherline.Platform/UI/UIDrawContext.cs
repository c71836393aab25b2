using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Rendering;

namespace Tetherline.Platform.UI;

/// <summary>What graphics draw with during one interface pass.</summary>
internal sealed class UIDrawContext
{
    private readonly TextureStore textures;

    public UIDrawContext(TextureStore textures, UIBatcher batcher)
    {
        this.textures = textures;
        Batcher = batcher;
    }

    public UIBatcher Batcher { get; }
    public UIMesh Mesh { get; } = new();
    public GraphicsDevice? Device => Batcher.Device;
    /// <summary>Pixels per unit where the graphic being drawn sits: the canvas's scale times the zooms above it.</summary>
    public float UnitScale { get; set; } = 1f;

    /// <summary>The texture and source region for a sprite; a white pixel for none; null when its texture is missing.</summary>
    public Texture2D? TextureFor(Sprite? sprite, out Rectangle source)
    {
        if (sprite is null || sprite.TextureName == Sprite.WhiteTextureName)
        {
            source = new Rectangle(0, 0, 1, 1);
            return Batcher.WhitePixel;
        }
        source = sprite.rect;
        return textures.Resolve(sprite);
    }
}
