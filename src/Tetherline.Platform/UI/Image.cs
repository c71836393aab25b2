using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Platform.UI;

/// <summary>A sprite (or a plain rectangle without one) drawn in the rectangle: whole, nine-sliced or filled.</summary>
public class Image : Graphic
{
    private float fillAmountValue = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public bool preserveAspect { get; set; }
    public bool fillCenter { get; set; } = true;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public float fillAmount { get => fillAmountValue; set => fillAmountValue = Math.Clamp(value, 0f, 1f); }
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Sprite pixels per canvas unit for sliced borders, on top of the sprite's own density.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite's pixel size, or zero without a sprite.</summary>
    public Vector2 NativeSize => sprite is null ? Vector2.Zero : new Vector2(sprite.rect.Width, sprite.rect.Height);

    public void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, sprite.rect.Width);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, sprite.rect.Height);
    }

    /// <summary>Fills <paramref name="mesh"/> (cleared first) with this image's triangles in local space.</summary>
    public void BuildMesh(UIMesh mesh)
    {
        mesh.Clear();
        var r = rectTransform.rect;
        if (preserveAspect && sprite is not null && type != ImageType.Sliced) r = FitAspect(r, sprite.rect.Width, sprite.rect.Height);
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                float unitsPerPixel = 100f / (sprite.pixelsPerUnit * pixelsPerUnitMultiplier);
                var b = sprite.border;
                var uvBorder = new Vector4(b.X / sprite.rect.Width, b.Y / sprite.rect.Height, b.Z / sprite.rect.Width, b.W / sprite.rect.Height);
                ImageMesh.Sliced(mesh, r, b * unitsPerPixel, uvBorder, fillCenter);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                ImageMesh.Radial360(mesh, r, fillAmountValue, fillOrigin, fillClockwise);
                break;
            case ImageType.Filled:
                ImageMesh.Linear(mesh, r, fillMethod == FillMethod.Horizontal, fillAmountValue, fillOrigin);
                break;
            default:
                ImageMesh.Simple(mesh, r);
                break;
        }
    }

    /// <summary>The largest rectangle of the sprite's shape inside <paramref name="r"/>, placed by the pivot.</summary>
    internal Rect FitAspect(Rect r, float w, float h)
    {
        if (w <= 0 || h <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = w / h;
        var size = r.width / r.height > aspect ? new Vector2(r.height * aspect, r.height) : new Vector2(r.width, r.width / aspect);
        var pivot = rectTransform.pivot;
        var pos = r.position + (r.size - size) * pivot;
        return new Rect(pos, size);
    }

    internal override void Draw(UIDrawContext context, in Matrix localToScreen, Color tint)
    {
        var texture = context.TextureFor(sprite, out var source);
        if (texture is null) return;
        BuildMesh(context.Mesh);
        context.Batcher.DrawMesh(texture, source, context.Mesh, localToScreen, tint, vertexColorModifier, rectTransform.rect);
    }
}
