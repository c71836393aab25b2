using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Animation;

/// <summary>Which axes of a requested value were given; the rest come from elsewhere.</summary>
internal readonly struct TweenAxes
{
    public static readonly TweenAxes All = new(true, true, true, true);

    public TweenAxes(bool x, bool y, bool z, bool w) { X = x; Y = y; Z = z; W = w; }

    public bool X { get; }
    public bool Y { get; }
    public bool Z { get; }
    public bool W { get; }
    public bool Any => X || Y || Z || W;

    public Vector4 Pick(Vector4 given, Vector4 otherwise) =>
        new(X ? given.X : otherwise.X, Y ? given.Y : otherwise.Y, Z ? given.Z : otherwise.Z, W ? given.W : otherwise.W);
}
