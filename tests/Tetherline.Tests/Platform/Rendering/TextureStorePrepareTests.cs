using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

/// <summary>Pixels made ready for the device ahead of it are premultiplied once, whether prepared once or again, large ones in bands alike.</summary>
public class TextureStorePrepareTests
{
    [Fact]
    public void Prepared_pixels_are_premultiplied_once_and_opaque_ones_are_left_alone()
    {
        var store = new TextureStore();
        var half = new ImagePixels(2, 1, new byte[] { 200, 100, 50, 128, 10, 20, 30, 255 });
        store.RegisterPixels("half", half);

        store.PrepareForDevice();
        store.PrepareForDevice();

        // 200 · 128 / 255 rounds to 100; the opaque pixel keeps its colour.
        Assert.Equal(new byte[] { 100, 50, 25, 128, 10, 20, 30, 255 }, half.Rgba);
        Assert.Equal(new Microsoft.Xna.Framework.Point(2, 1), store.SizeOf("half"));
    }

    [Fact]
    public void A_large_image_premultiplied_in_bands_is_the_pixel_by_pixel_result()
    {
        // 1.5 MB: two bands, the second one short.
        var random = new Random(3);
        var rgba = new byte[1024 * 384 * 4];
        random.NextBytes(rgba);
        var expected = (byte[])rgba.Clone();
        for (int i = 0; i < expected.Length; i += 4)
            for (int c = 0; c < 3; c++) expected[i + c] = (byte)((expected[i + c] * expected[i + 3] + 127) / 255);

        Assert.Equal(expected, new ImagePixels(1024, 384, rgba).TakePremultiplied());
    }
}
