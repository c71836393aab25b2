/*
 * Builds a camera-child object whose particle system is fully configured in code, then adds and
 * returns the SpeedParticle component through which the caller holds the effect.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Cars.Build;

/// <summary>The speed streaks of a level-up, hung from the camera.</summary>
public static class SpeedStreaksBuilder
{
    /// <summary>Streaks that rush back past the view while a level-up carries the car on.</summary>
    public static SpeedParticle Build(Transform camera)
    {
        var go = new GameObject("SpeedStreaks", camera);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Engine.Current.Render.Sprites.Find("fx/speed_streak");
        ps.sortingLayerName = SortingLayers.Effects;
        // Local space keeps live streaks moving with the camera, so they hold their place in the
        // view.
        ps.main.simulationSpace = ParticleSimulationSpace.Local;
        ps.main.startLifetime = new FloatRange(0.5f, 0.8f);
        ps.main.startSpeed = new FloatRange(-26f, -18f);
        ps.main.startSize = new FloatRange(2.4f, 4.4f);
        ps.main.maxParticles = 60;
        ps.main.playOnAwake = true;
        // A zero rate means playOnAwake starts the system without any streaks appearing over time;
        // particles have to be emitted by a separate call.
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleShapeKind.Cone;
        ps.shape.angle = 0f;
        ps.shape.radius = 4.5f;
        ps.main.startColor = Color.White;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ColorGradient((0f, new Color(255, 255, 255, 0)), (0.2f, new Color(255, 255, 255, 200)), (1f, new Color(255, 255, 255, 0)));
        return go.AddComponent<SpeedParticle>();
    }
}
