/*
 * Turns each glyph quad from FontStashSharp into four vertices and six indices reserved in a
 * render batch. Begin supplies the batch and matrix and restarts the glyph count, DrawQuad then
 * runs once per glyph, and End drops the batch. Outside that pair DrawQuad and GraphicsDevice
 * throw, while Glyphs stays readable until the next Begin.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>Receives FontStashSharp's glyph quads (pixels, y down) and puts them into the world batch through a matrix.</summary>
internal sealed class WorldTextQuads : IFontStashRenderer2
{
    private RenderBatcher? batch;
    private Matrix toWorld;

    public GraphicsDevice GraphicsDevice => batch?.Device ?? throw new InvalidOperationException("World text draws only inside the render pass.");

    public int Glyphs { get; private set; }

    public void Begin(RenderBatcher target, Matrix textToWorld) { batch = target; toWorld = textToWorld; Glyphs = 0; }
    public void End() => batch = null;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
                         ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var b = batch ?? throw new InvalidOperationException("World text draws only inside the render pass.");
        var v = b.Reserve(texture, 4, 6, out var ix, out int first);
        v[0] = Place(bottomLeft);
        v[1] = Place(bottomRight);
        v[2] = Place(topRight);
        v[3] = Place(topLeft);
        // Indices are offset by the reserved block's first vertex: with first = 8 the triangles
        // are 8, 9, 10 and 8, 10, 11, sharing the bottomLeft to topRight diagonal.
        short f = (short)first;
        ix[0] = f; ix[1] = (short)(f + 1); ix[2] = (short)(f + 2);
        ix[3] = f; ix[4] = (short)(f + 2); ix[5] = (short)(f + 3);
        Glyphs++;
    }

    private VertexPositionColorTexture Place(in VertexPositionColorTexture src)
    {
        // Y is negated before the matrix applies, so pixel (3, 10) enters it as (3, -10).
        var p = Vector2.Transform(new Vector2(src.Position.X, -src.Position.Y), toWorld);
        return new VertexPositionColorTexture(new Vector3(p, 0f), src.Color, src.TextureCoordinate);
    }
}
