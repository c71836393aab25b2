using Microsoft.Xna.Framework;
using Tetherline.Platform.Physics;

namespace Orvane;

public static partial class KaltoExtensionMethods
{
    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>, full strength at the centre fading
    /// to nothing at <paramref name="explosionRadius"/>.
    /// </summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius, ForceMode2D mode = ForceMode2D.Force) =>
        body.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, 0f, mode);

    /// <summary>As the overload above; <paramref name="upwardsModifier"/> lifts the push the way a ground blast throws things up.</summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius, float upwardsModifier, ForceMode2D mode = ForceMode2D.Force)
    {
        var away = body.position - explosionPosition;
        float distance = away.Length();
        if (explosionRadius <= 0f || distance >= explosionRadius) return;
        float falloff = 1f - distance / explosionRadius;
        var direction = distance > MinDirectionLength ? away / distance : Vector2.Zero;
        if (upwardsModifier != 0f)
        {
            direction.Y += upwardsModifier;
            float length = direction.Length();
            direction = length > MinDirectionLength ? direction / length : Vector2.Zero;
        }
        body.AddForce(direction * (explosionForce * falloff), mode);
    }
}
