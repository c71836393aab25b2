/*
 * Gathers interface triangles into shared vertex and index arrays and submits them to the graphics
 * device in batches. Begin must come first, since it supplies the device and the screen size that
 * clipping depends on; End submits what is left. DrawMesh and the glyph callback DrawQuad both go
 * through Reserve, which flushes when the texture changes or the arrays would overflow. SetClip
 * flushes too, so one batch has a single texture and a single scissor rectangle.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.UI;

/// <summary>
/// Collects the interface's triangles (images, fills, glyph quads from FontStashSharp) in screen pixels,
/// y up, and draws them in as few calls as texture and scissor changes allow.
/// </summary>
internal sealed class UIBatcher : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Indices are stored as short, so vertex numbers must stay within 32767; with this limit the
    /// highest is 8191.
    /// </summary>
    private const int MaxVertices = 8192;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxVertices * 3];
    /// <summary>
    /// With culling off, triangles of either winding are drawn, so a matrix that mirrors an axis
    /// cannot make them vanish.
    /// </summary>
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private GraphicsDevice? device;
    private BasicEffect? effect;
    private Texture2D? white;
    /// <summary>
    /// Texture the pending triangles belong to; null after End, until the next Reserve.
    /// </summary>
    private Texture2D? current;
    /// <summary>
    /// Kept in device pixels with y down, unlike the y-up rectangle given to SetClip; null means
    /// unclipped.
    /// </summary>
    private Rectangle? scissor;
    private int vertexCount, indexCount, screenWidth, screenHeight;

    public GraphicsDevice? Device => device;
    public GraphicsDevice GraphicsDevice => device ?? throw new InvalidOperationException("Interface drawing has not begun.");
    public Texture2D? WhitePixel => white;
    /// <summary>Maps FontStashSharp's glyph quads (text layout space) to the screen.</summary>
    public Matrix TextMatrix { get; set; } = Matrix.Identity;
    private IVertexColorModifier? textModifier;
    private Matrix textToLocalMatrix = Matrix.Identity;
    private Rect textRect;
    /// <summary>
    /// Running vertex number within the current text, four per glyph, counted only while a modifier
    /// is set.
    /// </summary>
    private int textVertexIndex;
    public int DrawCalls { get; private set; }

    public void Begin(GraphicsDevice graphicsDevice, int width, int height)
    {
        // The effect and the white pixel belong to one device, so they are rebuilt only when a
        // different device arrives.
        if (device != graphicsDevice)
        {
            effect?.Dispose(); white?.Dispose();
            device = graphicsDevice;
            effect = new BasicEffect(graphicsDevice) { VertexColorEnabled = true, TextureEnabled = true };
            white = new Texture2D(graphicsDevice, 1, 1);
            white.SetData(new[] { Color.White });
        }
        effect!.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        // Bottom is 0 and top is the height, which makes y run upward.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        screenWidth = width;
        screenHeight = height;
        scissor = null;
        DrawCalls = 0;
        graphicsDevice.BlendState = BlendState.AlphaBlend;
        graphicsDevice.DepthStencilState = DepthStencilState.None;
        graphicsDevice.SamplerStates[0] = SamplerState.LinearClamp;
    }

    public void End()
    {
        // Must run before the texture is cleared, because Flush discards pending triangles when
        // there is no current texture.
        Flush();
        current = null;
        if (device is null) return;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        // Widens the scissor to the whole screen so the last clip does not linger on the device.
        device.ScissorRectangle = new Rectangle(0, 0, screenWidth, screenHeight);
    }

    /// <summary>Clips what follows to a screen rectangle (pixels, y up), or stops clipping.</summary>
    public void SetClip(Rect? clip)
    {
        Rectangle? next = null;
        if (clip is { } c)
        {
            // Rounds outward so partly covered edge pixels stay visible, and flips y. On a screen
            // 100 high, y from 10.5 to 20.2 gives top 79 and bottom 90, a height of 11.
            int x0 = (int)MathF.Floor(c.xMin), x1 = (int)MathF.Ceiling(c.xMax);
            int top = screenHeight - (int)MathF.Ceiling(c.yMax), bottom = screenHeight - (int)MathF.Floor(c.yMin);
            next = new Rectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
        if (next == scissor) return;
        // Pending triangles were added under the old clip, so they are drawn before it is
        // replaced.
        Flush();
        scissor = next;
    }

    /// <summary>Adds a mesh whose texture coordinates are fractions of <paramref name="source"/> (v up).</summary>
    public void DrawMesh(Texture2D texture, Rectangle source, UIMesh mesh, in Matrix localToScreen, Color tint,
        IVertexColorModifier? modifier = null, Rect rect = default)
    {
        if (mesh.IndexCount == 0) return;
        Reserve(texture, mesh.VertexCount, mesh.IndexCount);
        var color = UIColor.Premultiply(tint);
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        // Read after Reserve, which may flush and set the count back to zero.
        int baseVertex = vertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = Vector2.Transform(mesh.Positions[i], localToScreen);
            var uv = mesh.Uvs[i];
            // Flips v, since texture rows run downward: for a source at Y 10 with height 20, v = 1
            // maps to row 10 and v = 0 to row 30.
            var tex = new Vector2((source.X + uv.X * source.Width) * iw, (source.Y + (1f - uv.Y) * source.Height) * ih);
            // The modifier gets the straight-alpha tint and its result is premultiplied
            // afterwards; premultiplying first would apply alpha twice.
            var vertexColor = modifier is null ? color : UIColor.Premultiply(modifier.ModifyVertexColor(i, mesh.Positions[i], rect, tint));
            vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(p, 0f), vertexColor, tex);
        }
        // Mesh indices count from the mesh's own first vertex, so they are shifted to where it
        // landed in the batch.
        for (int i = 0; i < mesh.IndexCount; i++) indices[indexCount++] = (short)(baseVertex + mesh.Indices[i]);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(texture, 4, 6);
        int b = vertexCount;
        if (textModifier is not null)
        {
            int glyph = textVertexIndex;
            textVertexIndex += 4;
            // The modifier numbers corners around the outline (top-left 0, top-right 1,
            // bottom-right 2, bottom-left 3), while the buffer stores bottom-left before
            // bottom-right. Hence the swapped + 3 and + 2.
            Add(topLeft, glyph); Add(topRight, glyph + 1); Add(bottomLeft, glyph + 3); Add(bottomRight, glyph + 2);
        }
        else
        {
            Add(topLeft); Add(topRight); Add(bottomLeft); Add(bottomRight);
        }
        indices[indexCount++] = (short)b; indices[indexCount++] = (short)(b + 1); indices[indexCount++] = (short)(b + 2);
        indices[indexCount++] = (short)(b + 1); indices[indexCount++] = (short)(b + 3); indices[indexCount++] = (short)(b + 2);
    }

    /// <summary>Text that follows is coloured per vertex by <paramref name="modifier"/> (null: as drawn).</summary>
    public void BeginTextColors(IVertexColorModifier? modifier, in Matrix textToLocal, Rect rect)
    {
        textModifier = modifier;
        textToLocalMatrix = textToLocal;
        textRect = rect;
        // Restarts numbering so the modifier sees each text's first glyph as vertices 0 to 3.
        textVertexIndex = 0;
    }

    /// <summary>The straight-alpha colour of the text run being drawn, for the vertex colour modifier.</summary>
    public Color TextColor { get; set; } = Color.White;

    private void Add(in VertexPositionColorTexture v, int index)
    {
        // The modifier works in the graphic's local space, so the layout position is converted for
        // it separately from the screen transform below. The incoming vertex colour is ignored in
        // favour of TextColor.
        var local = Vector3.Transform(v.Position, textToLocalMatrix);
        var color = UIColor.Premultiply(textModifier!.ModifyVertexColor(index, new Vector2(local.X, local.Y), textRect, TextColor));
        var p = Vector3.Transform(v.Position, TextMatrix);
        vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), color, v.TextureCoordinate);
    }

    private void Add(in VertexPositionColorTexture v)
    {
        var p = Vector3.Transform(v.Position, TextMatrix);
        // Keeps the colour handed in by the font renderer, which Text.Draw has already
        // premultiplied.
        vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), v.Color, v.TextureCoordinate);
    }

    private void Reserve(Texture2D texture, int vertexNeed, int indexNeed)
    {
        // A flush cannot make room for a graphic larger than the empty arrays, so this throws
        // instead of writing past the end.
        if (vertexNeed > MaxVertices || indexNeed > indices.Length) throw new InvalidOperationException("One interface graphic has too many vertices.");
        // With 8190 vertices pending, a glyph needing 4 would pass 8192, so the batch is drawn
        // first.
        if (texture != current || vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > indices.Length) Flush();
        current = texture;
    }

    private void Flush()
    {
        // Nothing drawable: the counts are still reset so stale vertices do not leak into the next
        // batch.
        if (indexCount == 0 || device is null || effect is null || current is null) { vertexCount = 0; indexCount = 0; return; }
        // Always scissor, to the whole screen when unclipped: toggling the scissor test between draws proved unreliable on Mesa.
        device.RasterizerState = clipped;
        device.ScissorRectangle = scissor ?? new Rectangle(0, 0, screenWidth, screenHeight);
        effect.Texture = current;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        // Releases only what this class created; the graphics device stays with its owner.
        effect?.Dispose();
        white?.Dispose();
        clipped.Dispose();
    }
}
