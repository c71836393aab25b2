namespace Tetherline.Platform.Animation;

/// <summary>
/// A critically damped spring (the Game Programming Gems formula): what a scroll view's elastic edge and the
/// camera's follow both settle by. <see cref="Decay"/> gives one step's stiffness and decay; <see cref="Step"/>
/// moves one axis. Callers add their own rule against overshooting the target.
/// </summary>
public static class DampedSpring
{
    /// <summary>The decay over <paramref name="dt"/> of a spring that settles in about <paramref name="smoothTime"/>, and its stiffness.</summary>
    public static float Decay(float smoothTime, float dt, out float omega)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        omega = 2f / smoothTime;
        float x = omega * dt;
        return 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
    }

    /// <summary>One axis one step on: the new offset from the target for the offset <paramref name="change"/>; the velocity follows.</summary>
    public static float Step(float change, ref float velocity, float omega, float exp, float dt)
    {
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return (change + temp) * exp;
    }
}
