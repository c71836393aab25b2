using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns the window into canvas units.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend in log space between matching the reference width (0) and the reference height (1).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference rectangle fits in the window; the canvas grows past it on one axis.</summary>
    Expand,
}

/// <summary>Scales a canvas with the window: one canvas unit is <see cref="ScaleFactor(int, int)"/> pixels.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution { get; set; } = new(1080, 1920);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactor(int screenWidth, int screenHeight) => screenMatchMode == ScreenMatchMode.Expand
        ? ExpandFactor(referenceResolution, screenWidth, screenHeight)
        : ScaleFactor(referenceResolution, matchWidthOrHeight, screenWidth, screenHeight);

    public static float ScaleFactor(Vector2 reference, float match, int screenWidth, int screenHeight)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(screenWidth / reference.X);
        float logH = MathF.Log2(screenHeight / reference.Y);
        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * t);
    }

    public static float ExpandFactor(Vector2 reference, int screenWidth, int screenHeight)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }
}
