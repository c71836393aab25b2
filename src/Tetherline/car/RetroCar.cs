using Tetherline.Platform.Rendering;

/// <summary>A retro racer whose drift smoke rolls thicker: two extra smoke layers follow the main ones.</summary>
public class RetroCar : Car
{
    /// <summary>The extra smoke puffs per puff of the main drift smoke.</summary>
    public const float SubSmokeFactor = 0.6f;

    public ParticleSystem? driftSmokeSub;
    public ParticleSystem? driftSmokePerfectSub;

    public override CarTypes CarType => CarTypes.RetroCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        if (spriteRenderer.IsAlive() && spriteRenderer.sortingLayerName == sortingLayer) return;
        base.ChangeSortingLayerOfCar(sortingLayer);
        SetLayer(driftSmokeSub, sortingLayer);
        SetLayer(driftSmokePerfectSub, sortingLayer);
    }

    protected override void LateUpdate()
    {
        Follow(driftSmokeSub, smokeParticle);
        Follow(driftSmokePerfectSub, perfectSmokeParticle);
    }

    // The engine has no sub-emitters, so the extra layers copy their parent's emission.
    private static void Follow(ParticleSystem? sub, ParticleSystem? main)
    {
        if (sub.IsAlive() && main.IsAlive()) sub.emission.rateOverDistance = main.emission.rateOverDistance * SubSmokeFactor;
    }
}
