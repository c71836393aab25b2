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
    private FrameCapture? pendingCapture;
    private long nextSequence;
    private int nextParticleSeed = 1;

    internal RenderSystem(Engine engine) { this.engine = engine; }

    public TextureStore Textures { get; } = new();

    /// <summary>The font for world text at an em size in pixels (for example the interface's font library's GetFont).</summary>
    public Func<int, FontStashSharp.DynamicSpriteFont>? FontSource { get; set; }
    /// <summary>Glyphs asked for ahead of their first drawing (every text's size, the numerals), rasterised after each frame.</summary>
    public Text.GlyphWarmer Glyphs { get; } = new();
    private int worldFramesDrawn;

    internal WorldTextQuads TextQuads { get; } = new();
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Counts of the last drawn frame.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Clear colour when no camera is live.</summary>
    public Color FallbackBackground { get; set; } = Color.Black;

    /// <summary>
    /// Leaves the world out of the screen pass (the clear and the interface still happen): for a still
    /// picture that covers the whole screen, such as a popup's blurred backdrop.
    /// </summary>
    public bool SkipWorldPass { get; set; }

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

    /// <summary>
    /// Makes room for <paramref name="count"/> live renderers, so a scene that switches on many at once (a
    /// whole level changing its look at once) does not grow the registry or the draw list mid-play.
    /// </summary>
    public void ReserveRenderers(int count)
    {
        renderers.EnsureCapacity(count);
        if (drawItems.Length < count) Array.Resize(ref drawItems, count);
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

    /// <summary>Particle arrays and trail rings handed from torn-down effects to new ones.</summary>
    internal EffectBuffers EffectBuffers { get; } = new();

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

    /// <summary>
    /// Asks for the world of the next drawn frame, seen through the main camera, in a target of the given
    /// size (drawn before the screen pass, without the interface). Null when there is no device to draw
    /// with (headless); a newer request replaces one still pending.
    /// </summary>
    public FrameCapture? CaptureNextFrame(int width, int height)
    {
        if (batcher is null || width <= 0 || height <= 0) return null;
        if (pendingCapture is not null) pendingCapture.IsDone = true;
        pendingCapture = new FrameCapture(width, height);
        return pendingCapture;
    }

    /// <summary>Draws the world through the main camera into the current render target, then the interface.</summary>
    public void Draw(GraphicsDevice device)
    {
        if (batcher is null || !ReferenceEquals(batcher.Device, device)) AttachDevice(device);
        var b = batcher!;
        var camera = MainCamera;
        int n = camera is null ? 0 : SortLive();
        if (pendingCapture is { } capture)
        {
            pendingCapture = null;
            Capture(device, b, camera, n, capture);
        }
        bool banded = camera is { CoversScreen: false } && !SkipWorldPass;
        device.Clear(banded ? Color.Black : camera?.backgroundColor ?? FallbackBackground);
        if (camera is not null && !SkipWorldPass)
        {
            var screen = device.Viewport;
            // A camera drawing into part of the screen: the bands around it stay black, its own part gets
            // its background painted first (a clear would fill the bands too).
            if (banded) device.Viewport = PartOf(screen, camera);
            DrawWorld(b, camera, n, paintBackground: banded);
            if (banded) device.Viewport = screen;
        }
        else n = 0;
        LastFrame = new RenderStats(b.DrawCalls, n, b.Sprites, b.Triangles, b.TextureSwitches);
        engine.UI.Draw(device);
        // After the frame's own drawing: glyphs the next screens will need, a little each frame, from the
        // second frame with a world on, so the start is not held back by them.
        if (n > 0 && worldFramesDrawn < 2) worldFramesDrawn++;
        if (worldFramesDrawn >= 2) Glyphs.Run(device, engine.UI.LoadedFonts, FontSource);
    }

    // The device counts rows from the top.
    private static Viewport PartOf(Viewport screen, Camera camera)
    {
        var origin = camera.pixelOrigin;
        int top = screen.Height - (int)origin.Y - camera.pixelHeight;
        return new Viewport(screen.X + (int)origin.X, screen.Y + Math.Max(0, top), camera.pixelWidth, camera.pixelHeight);
    }

    private void DrawWorld(RenderBatcher b, Camera camera, int n, bool paintBackground = false)
    {
        b.Begin(camera.ViewProjection);
        if (paintBackground)
        {
            var v = camera.ViewBounds;
            b.WhiteQuad(v.min, new Vector2(v.max.X, v.min.Y), v.max, new Vector2(v.min.X, v.max.Y), camera.backgroundColor);
        }
        var view = camera.ViewBounds;
        for (int i = 0; i < n; i++)
        {
            var r = drawItems[i].Renderer;
            if (r.forceHidden || r.IsOutside(view)) continue;
            try { r.Draw(b); }
            catch (Exception e) { engine.Log.Exception(e, r); }
        }
        b.End();
    }

    private void Capture(GraphicsDevice device, RenderBatcher b, Camera? camera, int n, FrameCapture capture)
    {
        // One-shot, so the target array and the render target itself may be allocated here.
        var previous = device.GetRenderTargets();
        RenderTarget2D? target = null;
        try
        {
            target = new RenderTarget2D(device, capture.Width, capture.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            device.SetRenderTarget(target);
            device.Clear(camera?.backgroundColor ?? FallbackBackground);
            if (camera is not null) DrawWorld(b, camera, n);
            capture.Target = target;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            target?.Dispose();
            engine.Log.Error($"render: frame capture {capture.Width}x{capture.Height} failed: {e.Message}");
        }
        finally
        {
            if (previous.Length == 0) device.SetRenderTarget(null);
            else device.SetRenderTargets(previous);
            capture.IsDone = true;
        }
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
