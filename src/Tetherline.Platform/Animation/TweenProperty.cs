/*
 * Maps a tween's kind to the property it drives, so that one Vector4 can carry the value of every
 * kind. Read packs the current value and Write unpacks a new one. The two must agree on the
 * layout: a rotation sits in X alone, scale and position in X, Y and Z, a tint in all four
 * components.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

/// <summary>Reads and writes the property a tween drives, as a <see cref="Vector4"/> whatever its real type.</summary>
internal static class TweenProperty
{
    public static Vector4 Read(TweenKind kind, Transform t, bool isLocal, IColorTarget? tint)
    {
        switch (kind)
        {
            case TweenKind.Scale:
            case TweenKind.ShakeScale:
            case TweenKind.PunchScale:
                return new Vector4(t.localScale, 0f);
            case TweenKind.Position:
            case TweenKind.ShakePosition:
            case TweenKind.PunchPosition:
                return new Vector4(isLocal ? t.localPosition : t.position, 0f);
            case TweenKind.Rotation:
            case TweenKind.ShakeRotation:
                return new Vector4(isLocal ? t.localRotation : t.rotation, 0f, 0f, 0f);
            case TweenKind.Tint:
                return tint!.color.ToVector4();
            // Float, Vector2, Vector3 and Color land here: they are written through callbacks and
            // have no property to read, so they get zero.
            default:
                return Vector4.Zero;
        }
    }

    public static void Write(TweenInstance tween, Vector4 v)
    {
        var t = tween.Target.transform;
        switch (tween.Kind)
        {
            case TweenKind.Float: tween.OnFloat!(v.X); break;
            case TweenKind.Vector2: tween.OnVector2!(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: tween.OnVector3!(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenKind.Color: tween.OnColor!(new Color(v)); break;
            case TweenKind.Tint: tween.Tint!.color = new Color(v); break;
            case TweenKind.Scale:
            case TweenKind.ShakeScale:
            case TweenKind.PunchScale:
                t.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Position:
            case TweenKind.ShakePosition:
            case TweenKind.PunchPosition:
                // The flag must match the isLocal given to Read for the start value; mixing local
                // and world space would make an object under a moved parent jump.
                if (tween.IsLocal) t.localPosition = new Vector3(v.X, v.Y, v.Z);
                else t.position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Rotation:
            case TweenKind.ShakeRotation:
                if (tween.IsLocal) t.localRotation = v.X;
                else t.rotation = v.X;
                break;
        }
    }
}
