using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>Draws a sprite at its transform: pivot at the origin, sized by pixels per unit or an explicit size.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>World size to draw at instead of the sprite's own; null uses the sprite's size.</summary>
    public Vector2? size { get; set; }

    // A whole race road is live at once; only the pieces near the camera cost a frame anything.
    protected internal override bool IsOutside(in Bounds view) => !bounds.Intersects(view);

    public override Bounds bounds
    {
        get
        {
            if (sprite is null) return new Bounds(Pos2(), Pos2());
            Corners(out var bl, out var br, out var tr, out var tl);
            return new Bounds(bl, bl).Encapsulate(br).Encapsulate(tr).Encapsulate(tl);
        }
    }

    protected internal override void Draw(RenderBatcher batch)
    {
        if (sprite is null || batch.Textures is null) return;
        Corners(out var bl, out var br, out var tr, out var tl);
        if (sprite.TextureName == Sprite.WhiteTextureName) { batch.WhiteQuad(bl, br, tr, tl, VertexColor()); return; }
        var tex = batch.Textures.Resolve(sprite);
        if (tex is null) return;
        var r = sprite.rect;
        float u0 = r.Left / (float)tex.Width, u1 = r.Right / (float)tex.Width;
        float vTop = r.Top / (float)tex.Height, vBottom = r.Bottom / (float)tex.Height;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (vTop, vBottom) = (vBottom, vTop);
        batch.Quad(tex, bl, br, tr, tl, new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop), VertexColor());
    }

    private void Corners(out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl)
    {
        var s = sprite!;
        var wsize = size ?? s.WorldSize;
        float x0 = -s.pivot.X * wsize.X, x1 = x0 + wsize.X;
        float y0 = -s.pivot.Y * wsize.Y, y1 = y0 + wsize.Y;
        var m = transform.localToWorldMatrix;
        bl = Vector2.Transform(new Vector2(x0, y0), m);
        br = Vector2.Transform(new Vector2(x1, y0), m);
        tr = Vector2.Transform(new Vector2(x1, y1), m);
        tl = Vector2.Transform(new Vector2(x0, y1), m);
    }

    private Vector2 Pos2() { var p = transform.position; return new Vector2(p.X, p.Y); }
}
