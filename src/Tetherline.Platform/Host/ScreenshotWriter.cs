/*
 * Renders at the back buffer's size through the engine's own draw call, then reports the outcome
 * in the log and as a bool; the listed file, access and graphics exceptions become false, others
 * reach the caller.
 */
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Host;

/// <summary>Draws one frame into an off-screen target and saves it as a PNG.</summary>
internal static class ScreenshotWriter
{
    public static bool Save(Engine engine, GraphicsDevice device, string path, int multiSampleCount)
    {
        var pp = device.PresentationParameters;
        try
        {
            using var target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None, multiSampleCount, RenderTargetUsage.PreserveContents);
            device.SetRenderTarget(target);
            engine.Render.Draw(device);
            // Unbinding comes before SaveAsPng because the target's pixels, multisampled ones
            // included, are only ready to read once it is no longer being drawn to.
            device.SetRenderTarget(null);
            // The full path gives a bare "shot.png" the current directory as its parent.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var file = File.Create(path)) target.SaveAsPng(file, target.Width, target.Height);
            engine.Log.Info($"screenshot: {path} ({target.Width}x{target.Height}, {engine.Render.LastFrame})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            // A throw while drawing skips the earlier unbind, so the back buffer is restored here.
            device.SetRenderTarget(null);
            engine.Log.Error($"screenshot: cannot save '{path}': {e.Message}");
            return false;
        }
    }
}
