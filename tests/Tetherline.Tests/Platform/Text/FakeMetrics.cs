using Tetherline.Platform.Text;

namespace Tetherline.Tests.Platform.Text;

/// <summary>A monospace font: Latin half an em wide, CJK a full em; ascent 0.8 em, lines 1.2 em.</summary>
public sealed class FakeMetrics : IFontMetrics
{
    public float Ascent(int pixelSize) => pixelSize * 0.8f;
    public float LineHeight(int pixelSize) => pixelSize * 1.2f;
    public float Advance(int codepoint, int pixelSize) => codepoint >= 0x2E80 ? pixelSize : pixelSize * 0.5f;
}
