/*
 * Forwards easing calls to Penner, keeping no state and doing no arithmetic of its own. Arguments
 * pass through in the same order and unclamped, so behaviour outside 0..1 is decided by Penner,
 * and a change there reaches callers of this class at once. Most methods share the shape (start,
 * end, value), which lets callers swap one curve for another or pass one as a delegate; Punch
 * differs.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;

namespace Orvane;

/// <summary>Easing helpers f(start, end, value) under the studio's names; the curves are the tween library's.</summary>
public static class Ease
{
    public static float Linear(float start, float end, float value) => Penner.Linear(start, end, value);
    public static float Slerp(float start, float end, float value) => Penner.Slerp(start, end, value);
    public static float Spring(float start, float end, float value) => Penner.Spring(start, end, value);

    /// <summary>
    /// In the standard quadratic ease-in, progress is value squared: from 0 to 10 at 0.5 it gives
    /// 2.5, while the ease-out gives 7.5 and the in-out form meets at 5.
    /// </summary>
    public static float EaseInQuad(float start, float end, float value) => Penner.EaseInQuad(start, end, value);
    public static float EaseOutQuad(float start, float end, float value) => Penner.EaseOutQuad(start, end, value);
    public static float EaseInOutQuad(float start, float end, float value) => Penner.EaseInOutQuad(start, end, value);

    /// <summary>
    /// A higher power holds back longer at the start: from 0 to 10 at 0.5, the standard cubic
    /// ease-in gives 1.25, quart 0.625 and quint 0.3125.
    /// </summary>
    public static float EaseInCubic(float start, float end, float value) => Penner.EaseInCubic(start, end, value);
    public static float EaseOutCubic(float start, float end, float value) => Penner.EaseOutCubic(start, end, value);
    public static float EaseInOutCubic(float start, float end, float value) => Penner.EaseInOutCubic(start, end, value);

    public static float EaseInQuart(float start, float end, float value) => Penner.EaseInQuart(start, end, value);
    public static float EaseOutQuart(float start, float end, float value) => Penner.EaseOutQuart(start, end, value);
    public static float EaseInOutQuart(float start, float end, float value) => Penner.EaseInOutQuart(start, end, value);

    public static float EaseInQuint(float start, float end, float value) => Penner.EaseInQuint(start, end, value);
    public static float EaseOutQuint(float start, float end, float value) => Penner.EaseOutQuint(start, end, value);
    public static float EaseInOutQuint(float start, float end, float value) => Penner.EaseInOutQuint(start, end, value);

    public static float EaseInSine(float start, float end, float value) => Penner.EaseInSine(start, end, value);
    public static float EaseOutSine(float start, float end, float value) => Penner.EaseOutSine(start, end, value);
    public static float EaseInOutSine(float start, float end, float value) => Penner.EaseInOutSine(start, end, value);
    /// <summary>
    /// The vector overloads share their names with the float ones, so a bare method group needs a
    /// target delegate type to choose between them.
    /// </summary>
    public static Vector3 EaseInSine(Vector3 start, Vector3 end, float value) => Penner.EaseInSine(start, end, value);
    public static Vector3 EaseOutSine(Vector3 start, Vector3 end, float value) => Penner.EaseOutSine(start, end, value);

    public static float EaseInExpo(float start, float end, float value) => Penner.EaseInExpo(start, end, value);
    public static float EaseOutExpo(float start, float end, float value) => Penner.EaseOutExpo(start, end, value);
    public static float EaseInOutExpo(float start, float end, float value) => Penner.EaseInOutExpo(start, end, value);

    /// <summary>
    /// The standard circular curve rests on a square root of 1 - value², which is real only while
    /// value stays within -1..1.
    /// </summary>
    public static float EaseInCirc(float start, float end, float value) => Penner.EaseInCirc(start, end, value);
    public static float EaseOutCirc(float start, float end, float value) => Penner.EaseOutCirc(start, end, value);
    public static float EaseInOutCirc(float start, float end, float value) => Penner.EaseInOutCirc(start, end, value);
    public static Vector3 EaseOutCirc(Vector3 start, Vector3 end, float value) => Penner.EaseOutCirc(start, end, value);

    public static float EaseInBounce(float start, float end, float value) => Penner.EaseInBounce(start, end, value);
    public static float EaseOutBounce(float start, float end, float value) => Penner.EaseOutBounce(start, end, value);
    public static float EaseInOutBounce(float start, float end, float value) => Penner.EaseInOutBounce(start, end, value);

    /// <summary>
    /// Back curves by design run past an endpoint before settling, so the result can leave the
    /// start..end range; a caller using it for something like opacity or an index must allow for
    /// that.
    /// </summary>
    public static float EaseInBack(float start, float end, float value) => Penner.EaseInBack(start, end, value);
    public static float EaseOutBack(float start, float end, float value) => Penner.EaseOutBack(start, end, value);
    public static float EaseInOutBack(float start, float end, float value) => Penner.EaseInOutBack(start, end, value);

    /// <summary>
    /// Elastic curves swing beyond the endpoints too, in several decaying oscillations.
    /// </summary>
    public static float EaseInElastic(float start, float end, float value) => Penner.EaseInElastic(start, end, value);
    public static float EaseOutElastic(float start, float end, float value) => Penner.EaseOutElastic(start, end, value);
    public static float EaseInOutElastic(float start, float end, float value) => Penner.EaseInOutElastic(start, end, value);

    /// <summary>
    /// Takes an amplitude in place of start and end, so it does not fit a delegate made for the
    /// other curves.
    /// </summary>
    public static float Punch(float amplitude, float value) => Penner.Punch(amplitude, value);
}
