using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane;

/// <summary>A colour as hue, saturation, value and alpha, each 0..1, with hue-aware blending.</summary>
public struct ColorHSV
{
    public float h;
    public float s;
    public float v;
    public float a;

    public ColorHSV(float h, float s, float v, float a)
    {
        this.h = Math.Clamp(h, 0f, 1f);
        this.s = Math.Clamp(s, 0f, 1f);
        this.v = Math.Clamp(v, 0f, 1f);
        this.a = Math.Clamp(a, 0f, 1f);
    }

    public ColorHSV(float h, float s, float v) : this(h, s, v, 1f) { }

    public ColorHSV(int h, int s, int v, int a) : this(h / 255f, s / 255f, v / 255f, a / 255f) { }

    public ColorHSV(int h, int s, int v) : this(h / 255f, s / 255f, v / 255f, 1f) { }

    public ColorHSV(Color color)
    {
        // TODO(skeleton): standard RGB to HSV; alpha copied
        h = 0f; s = 0f; v = 0f; a = color.A / 255f;
    }

    public Color ToColor()
    {
        // TODO(skeleton): standard HSV to RGB without clamping v; alpha a
        return new Color(v, v, v, a);
    }

    public static implicit operator Color(ColorHSV c) => c.ToColor();

    public static implicit operator ColorHSV(Color c) => new(c);

    public static ColorHSV Lerp(ColorHSV c1, ColorHSV c2, float t)
    {
        // TODO(skeleton): shortest hue path, s and v linear, alpha 1
        return c1;
    }

    public static ColorHSV Lerp(Color c1, Color c2, float t) => Lerp(new ColorHSV(c1), new ColorHSV(c2), t);
}
