using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down +z at its transform's x/y. <see cref="orthographicSize"/> is half
/// the visible height in world units; the width follows the screen's aspect. Screen points are pixels
/// with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(49, 77, 121);

    /// <summary>The current engine's main camera: the first live one tagged "MainCamera", else the first live one.</summary>
    public static Camera? main => Engine.Current.Render.MainCamera;

    public float aspect => engine.Screen.width / (float)engine.Screen.height;
    public int pixelWidth => engine.Screen.width;
    public int pixelHeight => engine.Screen.height;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / engine.Screen.height;

    public Vector3 ScreenToWorldPoint(Vector3 screen) => CameraMath.ScreenToWorld(screen, transform.position, orthographicSize, engine.Screen.width, engine.Screen.height);

    public Vector3 WorldToScreenPoint(Vector3 world) => CameraMath.WorldToScreen(world, transform.position, orthographicSize, engine.Screen.width, engine.Screen.height);

    /// <summary>The world box the camera sees.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = transform.position;
            var half = new Vector2(orthographicSize * aspect, orthographicSize);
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
