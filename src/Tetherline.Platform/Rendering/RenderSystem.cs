using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// The engine's drawing: the live renderers and cameras, per-frame simulation of trails and particles,
/// and the world pass (sorted back to front, batched by texture) followed by the interface.
/// </summary>
public sealed class RenderSystem : IDisposable
{
    private readonly struct DrawItem
    {
        public DrawItem(DrawKey key, Renderer renderer) { Key = key; Renderer = renderer; }
        public DrawKey Key { get; }
        public Renderer Renderer { get; }
    }

    // A cached delegate: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<DrawItem> ByKey = static (a, b) => DrawKey.Compare(a.Key, b.Key);

    private readonly Engine engine;
    private readonly List<Renderer> renderers = new(256);
    private readonly List<Renderer> simulated = new(64);
    private readonly List<Camera> cameras = new(2);
    private DrawItem[] drawItems = new DrawItem[256];
    private RenderBatcher? batcher;
    private long nextSequence;
    private int nextParticleSeed = 1;

    internal RenderSystem(Engine engine) { this.engine = engine; }

    public TextureStore Textures { get; } = new();

    /// <summary>The font for world text at an em size in pixels (for example the interface's font library's GetFont).</summary>
    public Func<int, FontStashSharp.DynamicSpriteFont>? FontSource { get; set; }

    internal WorldTextQuads TextQuads { get; } = new();
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Counts of the last drawn frame.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Clear colour when no camera is live.</summary>
    public Color FallbackBackground { get; set; } = Color.Black;

    public int RendererCount => renderers.Count;
    public bool HasDevice => batcher is not null;

    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++) if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Register(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = renderers.Count;
        r.Sequence = nextSequence++;
        renderers.Add(r);
        if (r.NeedsSimulation) simulated.Add(r);
    }

    internal void Unregister(Renderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0) return;
        int last = renderers.Count - 1;
        if (i != last) { renderers[i] = renderers[last]; renderers[i].RegistryIndex = i; }
        renderers.RemoveAt(last);
        r.RegistryIndex = -1;
        if (r.NeedsSimulation) simulated.Remove(r);
    }

    internal void RegisterCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void UnregisterCamera(Camera c) => cameras.Remove(c);

    internal int NextParticleSeed() => nextParticleSeed++;

    /// <summary>Advances trails and particle systems; the engine calls this once per frame after LateUpdate.</summary>
    internal void Simulate()
    {
        for (int i = 0; i < simulated.Count; i++)
        {
            var r = simulated[i];
            float dt = r is ParticleSystem { main.useUnscaledTime: true } ? engine.Clock.unscaledDeltaTime : engine.Clock.frameDeltaTime;
            try { r.Simulate(dt); }
            catch (Exception e) { engine.Log.Exception(e, r); }
        }
    }

    /// <summary>Fills <paramref name="results"/> with the live renderers in draw order (back to front).</summary>
    public void GetDrawOrder(List<Renderer> results)
    {
        results.Clear();
        int n = SortLive();
        for (int i = 0; i < n; i++) results.Add(drawItems[i].Renderer);
    }

    /// <summary>Creates the device resources and every registered texture; the host calls this once at start.</summary>
    public void AttachDevice(GraphicsDevice device)
    {
        batcher?.Dispose();
        batcher = new RenderBatcher(device) { Textures = Textures };
        Textures.AttachDevice(device);
    }

    /// <summary>Draws the world through the main camera into the current render target, then the interface.</summary>
    public void Draw(GraphicsDevice device)
    {
        if (batcher is null || !ReferenceEquals(batcher.Device, device)) AttachDevice(device);
        var b = batcher!;
        var camera = MainCamera;
        device.Clear(camera?.backgroundColor ?? FallbackBackground);
        int n = 0;
        if (camera is not null)
        {
            n = SortLive();
            b.Begin(camera.ViewProjection);
            for (int i = 0; i < n; i++)
            {
                var r = drawItems[i].Renderer;
                if (r.forceHidden) continue;
                try { r.Draw(b); }
                catch (Exception e) { engine.Log.Exception(e, r); }
            }
            b.End();
        }
        LastFrame = new RenderStats(b.DrawCalls, n, b.Sprites, b.Triangles, b.TextureSwitches);
        engine.UI.Draw(device);
    }

    private int SortLive()
    {
        int n = renderers.Count;
        if (drawItems.Length < n) drawItems = new DrawItem[Math.Max(n, drawItems.Length * 2)];
        for (int i = 0; i < n; i++) drawItems[i] = new DrawItem(renderers[i].Key, renderers[i]);
        drawItems.AsSpan(0, n).Sort(ByKey);
        return n;
    }

    public void Dispose()
    {
        batcher?.Dispose();
        batcher = null;
        Textures.Dispose();
    }
}
