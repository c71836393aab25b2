/*
 * Draws the frame figures in the top-left corner while toggled on and given a font source. Draw
 * rewrites the shared text when a refresh is due, then measures it to size the panel behind.
 * Graphics objects are made on the first visible draw and kept until the device changes.
 */
using Tetherline.Platform.Host;
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Host.Frames;

/// <summary>
/// The F3 corner panel over everything the game draws. Its text is refreshed twice a second into one
/// reused buffer; drawing it allocates nothing.
/// </summary>
internal sealed class FrameFiguresOverlay : IDisposable
{
    private static readonly long RefreshTicks = HostClock.TicksPerSecond / 2;
    private static readonly Color Panel = new(0, 0, 0, 190);

    private readonly StringBuilder text = new(512);
    private SpriteBatch? batch;
    private Texture2D? white;
    private long nextRefresh;

    public bool Visible { get; private set; }

    /// <summary>
    /// Zero makes the next visible draw refresh at once instead of showing old figures.
    /// </summary>
    public void Toggle() { Visible = !Visible; nextRefresh = 0; }

    public void Draw(GraphicsDevice device, FrameFigures figures, Func<int, DynamicSpriteFont>? fontSource, long now)
    {
        if (!Visible || fontSource is null) return;
        if (now >= nextRefresh)
        {
            // This call also moves the allocation mark in the figures, so B/frame covers the
            // frames since the last refresh.
            figures.WriteOverlay(text, now);
            nextRefresh = now + RefreshTicks;
        }
        if (batch is null || batch.GraphicsDevice != device)
        {
            batch?.Dispose(); white?.Dispose();
            batch = new SpriteBatch(device);
            // One white pixel, stretched and tinted, paints the panel.
            white = new Texture2D(device, 1, 1);
            white.SetData(new[] { Color.White });
        }
        var screen = device.Viewport;
        // A height of 1080 gives 19; below 728 it stays at 13.
        int size = Math.Clamp(screen.Height / 56, 13, 28);
        var font = fontSource(size);
        var extent = font.MeasureString(text);
        int pad = size / 2;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(white, new Rectangle(0, 0, (int)extent.X + pad * 2, (int)extent.Y + pad * 2), Panel);
        font.DrawText(batch, text, new Vector2(pad, pad), Color.White);
        batch.End();
    }

    public void Dispose()
    {
        batch?.Dispose();
        white?.Dispose();
    }
}
