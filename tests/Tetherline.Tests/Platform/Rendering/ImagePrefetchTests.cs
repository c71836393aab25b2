/*
 * Checks that ImagePixels.Prefetch changes only when a PNG is read, not what LoadPng then returns
 * or throws.
 */
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class ImagePrefetchTests
{
    private static string ArtFile => Path.Combine(AppContext.BaseDirectory, "Content", "art", "icons", "gem.png");

    [Fact]
    public void A_prefetched_image_is_the_one_a_plain_load_gives_and_is_used_once()
    {
        var plain = ImagePixels.LoadPng(ArtFile);
        ImagePixels.Prefetch(new[] { ArtFile });
        var ahead = ImagePixels.LoadPng(ArtFile);
        var again = ImagePixels.LoadPng(ArtFile);
        Assert.Equal((plain.Width, plain.Height), (ahead.Width, ahead.Height));
        Assert.Equal(plain.Rgba, ahead.Rgba);
        // Different arrays show that the second load did not get the prefetched pixels again, so a
        // caller does not share its buffer with the next one.
        Assert.NotSame(ahead.Rgba, again.Rgba);
    }

    [Fact]
    public void A_prefetched_broken_file_fails_as_a_plain_load_does()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tetherline-broken-{Guid.NewGuid():N}.png");
        File.WriteAllText(path, "not a picture");
        try
        {
            // This call stands outside Assert.Throws, so an exception from Prefetch itself would
            // fail the test; the error has to wait for LoadPng.
            ImagePixels.Prefetch(new[] { path });
            var e = Assert.Throws<InvalidDataException>(() => ImagePixels.LoadPng(path));
            Assert.Contains(path, e.Message);
        }
        finally { File.Delete(path); }
    }
}
