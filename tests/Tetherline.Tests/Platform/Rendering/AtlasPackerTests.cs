/*
 * Checks the atlas from layout to pixels: the packer's placements, its refusal of oversized
 * images, the built sprites and pages, and the copying of one image with its padding. The packing
 * test compares each placement with the page, the reserved corner and the earlier images, so it
 * does not depend on the layout the packer chooses. Test sizes are fixed or come from a seeded
 * generator, so a failure can be repeated.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class AtlasPackerTests
{
    /// <summary>
    /// Each case gives sides, page size and padding. The last just fits: 252 plus 2 on both sides
    /// is the full 256, so the image has to go below the reserved corner, not beside it.
    /// </summary>
    public static TheoryData<int[], int, int> Cases => new()
    {
        { new[] { 64, 64, 64, 64 }, 256, 2 },
        { new[] { 10, 200, 33, 1, 120, 120, 7, 250 }, 256, 2 },
        { Sizes(300, 1, 60, seed: 3), 512, 2 },
        { Sizes(40, 100, 500, seed: 9), 1024, 4 },
        { new[] { 252 }, 256, 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_image_is_placed_inside_a_page_without_overlap(int[] sides, int pageSize, int padding)
    {
        var sizes = new Point[sides.Length];
        // The height is half the next side plus one, wrapping at the end, so one list gives varied
        // shapes: 10 followed by 200 makes an image of 10 by 101.
        for (int i = 0; i < sides.Length; i++) sizes[i] = new Point(sides[i], Math.Max(1, sides[(i + 1) % sides.Length] / 2 + 1));
        var reserved = new Point(4, 4);
        var placed = new AtlasPacker.Placement[sizes.Length];
        int pages = AtlasPacker.Pack(sizes, pageSize, padding, placed, reserved);

        // The reserved block is padded like an image, so 4 by 4 becomes 8 by 8, and it is kept
        // free on each page that holds an image.
        var corner = new Rectangle(0, 0, reserved.X + padding * 2, reserved.Y + padding * 2);
        for (int i = 0; i < sizes.Length; i++)
        {
            var a = placed[i].Area;
            Assert.InRange(placed[i].Page, 0, pages - 1);
            // Area includes the padding: an image 64 wide takes 68.
            Assert.Equal(new Point(sizes[i].X + padding * 2, sizes[i].Y + padding * 2), a.Size);
            Assert.True(a.Left >= 0 && a.Top >= 0 && a.Right <= pageSize && a.Bottom <= pageSize, $"image {i} at {a} leaves the page");
            Assert.False(a.Intersects(corner), $"image {i} at {a} covers the reserved corner");
            for (int j = 0; j < i; j++)
                Assert.False(placed[j].Page == placed[i].Page && placed[j].Area.Intersects(a), $"images {j} and {i} overlap");
        }
    }

    [Fact]
    public void An_image_larger_than_a_page_is_refused_by_name()
    {
        var placed = new AtlasPacker.Placement[2];
        var e = Assert.Throws<ArgumentException>(() => AtlasPacker.Pack(new[] { new Point(8, 8), new Point(300, 8) }, 256, 2, placed));
        // The index in the message counts from zero, so this is the second image, 300 wide on a
        // page of 256.
        Assert.Contains("Image 1", e.Message);
    }

    [Fact]
    public void Built_sprites_point_at_their_pixels_and_pages_hold_a_white_block()
    {
        var builder = new SpriteAtlasBuilder("t", pageSize: 64, padding: 2);
        // With padding the images are 24 wide and 14 to 25 high, 5616 pixels in all against 4096
        // on a page, so at least two pages are needed.
        for (int i = 0; i < 12; i++) builder.AddPixels("s" + i, Solid(20, 10 + i, (byte)(i * 20)), SpriteImport.Centered());
        var store = new TextureStore();
        var library = new SpriteLibrary();
        var sheet = builder.Build(store, library);
        Assert.True(sheet.PageNames.Count > 1);
        foreach (var s in sheet.Sprites)
        {
            Assert.Same(s, library.Get(s.name));
            Assert.Equal(20, s.rect.Width);
            Assert.NotNull(store.SizeOf(s.TextureName));
        }
        Assert.Throws<ArgumentException>(() => builder.Build(store, library));
    }

    // A 3x2 image whose every pixel differs, blitted with a padding of 2 at the page's corner and against
    // its right edge: the padding repeats the nearest edge pixel, and nothing spills past the page.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void Blitting_repeats_edge_pixels_into_the_padding(int x0, int y0)
    {
        const int pageWidth = 8, pageHeight = 6, pad = 2;
        var rgba = new byte[3 * 2 * 4];
        // Sets only the first byte of each pixel, 10 to 15 row by row, which is the byte compared
        // below.
        for (int i = 0; i < 6; i++) rgba[i * 4] = (byte)(10 + i);
        var page = new byte[pageWidth * pageHeight * 4];
        // With x0 = 5 the padding would reach column 9 of a page 8 wide. Unclipped, it would land
        // at the start of the next row, where 0 is expected.
        SpriteAtlasBuilder.Blit(new ImagePixels(3, 2, rgba), page, pageWidth, x0, y0, pad);
        for (int py = 0; py < pageHeight; py++)
            for (int px = 0; px < pageWidth; px++)
            {
                int x = px - x0, y = py - y0;
                bool covered = x >= -pad && x < 3 + pad && y >= -pad && y < 2 + pad;
                // Clamping finds the nearest image pixel. With the image at (2, 2), page pixel (6,
                // 5) is x = 4, y = 3, clamped to (2, 1), so 10 + 3 + 2 = 15.
                int expected = covered ? 10 + Math.Clamp(y, 0, 1) * 3 + Math.Clamp(x, 0, 2) : 0;
                Assert.True(expected == page[(py * pageWidth + px) * 4], $"page pixel ({px}, {py})");
            }
    }

    private static ImagePixels Solid(int w, int h, byte value)
    {
        var b = new byte[w * h * 4];
        Array.Fill(b, value);
        return new ImagePixels(w, h, b);
    }

    private static int[] Sizes(int count, int min, int max, int seed)
    {
        var r = new Random(seed);
        var a = new int[count];
        // Next leaves out its upper bound, so max + 1 makes max itself possible.
        for (int i = 0; i < count; i++) a[i] = r.Next(min, max + 1);
        return a;
    }
}
