using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Places rectangles on square pages with shelf packing, tallest first. Each placement includes the
/// padding around the image, so neighbours never bleed into each other under linear filtering.
/// </summary>
public static class AtlasPacker
{
    public readonly record struct Placement(int Page, Rectangle Area);

    /// <summary>
    /// Places every size on pages of <paramref name="pageSize"/>; returns the number of pages used.
    /// <paramref name="reservedCorner"/> (with its padding) stays free at the top-left of every page.
    /// </summary>
    public static int Pack(ReadOnlySpan<Point> sizes, int pageSize, int padding, Span<Placement> placements, Point reservedCorner = default)
    {
        if (placements.Length < sizes.Length) throw new ArgumentException("One placement per size is needed.", nameof(placements));
        var order = new int[sizes.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[sizes.Length];
        for (int i = 0; i < sizes.Length; i++) heights[i] = sizes[i].Y;
        Array.Sort(order, (a, b) => heights[b] != heights[a] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));

        int reserveW = reservedCorner.X > 0 ? reservedCorner.X + padding * 2 : 0;
        int reserveH = reservedCorner.Y > 0 ? reservedCorner.Y + padding * 2 : 0;
        int page = 0, x = reserveW, y = 0, shelfHeight = reserveH;
        bool pageUsed = false;
        foreach (int i in order)
        {
            int w = sizes[i].X + padding * 2, h = sizes[i].Y + padding * 2;
            if (sizes[i].X <= 0 || sizes[i].Y <= 0) throw new ArgumentException($"Image {i} has no area ({sizes[i].X}x{sizes[i].Y}).", nameof(sizes));
            if (w > pageSize || h > pageSize) throw new ArgumentException($"Image {i} ({sizes[i].X}x{sizes[i].Y}) does not fit on a {pageSize} page with padding {padding}.", nameof(sizes));
            if (w > pageSize - reserveW && h > pageSize - reserveH) throw new ArgumentException($"Image {i} ({sizes[i].X}x{sizes[i].Y}) does not fit beside the page's reserved corner.", nameof(sizes));
            if (x + w > pageSize) { y += shelfHeight; x = 0; shelfHeight = 0; }
            if (y + h > pageSize) { page++; x = reserveW; y = 0; shelfHeight = reserveH; }
            if (x + w > pageSize) { y += shelfHeight; x = 0; shelfHeight = 0; }
            placements[i] = new Placement(page, new Rectangle(x, y, w, h));
            pageUsed = true;
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return pageUsed ? page + 1 : 0;
    }
}
