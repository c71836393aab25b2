/*
 * Maps an EaseType to the matching Penner function and returns the eased number, holding no state
 * of its own. TweenInstance.Sample calls Evaluate once per vector component with the same
 * progress, so a curve sees one axis at a time. A new ease type needs a case here as well as its
 * curve, since an unlisted type throws.
 */
namespace Tetherline.Platform.Animation;

/// <summary>Evaluates a curve picked by <see cref="EaseType"/> without a delegate, so tweens stay allocation-free.</summary>
public static class EaseCurves
{
    /// <summary>
    /// Value is progress, normally 0 to 1, and is passed on unclamped, so what happens outside that
    /// range depends on the curve: Linear and Spring clamp it, while EaseInQuad from 0 to 10 gives
    /// 2.5 at 0.5 but 40 at 2. With punch the result at 1 is start, not end, so a tween using it
    /// finishes where it began. The exception for an unlisted type is caught in TweenInstance.Step,
    /// which logs it and ends that tween.
    /// </summary>
    public static float Evaluate(EaseType type, float start, float end, float value) => type switch
    {
        EaseType.easeInQuad => Penner.EaseInQuad(start, end, value),
        EaseType.easeOutQuad => Penner.EaseOutQuad(start, end, value),
        EaseType.easeInOutQuad => Penner.EaseInOutQuad(start, end, value),
        EaseType.easeInCubic => Penner.EaseInCubic(start, end, value),
        EaseType.easeOutCubic => Penner.EaseOutCubic(start, end, value),
        EaseType.easeInOutCubic => Penner.EaseInOutCubic(start, end, value),
        EaseType.easeInQuart => Penner.EaseInQuart(start, end, value),
        EaseType.easeOutQuart => Penner.EaseOutQuart(start, end, value),
        EaseType.easeInOutQuart => Penner.EaseInOutQuart(start, end, value),
        EaseType.easeInQuint => Penner.EaseInQuint(start, end, value),
        EaseType.easeOutQuint => Penner.EaseOutQuint(start, end, value),
        EaseType.easeInOutQuint => Penner.EaseInOutQuint(start, end, value),
        EaseType.easeInSine => Penner.EaseInSine(start, end, value),
        EaseType.easeOutSine => Penner.EaseOutSine(start, end, value),
        EaseType.easeInOutSine => Penner.EaseInOutSine(start, end, value),
        EaseType.easeInExpo => Penner.EaseInExpo(start, end, value),
        EaseType.easeOutExpo => Penner.EaseOutExpo(start, end, value),
        EaseType.easeInOutExpo => Penner.EaseInOutExpo(start, end, value),
        EaseType.easeInCirc => Penner.EaseInCirc(start, end, value),
        EaseType.easeOutCirc => Penner.EaseOutCirc(start, end, value),
        EaseType.easeInOutCirc => Penner.EaseInOutCirc(start, end, value),
        EaseType.linear => Penner.Linear(start, end, value),
        EaseType.spring => Penner.Spring(start, end, value),
        EaseType.easeInBounce => Penner.EaseInBounce(start, end, value),
        EaseType.easeOutBounce => Penner.EaseOutBounce(start, end, value),
        EaseType.easeInOutBounce => Penner.EaseInOutBounce(start, end, value),
        EaseType.easeInBack => Penner.EaseInBack(start, end, value),
        EaseType.easeOutBack => Penner.EaseOutBack(start, end, value),
        EaseType.easeInOutBack => Penner.EaseInOutBack(start, end, value),
        EaseType.easeInElastic => Penner.EaseInElastic(start, end, value),
        EaseType.easeOutElastic => Penner.EaseOutElastic(start, end, value),
        EaseType.easeInOutElastic => Penner.EaseInOutElastic(start, end, value),
        // A punch wobbles about the start toward the end and settles back on the start.
        EaseType.punch => start + Penner.Punch(end - start, value),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown ease type."),
    };
}
