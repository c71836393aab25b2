/*
 * Holds the progress screens' colours as red, green, blue and optional alpha bytes: the backdrop's
 * 200 of 255 is about 78% opaque. ButtonText follows the interface's Ink, so a change there
 * reaches these buttons too.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Progress.Build;

/// <summary>The colours of the progress screens.</summary>
public static class ProgressPalette
{
    public static readonly Color Backdrop = new(10, 14, 38, 200);
    public static readonly Color Title = new(255, 255, 255);
    public static readonly Color Caption = new(170, 186, 235);
    public static readonly Color Score = new(255, 255, 255);
    public static readonly Color Gold = new(255, 208, 72);
    public static readonly Color ButtonText = Tetherline.Interface.Ui.Ink;
    public static readonly Color CounterPill = new(255, 255, 255, 235);
    public static readonly Color CounterText = new(255, 255, 255);
}
