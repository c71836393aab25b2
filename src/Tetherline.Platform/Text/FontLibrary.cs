using System.Collections.Concurrent;
using FontStashSharp;

namespace Tetherline.Platform.Text;

/// <summary>
/// The game font, loaded once, handing out rasterising fonts by em size in pixels (cached). Sizes are em
/// sizes like a designer's "font size"; FontStashSharp sizes a font by its ascender-to-descender height, so
/// the library converts. Measuring needs no graphics device; drawing creates glyph atlases on first use.
/// </summary>
public sealed class FontLibrary : IFontMetrics, IDisposable
{
    private static readonly ConcurrentDictionary<string, byte[]> FileCache = new();

    private readonly FontSystem system;
    private readonly Dictionary<int, SizedFont> sizes = new();
    private readonly float fontSizePerEm;
    private readonly float ascentPerEm;
    private readonly float lineHeightPerEm;

    public FontLibrary(byte[] fontData)
    {
        Info = new OpenTypeFont(fontData);
        float upm = Info.UnitsPerEm;
        fontSizePerEm = (Info.Ascender - Info.Descender) / upm;
        ascentPerEm = Info.Ascender / upm;
        lineHeightPerEm = (Info.Ascender - Info.Descender + Info.LineGap) / upm;
        // Kerning off: layout advances glyph by glyph and must land where the drawing does.
        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.UseKernings = false;
        system.AddFont(fontData);
    }

    /// <summary>Loads a font file; the bytes are read once per process and shared.</summary>
    public static FontLibrary Load(string path)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Font not found at '{full}'.", full);
        return new FontLibrary(FileCache.GetOrAdd(full, Storage.InputFile.ReadAll));
    }

    public OpenTypeFont Info { get; }

    /// <summary>The font at an em size of <paramref name="pixelSize"/> pixels.</summary>
    public DynamicSpriteFont GetFont(int pixelSize) => Sized(pixelSize).Font;

    public float Ascent(int pixelSize) => ascentPerEm * Clamp(pixelSize);
    public float LineHeight(int pixelSize) => lineHeightPerEm * Clamp(pixelSize);
    public float Advance(int codepoint, int pixelSize) => Sized(pixelSize).Advance(codepoint);

    private SizedFont Sized(int pixelSize)
    {
        pixelSize = Clamp(pixelSize);
        if (!sizes.TryGetValue(pixelSize, out var sized))
        {
            sized = new SizedFont(system.GetFont(pixelSize * fontSizePerEm));
            sizes.Add(pixelSize, sized);
        }
        return sized;
    }

    private static int Clamp(int pixelSize) => Math.Clamp(pixelSize, 1, 1024);

    public void Dispose() => system.Dispose();

    private sealed class SizedFont
    {
        private readonly Dictionary<int, float> advances = new();
        public SizedFont(DynamicSpriteFont font) { Font = font; }
        public DynamicSpriteFont Font { get; }

        public float Advance(int codepoint)
        {
            if (advances.TryGetValue(codepoint, out float a)) return a;
            // Once per glyph and size; later layouts read the table.
            var glyphs = Font.GetGlyphs(char.ConvertFromUtf32(codepoint), Microsoft.Xna.Framework.Vector2.Zero);
            a = glyphs.Count > 0 ? glyphs[0].XAdvance : 0f;
            advances.Add(codepoint, a);
            return a;
        }
    }
}
