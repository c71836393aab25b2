using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Packs many small images into a few atlas pages at load time, so drawing switches textures rarely.
/// Add images (files, folders, pixel buffers), then <see cref="Build"/> registers the pages with the
/// texture store and one sprite per image with the sprite library.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    private readonly record struct Item(string Name, ImagePixels Pixels, SpriteImport Import);

    private readonly string atlasName;
    private readonly int pageSize;
    private readonly int padding;
    private readonly List<Item> items = new();

    public SpriteAtlasBuilder(string atlasName, int pageSize = 2048, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pageSize);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        this.atlasName = atlasName; this.pageSize = pageSize; this.padding = padding;
    }

    public int Count => items.Count;

    public void AddPixels(string spriteName, ImagePixels pixels, SpriteImport import) => items.Add(new Item(spriteName, pixels, import));

    public void AddFile(string spriteName, string path, SpriteImport import) => AddPixels(spriteName, ImagePixels.LoadPng(path), import);

    /// <summary>Every PNG of a folder (not recursive), named by file name without extension, in name order.</summary>
    public void AddFolder(string folder, SpriteImport import)
    {
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"Sprite folder '{folder}' does not exist.");
        var files = Directory.GetFiles(folder, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files) AddFile(Path.GetFileNameWithoutExtension(f), f, import);
    }

    public SpriteSheet Build(TextureStore textures, SpriteLibrary library)
    {
        if (items.Count == 0) throw new InvalidOperationException($"Atlas '{atlasName}' has no images.");
        var sizes = new Point[items.Count];
        for (int i = 0; i < items.Count; i++) sizes[i] = new Point(items[i].Pixels.Width, items[i].Pixels.Height);
        var placements = new AtlasPacker.Placement[items.Count];
        // Every page keeps a white block in its corner, so plain shapes (filled meshes, trails) share the sprites' batch.
        var white = new Point(WhiteBlock, WhiteBlock);
        int pageCount = AtlasPacker.Pack(sizes, pageSize, padding, placements, white);

        var pageNames = new string[pageCount];
        var pageHeights = new int[pageCount];
        for (int i = 0; i < placements.Length; i++)
            pageHeights[placements[i].Page] = Math.Max(pageHeights[placements[i].Page], placements[i].Area.Bottom);

        var pages = new byte[pageCount][];
        for (int p = 0; p < pageCount; p++)
        {
            pageHeights[p] = NextPowerOfTwo(Math.Max(pageHeights[p], WhiteBlock + padding * 2));
            pages[p] = new byte[pageSize * pageHeights[p] * 4];
            pageNames[p] = $"{atlasName}#{p}";
        }

        var sprites = new Sprite[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var area = placements[i].Area;
            var it = items[i];
            Blit(it.Pixels, pages[placements[i].Page], pageSize, area.X + padding, area.Y + padding, padding);
            var rect = new Rectangle(area.X + padding, area.Y + padding, it.Pixels.Width, it.Pixels.Height);
            float ppu = it.Import.PixelsPerUnit > 0 ? it.Import.PixelsPerUnit : 100f;
            sprites[i] = new Sprite(it.Name, pageNames[placements[i].Page], rect, it.Import.Pivot, ppu, it.Import.Border);
        }

        var whitePixels = new ImagePixels(WhiteBlock, WhiteBlock, WhiteRgba());
        for (int p = 0; p < pageCount; p++)
        {
            Blit(whitePixels, pages[p], pageSize, padding, padding, padding);
            textures.RegisterPixels(pageNames[p], new ImagePixels(pageSize, pageHeights[p], pages[p]), new Point(padding + WhiteBlock / 2, padding + WhiteBlock / 2));
        }
        foreach (var s in sprites) library.Add(s);
        return new SpriteSheet(atlasName, pageNames, sprites);
    }

    private const int WhiteBlock = 4;

    private static byte[] WhiteRgba() { var b = new byte[WhiteBlock * WhiteBlock * 4]; Array.Fill(b, (byte)255); return b; }

    private static int NextPowerOfTwo(int v) { int p = 1; while (p < v) p <<= 1; return p; }

    // Copies the image and repeats its edge pixels into the padding, so linear filtering at the sprite's
    // border samples its own colour instead of transparent black.
    internal static void Blit(ImagePixels src, byte[] page, int pageWidth, int x0, int y0, int extrude)
    {
        int pageHeight = page.Length / (pageWidth * 4);
        // The columns that land on the page: the image's own span is one block copy per row.
        int left = Math.Max(-extrude, -x0), right = Math.Min(src.Width + extrude, pageWidth - x0);
        int innerLeft = Math.Max(0, left), innerRight = Math.Min(src.Width, right);
        for (int y = -extrude; y < src.Height + extrude; y++)
        {
            int sy = Math.Clamp(y, 0, src.Height - 1);
            int py = y0 + y;
            if ((uint)py >= (uint)pageHeight) continue;
            int srcRow = sy * src.Width * 4, pageRow = (py * pageWidth + x0) * 4;
            if (innerRight > innerLeft)
                Buffer.BlockCopy(src.Rgba, srcRow + innerLeft * 4, page, pageRow + innerLeft * 4, (innerRight - innerLeft) * 4);
            for (int x = left; x < 0; x++) Buffer.BlockCopy(src.Rgba, srcRow, page, pageRow + x * 4, 4);
            for (int x = Math.Max(src.Width, left); x < right; x++) Buffer.BlockCopy(src.Rgba, srcRow + (src.Width - 1) * 4, page, pageRow + x * 4, 4);
        }
    }
}
