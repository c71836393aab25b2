using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Rect = Tetherline.Platform.UI.Rect;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down +z at its transform's x/y. <see cref="orthographicSize"/> is half
/// the visible height in world units; the width follows the aspect of the part of the screen it draws
/// into, <see cref="rect"/> (the whole screen unless set). Screen points are pixels with the origin at the
/// bottom-left of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize { get; set; } = 5f;

    /// <summary>
    /// When above 0, the view keeps at least the width a view of this aspect would have: drawn into a
    /// narrower part of the screen it shows more height instead of less width. Follows every size change.
    /// </summary>
    public float minimumAspect { get; set; }

    /// <summary>Half the height actually shown: <see cref="orthographicSize"/>, grown on views narrower than <see cref="minimumAspect"/>.</summary>
    public float ViewHalfHeight => HalfHeightFor(orthographicSize, minimumAspect, aspect);

    public static float HalfHeightFor(float size, float minimumAspect, float aspect) =>
        minimumAspect > 0f && aspect < minimumAspect ? size * minimumAspect / aspect : size;
    public Color backgroundColor { get; set; } = new(49, 77, 121);

    /// <summary>The current engine's main camera: the first live one tagged "MainCamera", else the first live one.</summary>
    public static Camera? main => Engine.Current.Render.MainCamera;

    private static readonly Rect FullScreen = new(0f, 0f, 1f, 1f);
    private Rect viewportRect = FullScreen;

    /// <summary>
    /// The part of the screen drawn into, as fractions of it from the bottom-left (x, y, width, height);
    /// kept inside the screen. Outside it the screen is black.
    /// </summary>
    public Rect rect
    {
        get => viewportRect;
        set
        {
            float x = Math.Clamp(value.x, 0f, 1f), y = Math.Clamp(value.y, 0f, 1f);
            viewportRect = new Rect(x, y, Math.Clamp(value.width, 0f, 1f - x), Math.Clamp(value.height, 0f, 1f - y));
        }
    }

    /// <summary>True when <see cref="rect"/> is the whole screen.</summary>
    public bool CoversScreen => viewportRect == FullScreen;

    public float aspect => pixelWidth / (float)pixelHeight;
    public int pixelWidth => Math.Max(1, (int)MathF.Round(viewportRect.width * engine.Screen.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(viewportRect.height * engine.Screen.height));

    /// <summary>The bottom-left pixel of the drawn part of the screen.</summary>
    public Vector2 pixelOrigin => new(MathF.Round(viewportRect.x * engine.Screen.width), MathF.Round(viewportRect.y * engine.Screen.height));

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * ViewHalfHeight / pixelHeight;

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        CameraMath.ScreenToWorld(screen - new Vector3(pixelOrigin, 0f), transform.position, ViewHalfHeight, pixelWidth, pixelHeight);

    public Vector3 WorldToScreenPoint(Vector3 world) =>
        CameraMath.WorldToScreen(world, transform.position, ViewHalfHeight, pixelWidth, pixelHeight) + new Vector3(pixelOrigin, 0f);

    /// <summary>The world box the camera sees.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = transform.position;
            float h = ViewHalfHeight;
            var half = new Vector2(h * aspect, h);
            return new Bounds(new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    /// <summary>World to clip space for drawing.</summary>
    public Matrix ViewProjection
    {
        get
        {
            var b = ViewBounds;
            return Matrix.CreateOrthographicOffCenter(b.min.X, b.max.X, b.min.Y, b.max.Y, -1f, 1f);
        }
    }

    protected internal override void OnBecameLive() => engine.Render.RegisterCamera(this);
    protected internal override void OnBecameDead() => engine.Render.UnregisterCamera(this);
}
