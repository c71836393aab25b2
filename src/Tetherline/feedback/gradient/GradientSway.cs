using Orvane.UIGradient;
using Tetherline.Platform.Core;

namespace Tetherline.Feedback.Gradient;

/// <summary>
/// Swings a gradient's angle slowly to and fro, a light passing over a plate. Its gradient changes every frame,
/// so the object carries a <see cref="SetDirty"/>. Still for a player who asked for less motion.
/// </summary>
public class GradientSway : MonoBehaviour
{
    public const float Amplitude = 14f;
    public const float PeriodSeconds = 7f;

    public Orvane.UIGradient.UIGradient? gradient;
    public float restAngle;

    protected override void LateUpdate()
    {
        if (!gradient.IsAlive()) return;
        gradient.m_angle = AngleAt(engine.Clock.unscaledTime, PlayerSettings.ReducedMotion ? 0f : Amplitude, restAngle);
    }

    public static float AngleAt(float seconds, float amplitude, float rest) =>
        rest + amplitude * MathF.Sin(seconds * MathF.Tau / PeriodSeconds);
}
