using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Bench.Draw;

/// <summary>The comparison: a plain SpriteBatch frame of a given number of textured sprites spread over the screen.</summary>
internal sealed class SpriteLoop : IDisposable
{
    private readonly SpriteBatch batch;
    private readonly Texture2D texture;

    public SpriteLoop(GraphicsDevice device)
    {
        batch = new SpriteBatch(device);
        texture = new Texture2D(device, 64, 64);
        var pixels = new Color[64 * 64];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % 64 * 4, i / 64 * 4, 200);
        texture.SetData(pixels);
    }

    /// <summary>Draws <paramref name="sprites"/> sprites; with <paramref name="coverScreenOnce"/> they are sized to cover about one screen between them, as a road's many small triangles do.</summary>
    public void Draw(GraphicsDevice device, int sprites, bool coverScreenOnce = false)
    {
        device.Clear(Color.CornflowerBlue);
        var size = device.Viewport.Bounds.Size;
        float scale = coverScreenOnce ? MathF.Sqrt(size.X * size.Y / (float)Math.Max(1, sprites)) / 64f : 1f;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < sprites; i++)
        {
            var at = new Vector2(i * 37 % size.X, i * 53 % size.Y);
            batch.Draw(texture, at, null, Color.White, i * 0.1f, new Vector2(32, 32), scale * (1f + i % 3 * 0.5f), SpriteEffects.None, 0f);
        }
        batch.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        texture.Dispose();
    }
}
