using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// A one-shot request to draw the world of the next frame into an off-screen target of a given size
/// (see <see cref="RenderSystem.CaptureNextFrame"/>). Whoever asked owns <see cref="Target"/> once done.
/// </summary>
public sealed class FrameCapture
{
    internal FrameCapture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The world as the main camera saw it, set when <see cref="IsDone"/>; null when drawing failed.</summary>
    public RenderTarget2D? Target { get; internal set; }
    /// <summary>True once the frame was drawn (or the attempt failed, leaving <see cref="Target"/> null).</summary>
    public bool IsDone { get; internal set; }
}
