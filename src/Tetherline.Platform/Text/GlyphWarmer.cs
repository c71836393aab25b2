using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Host;

namespace Tetherline.Platform.Text;

/// <summary>
/// Rasterises glyphs before they are first drawn, so play never stops to draw a letter into the font atlas
/// (nor allocates for it): texts are asked for with the pixel size they will be drawn at, and the queue is
/// worked through after each frame's drawing, a little at a time. A text is warmed once per size.
/// </summary>
public sealed class GlyphWarmer
{
    /// <summary>What a counter or a score can show: asked for beside every size a text is laid out at.</summary>
    public const string Numerals = "0123456789+-x×.,:/% ";

    /// <summary>Drawing time given to warming after each frame; a queue longer than that waits for the next frames.</summary>
    public const double BudgetMilliseconds = 2.0;

    private readonly Queue<(string Text, int PixelSize)> queue = new();
    private readonly HashSet<(string, int)> asked = new();
    private readonly NullRenderer renderer = new();

    public int Pending => queue.Count;

    /// <summary>Asks for <paramref name="text"/>'s glyphs at <paramref name="pixelSize"/>, once.</summary>
    public void Ask(string text, int pixelSize)
    {
        if (text.Length == 0 || pixelSize <= 0 || !asked.Add((text, pixelSize))) return;
        queue.Enqueue((text, pixelSize));
    }

    public bool HasAsked(string text, int pixelSize) => asked.Contains((text, pixelSize));

    /// <summary>Warms queued texts until the budget is spent: measured (the layout's table) and drawn into the atlas (nothing shows).</summary>
    public void Run(GraphicsDevice device, FontLibrary? metrics, Func<int, DynamicSpriteFont>? fonts, double budgetMilliseconds = BudgetMilliseconds)
    {
        if (queue.Count == 0 || (fonts is null && metrics is null)) return;
        long until = HostClock.Now + (long)(budgetMilliseconds * HostClock.TicksPerSecond / 1000.0);
        renderer.Device = device;
        while (queue.Count > 0)
        {
            var (text, px) = queue.Dequeue();
            if (metrics is not null)
                for (int i = 0; i < text.Length; i++)
                {
                    // As the layout reads a text: a pair of surrogates is one letter.
                    bool pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                    metrics.Advance(pair ? char.ConvertToUtf32(text[i], text[++i]) : text[i], px);
                }
            var font = fonts is not null ? fonts(px) : metrics!.GetFont(px);
            font.DrawText(renderer, text, Vector2.Zero, Color.White);
            if (HostClock.Now >= until) break;
        }
        renderer.Device = null;
    }

    // Takes the glyph quads and draws nothing: what matters is that the atlas now holds them.
    private sealed class NullRenderer : IFontStashRenderer2
    {
        public GraphicsDevice? Device;
        public GraphicsDevice GraphicsDevice => Device ?? throw new InvalidOperationException("glyphs are warmed only with a device");

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
                             ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) { }
    }
}
