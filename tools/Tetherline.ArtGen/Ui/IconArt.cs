/*
 * Yields one spec per icon, mapping an index name to a shape from IconGlyphs and a finish. Two
 * local functions supply the finishes: White fills a glyph flat and marks it tintable, Gold hands
 * it to the shared gold renderer and leaves it untinted. The gem goes straight to GemArt. Glyphs
 * are passed as functions, so a path is built only when its spec is drawn.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;
using Tetherline.ArtGen.Props;

namespace Tetherline.ArtGen.Ui;

/// <summary>
/// 128 px icons. Action glyphs are white with a soft shadow, to be tinted or laid on coloured buttons;
/// prize icons (gem, star, crown, trophy) carry their own colour.
/// </summary>
public static class IconArt
{
    const int Size = 128;

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("icon/gem", "icons/gem.png", Size, Size, ppu, c => GemArt.Draw(c, new SKPoint(64, 64), 48, false));
        yield return Gold("star", IconGlyphs.Star);
        yield return Gold("crown", IconGlyphs.Crown);
        yield return Gold("trophy", IconGlyphs.Trophy);
        yield return White("settings", IconGlyphs.Gear);
        yield return White("sound_on", IconGlyphs.SoundOn);
        yield return White("sound_off", IconGlyphs.SoundOff);
        yield return White("missions", IconGlyphs.List);
        yield return White("market", IconGlyphs.Cart);
        yield return White("daily_reward", IconGlyphs.Gift);
        yield return White("video", IconGlyphs.Video);
        yield return White("social", IconGlyphs.ThumbsUp);
        yield return White("lock", IconGlyphs.Lock);
        yield return White("close", IconGlyphs.Close);
        yield return White("play", IconGlyphs.Play);
        yield return White("retry", IconGlyphs.Retry);
        yield return White("check", IconGlyphs.Check);
        yield return White("single_player", IconGlyphs.Person);
        yield return White("race", IconGlyphs.Flag);
        yield return White("vibrate", IconGlyphs.Vibrate);
        yield return White("vibrate_off", IconGlyphs.VibrateOff);
        yield return White("privacy", IconGlyphs.Shield);
        yield return White("more_settings", IconGlyphs.Sliders);
        yield return White("statistics", IconGlyphs.Chart);
        yield return White("daily_road", IconGlyphs.Calendar);

        // The glyph function is called anew on each draw, and the path it returns is disposed
        // here, so a glyph must not hand out a shared or cached path. Index names begin with icon/
        // while the files go to icons/.
        SpriteSpec White(string name, Func<SKPath> glyph) => new($"icon/{name}", $"icons/{name}.png", Size, Size, ppu, c =>
        {
            using var path = glyph();
            Look.DropShadow(c, path, 0.4f, 2f);
            using var fill = Paints.Fill(SKColors.White);
            c.DrawPath(path, fill);
        }, Tintable: true);

        // Takes ownership of the path just as White does, but leaves Tintable at its default of
        // false, since the gold colours are baked in.
        SpriteSpec Gold(string name, Func<SKPath> glyph) => new($"icon/{name}", $"icons/{name}.png", Size, Size, ppu, c =>
        {
            using var path = glyph();
            Look.Gold3D(c, path);
        });
    }
}
