/*
 * Composes one 1600 by 1000 PNG from sprite files already on disk, so the sprites and their index
 * must exist before Write is called. Two local functions do the work: Get finds a sprite by its
 * index name and decodes it once, and Put stamps it on the shared canvas. Calls run from back to
 * front, with the road on the left and the dark area from x 560 rightwards. A name absent from the
 * index stops the preview with an exception.
 */
using SkiaSharp;
using Tetherline.ArtGen.Index;

namespace Tetherline.ArtGen;

/// <summary>
/// A review mock-up (not shipped): sprites placed as the game would, on a road band over a coloured
/// background and on the dark fever background, to judge scale, contrast and the layered neon car.
/// </summary>
public static class ScenePreview
{
    /// <summary>
    /// This scales only the road. Sprites are stamped at their own pixel size, so proportions hold
    /// only for art generated at the same 128 pixels per unit.
    /// </summary>
    const float Ppu = 128f;

    public static void Write(string artRoot, ArtIndex index, string path)
    {
        var cache = new Dictionary<string, SKBitmap>();
        SKBitmap Get(string name)
        {
            if (cache.TryGetValue(name, out var bmp)) return bmp;
            var rec = index.Sprites.Find(s => s.Name == name) ?? throw new KeyNotFoundException(name);
            return cache[name] = SKBitmap.Decode(Path.Combine(artRoot, rec.File));
        }

        using var surface = SKSurface.Create(new SKImageInfo(1600, 1000));
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#3a6fd8"));
        using var sampling = new SKPaint { IsAntialias = true };

        // Places the bitmap's middle at x, y and ignores the sprite's pivot. Translating before
        // rotating and scaling makes both act about that middle. Alpha runs from 0 to 1 and is
        // truncated to a byte, so 0.3 becomes 76.
        void Put(string name, float x, float y, float alpha = 1f, float rot = 0f, float scale = 1f)
        {
            var bmp = Get(name);
            sampling.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(rot);
            canvas.Scale(scale);
            canvas.DrawBitmap(bmp, -bmp.Width / 2f, -bmp.Height / 2f, sampling);
            canvas.Restore();
        }

        // Road band 3.6 units wide with bright walls, like the meshes the game builds.
        float roadW = 3.6f * Ppu, roadX = 40;
        using (var road = new SKPaint { Color = SKColor.Parse("#f3f5ff"), IsAntialias = true }) canvas.DrawRect(roadX, 0, roadW, 1000, road);
        using (var wall = new SKPaint { Color = SKColor.Parse("#ffcf3a"), IsAntialias = true })
        {
            canvas.DrawRect(roadX - 10, 0, 10, 1000, wall);
            canvas.DrawRect(roadX + roadW, 0, 10, 1000, wall);
        }
        // The strip is 512 px wide and the road 460.8, so a scale of 0.9 fits it from wall to
        // wall.
        Put("prop/finish_line", roadX + roadW / 2, 120, 1, 0, roadW / 512f);
        Put("prop/start_banner", roadX + roadW / 2, 700);
        Put("prop/boost_arrow", roadX + roadW / 2, 330);
        Put("prop/gem", roadX + 90, 240);
        Put("prop/gem", roadX + roadW - 90, 240);

        string[] start = { "car/normal_red", "car/lightning_blue", "car/pink_rose", "car/retro_orange" };
        string[] shadows = { "car/normal_shadow", "car/lightning_shadow", "car/pink_shadow", "car/retro_shadow" };
        for (int i = 0; i < 4; i++)
        {
            // Centres each car in one of four equal lanes: the first is at 40 + 460.8 * 0.125 =
            // 97.6. Its shadow goes down first, 6 px right and 8 px down.
            float x = roadX + roadW * (i + 0.5f) / 4f;
            Put(shadows[i], x + 6, 860 + 8, 0.3f);
            Put(start[i], x, 860);
        }
        // The shadow's name carries no colour, so this resolves to car/rainbow_shadow; it takes
        // the same -25 degree turn as the car to stay aligned.
        Put("car/rainbow_pearl_shadow".Replace("_pearl", ""), roadX + 150 + 6, 500 + 8, 0.3f, -25);
        Put("car/rainbow_pearl", roadX + 150, 500, 1, -25);
        Put("prop/pin_lit", roadX + roadW - 80, 470);
        Put("car/normal_red_wreck", roadX + roadW - 100, 600, 1, 40);

        // Dark fever half: the perfect looks and the neon car built from its three layers.
        using (var fever = new SKPaint { Color = SKColor.Parse("#171329") }) canvas.DrawRect(560, 0, 1040, 1000, fever);
        Put("ui/fever_vignette", 1080, 500, 0.5f, 0, 2f);
        string[] perfect = { "car/normal_yellow_perfect", "car/lightning_violet_perfect", "car/pink_mint_perfect", "car/retro_teal_perfect", "car/rainbow_opal_perfect" };
        for (int i = 0; i < perfect.Length; i++) Put(perfect[i], 640 + i * 150, 180);
        foreach (var (car, x, top, bottom) in new[] { ("neon_cyan", 660f, "_neon_top", "_neon_bottom"), ("neon_cyan", 810f, "_neon_top_perfect", "_neon_bottom_perfect"), ("neon_magenta", 960f, "_neon_top", "_neon_bottom"), ("neon_magenta", 1110f, "_neon_top_perfect", "_neon_bottom_perfect") })
        {
            // Layer order matters: bottom glow, car body, then top glow. The body has no suffix of
            // its own in the tuple, so it turns perfect when the top suffix ends that way.
            Put($"car/{car}{bottom}", x, 480);
            Put($"car/{car}{(top.EndsWith("perfect") ? "_perfect" : "")}", x, 480);
            Put($"car/{car}{top}", x, 480);
        }
        Put("prop/pin_dim", 1300, 480);
        Put("prop/pin_lit", 1450, 480);
        Put("fx/explosion_flash", 700, 820);
        Put("car/neon_cyan_wreck", 700, 820, 1, 15);
        Put("ui/panel", 1000, 800, 1, 0, 1.6f);
        Put("ui/button_primary", 1000, 920);
        Put("icon/gem", 1200, 800, 1, 0, 0.6f);
        Put("ui/rank_badge", 1330, 800);
        Put("ui/spinner", 1460, 800);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(path)) data.SaveTo(file);
        // The cached bitmaps are released only once the image has been encoded and saved.
        foreach (var bmp in cache.Values) bmp.Dispose();
    }
}
