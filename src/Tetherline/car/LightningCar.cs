/*
 * Moves three extra particle systems to a new sorting layer together with the car, and reports the
 * lightning type.
 */
using Tetherline.Platform.Rendering;

/// <summary>A car wrapped in an electric aura; its rope is a lightning bolt.</summary>
public class LightningCar : Car
{
    public ParticleSystem? dustTrailSparks;
    public ParticleSystem? auraParticles;
    public ParticleSystem? auraSparks;

    public override CarTypes CarType => CarTypes.LightningCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        // The body's layer stands for the whole car: when it already matches, the particle systems
        // are not touched either.
        if (spriteRenderer.IsAlive() && spriteRenderer.sortingLayerName == sortingLayer) return;
        base.ChangeSortingLayerOfCar(sortingLayer);
        SetLayer(dustTrailSparks, sortingLayer);
        SetLayer(auraParticles, sortingLayer);
        SetLayer(auraSparks, sortingLayer);
    }
}
