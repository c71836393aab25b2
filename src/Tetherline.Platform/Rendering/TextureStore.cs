using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Named textures: PNG files and pixel buffers (decoded on the CPU, so sizes are known headless),
/// code generators run once a device exists, and ready device textures. Every texture is treated as
/// premultiplied: decoded pixels are premultiplied on upload, generators must return premultiplied data.
/// </summary>
public sealed class TextureStore : IDisposable
{
    private sealed class Entry
    {
        public Texture2D? Texture;
        public ImagePixels? Pixels;
        public string? Path;
        public Func<GraphicsDevice, Texture2D>? Generator;
        public bool Owned;
        public Point? WhiteTexel;
        // Pixels already made premultiplied ahead of the device (see PrepareForDevice).
        public bool Premultiplied;
    }

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Vector2> whiteUvs = new(ReferenceEqualityComparer.Instance);
    private GraphicsDevice? device;

    public TextureStore()
    {
        entries[Sprite.WhiteTextureName] = new Entry { Pixels = new ImagePixels(1, 1, new byte[] { 255, 255, 255, 255 }), WhiteTexel = Point.Zero };
    }

    /// <summary>The device textures are created on; null headless.</summary>
    public GraphicsDevice? Device => device;
    public int Count => entries.Count;
    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>A PNG file, decoded when first needed.</summary>
    public void RegisterFile(string name, string path) => Add(name, new Entry { Path = path });

    /// <summary>Straight-alpha RGBA pixels made or loaded on the CPU; the store takes the buffer (it is premultiplied in place on upload).</summary>
    public void RegisterPixels(string name, ImagePixels pixels) => Add(name, new Entry { Pixels = pixels });

    /// <summary>Pixels with an opaque white block around <paramref name="whiteTexel"/>: plain shapes can then share this texture's batch.</summary>
    public void RegisterPixels(string name, ImagePixels pixels, Point whiteTexel) => Add(name, new Entry { Pixels = pixels, WhiteTexel = whiteTexel });

    /// <summary>A texture drawn by code; runs when a device exists and must return premultiplied colours.</summary>
    public void RegisterGenerator(string name, Func<GraphicsDevice, Texture2D> generator) => Add(name, new Entry { Generator = generator });

    /// <summary>A texture that already exists on the device; the caller keeps ownership.</summary>
    public void Register(string name, Texture2D texture) => Add(name, new Entry { Texture = texture });

    /// <summary>Forgets a texture (for short-lived ones such as a captured frame); one the store created is disposed.</summary>
    public bool Remove(string name)
    {
        if (name == Sprite.WhiteTextureName || !entries.Remove(name, out var e)) return false;
        if (e.Texture is not null)
        {
            whiteUvs.Remove(e.Texture);
            if (e.Owned) e.Texture.Dispose();
        }
        return true;
    }

    /// <summary>The texture behind a sprite; null headless.</summary>
    public Texture2D? Resolve(Sprite sprite) => Get(sprite.TextureName);

    /// <summary>The texture of that name, created on first use; null headless.</summary>
    public Texture2D? Get(string name)
    {
        if (!entries.TryGetValue(name, out var e))
            throw new KeyNotFoundException($"No texture named '{name}' is registered.");
        if (e.Texture is not null || device is null) return e.Texture;
        var size = SizeOf(name);
        e.Texture = Create(name, e, device);
        e.Owned = true;
        if (e.WhiteTexel is { } w && size is { } sz)
            whiteUvs[e.Texture] = new Vector2((w.X + 0.5f) / sz.X, (w.Y + 0.5f) / sz.Y);
        return e.Texture;
    }

    public Texture2D White => Get(Sprite.WhiteTextureName) ?? throw new InvalidOperationException("No graphics device: textures exist only once the host has one.");

    /// <summary>Pixel size of a texture, known headless for decoded images; null when only the device knows it.</summary>
    public Point? SizeOf(string name)
    {
        if (!entries.TryGetValue(name, out var e)) throw new KeyNotFoundException($"No texture named '{name}' is registered.");
        if (e.Texture is not null) return new Point(e.Texture.Width, e.Texture.Height);
        if (e.Pixels is not null) return new Point(e.Pixels.Width, e.Pixels.Height);
        return null;
    }

    /// <summary>Where a texture holds plain white, if it does (atlas pages and the white pixel).</summary>
    public bool TryGetWhiteUv(Texture2D texture, out Vector2 uv) => whiteUvs.TryGetValue(texture, out uv);

    /// <summary>
    /// Does ahead what creating the textures needs of the CPU (decoding files, premultiplying pixels), so that
    /// <see cref="AttachDevice"/> only uploads: run off the frame thread while the device is being made (a
    /// 2048-pixel atlas page takes about 20 ms to premultiply). Only before the device exists; what is
    /// registered later is prepared when it is created, as ever.
    /// </summary>
    public void PrepareForDevice()
    {
        if (device is not null) return;
        foreach (var e in entries.Values)
        {
            if (e.Texture is not null || e.Generator is not null || e.Premultiplied) continue;
            e.Pixels ??= ImagePixels.LoadPng(e.Path!);
            e.Pixels.TakePremultiplied();
            e.Premultiplied = true;
        }
    }

    /// <summary>Hands the store its device; every registered texture is created now so the first frame does no loading.</summary>
    internal void AttachDevice(GraphicsDevice graphicsDevice)
    {
        device = graphicsDevice;
        foreach (var (name, _) in entries) Get(name);
    }

    private static Texture2D Create(string name, Entry e, GraphicsDevice device)
    {
        if (e.Generator is not null)
        {
            try { return e.Generator(device); }
            catch (Exception ex) { throw new InvalidOperationException($"Texture generator '{name}' failed: {ex.Message}", ex); }
        }
        var pixels = e.Pixels ?? ImagePixels.LoadPng(e.Path!);
        var tex = new Texture2D(device, pixels.Width, pixels.Height, false, SurfaceFormat.Color) { Name = name };
        e.Pixels = null; // the device copy is the one that counts now
        tex.SetData(e.Premultiplied ? pixels.Rgba : pixels.TakePremultiplied());
        return tex;
    }

    private void Add(string name, Entry e)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A texture needs a name.", nameof(name));
        if (!entries.TryAdd(name, e)) throw new ArgumentException($"A texture named '{name}' is already registered.", nameof(name));
        if (device is not null) Get(name);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            if (e.Owned) e.Texture?.Dispose();
            e.Texture = null;
        }
        whiteUvs.Clear();
        device = null;
    }
}
