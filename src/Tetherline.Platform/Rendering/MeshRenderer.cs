/*
 * Copies a mesh into the shared batch, transforming its vertices on the CPU. Draw picks the
 * textured or the white path, reserves vertex and index space there, then fills the returned spans
 * completely. The bounds come from the same mesh and matrix, and IsOutside tests them against the
 * view. The mesh is reached through a cached MeshFilter, which is looked up afresh after the
 * renderer becomes live.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> at its transform, coloured per vertex and
/// tinted. With a <see cref="sprite"/>, mesh uvs span that sprite's rect; without one the mesh is plain colour.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public Sprite? sprite { get; set; }

    /// <summary>
    /// Only the filter is cached; the mesh is read through it on every call, so a mesh swapped on
    /// the filter shows at once. While no filter is found, the lookup repeats.
    /// </summary>
    private Mesh? CurrentMesh => (filter ??= GetComponent<MeshFilter>())?.sharedMesh;

    // A whole race road is live at once; only the pieces near the camera cost a frame anything.
    protected internal override bool IsOutside(in Bounds view) => !bounds.Intersects(view);

    public override Bounds bounds
    {
        get
        {
            var mesh = CurrentMesh;
            var m = transform.localToWorldMatrix;
            if (mesh is null || mesh.vertexCount == 0) { var p = transform.position; return new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y)); }
            var lb = mesh.bounds;
            var a = Vector2.Transform(lb.min, m);
            // All four corners are needed because rotation can make any of them the extreme: a
            // square of side 1 turned by 45 degrees spans about 1.41.
            var result = new Bounds(a, a)
                .Encapsulate(Vector2.Transform(new Vector2(lb.max.X, lb.min.Y), m))
                .Encapsulate(Vector2.Transform(lb.max, m))
                .Encapsulate(Vector2.Transform(new Vector2(lb.min.X, lb.max.Y), m));
            return result;
        }
    }

    protected internal override void Draw(RenderBatcher batch)
    {
        var mesh = CurrentMesh;
        if (mesh is null || mesh.triangles.Length == 0 || batch.Textures is null) return;
        var pos = mesh.vertices;
        var cols = mesh.colors;
        var uvs = mesh.uv;
        var tris = mesh.triangles;
        // A colour array whose length differs from the vertex count is ignored and the tint alone
        // is used; uvs are treated likewise.
        bool hasColors = cols.Length == pos.Length;
        bool textured = sprite is not null && uvs.Length == pos.Length;

        Span<VertexPositionColorTexture> v;
        Span<short> ix;
        int first;
        Vector2 whiteUv = default;
        Vector2 uvOrigin = default, uvScale = default;
        if (textured)
        {
            var tex = batch.Textures.Resolve(sprite!);
            if (tex is null) return;
            var r = sprite!.rect;
            // Mesh uv v runs up; texture rows run down.
            uvOrigin = new Vector2(r.Left / (float)tex.Width, r.Bottom / (float)tex.Height);
            // The negative height flips v: for rows 64 to 128 of a 256-high texture, the origin is
            // 0.5 and the scale -0.25, so v = 1 lands on 0.25, the sprite's top.
            uvScale = new Vector2(r.Width / (float)tex.Width, -r.Height / (float)tex.Height);
            v = batch.Reserve(tex, pos.Length, tris.Length, out ix, out first);
        }
        else v = batch.ReserveWhite(pos.Length, tris.Length, out ix, out first, out whiteUv);

        var m = transform.localToWorldMatrix;
        var tint = color.ToVector4();
        var adjust = ColorAdjustment;
        // Without vertex colours every vertex gets this one value, which saves an HSV conversion
        // per vertex.
        var plain = ColorAdjust.Premultiply(ColorAdjust.ShiftHsva(tint, adjust));
        for (int i = 0; i < pos.Length; i++)
        {
            var p = Vector2.Transform(new Vector2(pos[i].X, pos[i].Y), m);
            // The tint multiplies before the HSVA shift, and premultiplying comes last because
            // both earlier steps work on straight alpha.
            var c = hasColors ? ColorAdjust.Premultiply(ColorAdjust.ShiftHsva(cols[i].ToVector4() * tint, adjust)) : plain;
            var uv = textured ? uvOrigin + uvs[i] * uvScale : whiteUv;
            v[i] = new VertexPositionColorTexture(new Vector3(p, 0f), c, uv);
        }
        // Mesh indices count from 0, so they move by the reserved block's first vertex: with first
        // = 100, index 2 becomes 102.
        for (int i = 0; i < tris.Length; i++) ix[i] = (short)(tris[i] + first);
        batch.CountSprite();
    }

    protected internal override void OnBecameLive()
    {
        filter = null;
        base.OnBecameLive();
    }
}
