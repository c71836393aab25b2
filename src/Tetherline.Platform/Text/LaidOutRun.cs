using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Text;

/// <summary>
/// A piece of one line drawn in one call: source characters [Start, Start+Length), at (X, Top) in pixels
/// from the box's top-left corner, y growing downwards (FontStashSharp's convention: Top is the top of the
/// piece's line box at its own size).
/// </summary>
public readonly record struct LaidOutRun(int Start, int Length, int PixelSize, float X, float Top, float Width, Color? Color);
