using Tetherline.Platform.Rendering;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    /// <summary>Whether the renderer's bounds overlap what the camera sees.</summary>
    public static bool IsVisibleToCamera(this Renderer renderer, Camera camera) => camera.ViewBounds.Intersects(renderer.bounds);
}
