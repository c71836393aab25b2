using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Collects the world's triangles and sends them in as few draw calls as the texture changes allow:
/// one effect, premultiplied alpha, linear filtering, no depth test (order is decided before).
/// </summary>
public sealed class RenderBatcher : IDisposable
{
    // 16-bit indices keep the Reach profile; a full buffer just flushes.
    public const int MaxVertices = 16384;
    public const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true };
    private Texture2D? texture;
    private int vertexCount, indexCount;
    private int drawCalls, sprites, triangles, textureSwitches;
    private bool begun;

    internal RenderBatcher(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device => device;
    internal TextureStore? Textures { get; set; }

    internal void Begin(Matrix viewProjection)
    {
        if (begun) throw new InvalidOperationException("The batcher is already drawing.");
        begun = true;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = viewProjection;
        drawCalls = sprites = triangles = textureSwitches = 0;
        texture = null;
        vertexCount = indexCount = 0;
    }

    internal void End()
    {
        Flush();
        begun = false;
    }

    public int DrawCalls => drawCalls;
    public int Sprites => sprites;
    public int Triangles => triangles;
    public int TextureSwitches => textureSwitches;

    /// <summary>Counts one logical sprite (a quad or a glyph run) for the frame's statistics.</summary>
    public void CountSprite(int n = 1) => sprites += n;

    /// <summary>
    /// Reserves room for a run of triangles on one texture. Write the vertices into the returned slice and
    /// absolute indices (<paramref name="firstVertex"/> + your vertex number) into <paramref name="indexSlice"/>.
    /// </summary>
    public Span<VertexPositionColorTexture> Reserve(Texture2D tex, int vertexNeed, int indexNeed, out Span<short> indexSlice, out int firstVertex)
    {
        if (!begun) throw new InvalidOperationException("The batcher draws only inside the render pass.");
        if (vertexNeed > MaxVertices || indexNeed > MaxIndices)
            throw new ArgumentOutOfRangeException(nameof(vertexNeed), $"One run may hold at most {MaxVertices} vertices and {MaxIndices} indices.");
        if (!ReferenceEquals(tex, texture))
        {
            Flush();
            if (texture is not null) textureSwitches++;
            texture = tex;
        }
        else if (vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices) Flush();
        firstVertex = vertexCount;
        indexSlice = indices.AsSpan(indexCount, indexNeed);
        var slice = vertices.AsSpan(vertexCount, vertexNeed);
        vertexCount += vertexNeed;
        indexCount += indexNeed;
        return slice;
    }

    /// <summary>
    /// Like <see cref="Reserve"/> for plain-coloured triangles: joins the current batch when its texture
    /// holds a white texel (atlas pages do), else uses the white pixel. Give every vertex <paramref name="whiteUv"/>.
    /// </summary>
    public Span<VertexPositionColorTexture> ReserveWhite(int vertexNeed, int indexNeed, out Span<short> indexSlice, out int firstVertex, out Vector2 whiteUv)
    {
        var store = Textures ?? throw new InvalidOperationException("The batcher has no texture store.");
        var tex = texture;
        if (tex is null || !store.TryGetWhiteUv(tex, out whiteUv))
        {
            tex = store.White;
            store.TryGetWhiteUv(tex, out whiteUv);
        }
        return Reserve(tex, vertexNeed, indexNeed, out indexSlice, out firstVertex);
    }

    /// <summary>A quad from four corners (bottom-left, bottom-right, top-right, top-left) with matching uvs.</summary>
    public void Quad(Texture2D tex, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl,
                     Vector2 uvBl, Vector2 uvBr, Vector2 uvTr, Vector2 uvTl, Color c)
    {
        var v = Reserve(tex, 4, 6, out var ix, out int first);
        v[0] = new VertexPositionColorTexture(new Vector3(bl, 0), c, uvBl);
        v[1] = new VertexPositionColorTexture(new Vector3(br, 0), c, uvBr);
        v[2] = new VertexPositionColorTexture(new Vector3(tr, 0), c, uvTr);
        v[3] = new VertexPositionColorTexture(new Vector3(tl, 0), c, uvTl);
        short f = (short)first;
        ix[0] = f; ix[1] = (short)(f + 1); ix[2] = (short)(f + 2);
        ix[3] = f; ix[4] = (short)(f + 2); ix[5] = (short)(f + 3);
        sprites++;
    }

    /// <summary>A plain-coloured quad that joins the current batch where it can (see <see cref="ReserveWhite"/>).</summary>
    public void WhiteQuad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color c)
    {
        var v = ReserveWhite(4, 6, out var ix, out int first, out var uv);
        v[0] = new VertexPositionColorTexture(new Vector3(bl, 0), c, uv);
        v[1] = new VertexPositionColorTexture(new Vector3(br, 0), c, uv);
        v[2] = new VertexPositionColorTexture(new Vector3(tr, 0), c, uv);
        v[3] = new VertexPositionColorTexture(new Vector3(tl, 0), c, uv);
        short f = (short)first;
        ix[0] = f; ix[1] = (short)(f + 1); ix[2] = (short)(f + 2);
        ix[3] = f; ix[4] = (short)(f + 2); ix[5] = (short)(f + 3);
        sprites++;
    }

    private void Flush()
    {
        if (indexCount == 0 || texture is null) { vertexCount = indexCount = 0; return; }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        drawCalls++;
        triangles += indexCount / 3;
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
    }
}
