/*
 * Handles what the car shows besides its body's motion: tyre marks, smoke, light trail, wreck
 * effects, and the name tag or pointer. Tyre marks are borrowed from the pool, ride on the car
 * while it skids, and are handed to the car's parent when the skid ends. Parts are checked before
 * use, so a car built without some of them still works. The wreck and revive code, the swing and
 * the level-up transition call in here, and Port hears when skidding starts and stops.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

public partial class Car
{
    /// <summary>Drift smoke puffs per unit of distance while swinging.</summary>
    private const float DriftSmokeRate = 2.5f;
    private const float NameFadeTime = 0.5f;
    /// <summary>Height of the name tag and the pointer over the car's centre, world units.</summary>
    internal const float TagHeight = 1.35f;
    private const string ExplosionFlashTween = "ExplosionFlash";
    /// <summary>How bright the explosion flash gets with reduced motion.</summary>
    private const float SoftFlashAlpha = 0.3f;

    /// <summary>
    /// Kept after the first wreck so that later ones reuse the same delegate.
    /// </summary>
    private Action<float>? onFlashUpdate;

    /// <summary>A special car's own light-trail colour; with alpha 0 the trail takes the colour the fever look gives it.</summary>
    internal Color ownTrailColor;
    /// <summary>The shortest light trail a special car keeps, seconds, so its trail shows outside fever too.</summary>
    internal float ownTrailMinTime;
    /// <summary>The glow that marks a special car's type, round the body.</summary>
    internal ParticleSystem? typeAura;

    /// <summary>Told once when the car is wrecked, with where it happened.</summary>
    public event Action<Car>? OnWrecked;

    /// <summary>
    /// Repeated calls do nothing while the left trail is down, so a swing or the finishing skid can
    /// ask for marks without taking more trails from the pool.
    /// </summary>
    public void StartDriftTrails() // design name, used by Car.Life.cs, Car.Motion.cs and tests
    {
        if (!leftActiveTrail) SpawnTrails();
    }

    private void SpawnTrails()
    {
        var pooler = ObjectPooler.Instance;
        if (!pooler.IsAlive()) return;
        leftActiveTrail = LayTrail(pooler, leftWheelPosition);
        rightActiveTrail = LayTrail(pooler, rightWeelPosition);
        Port?.Skidding(this, true);
    }

    /// <summary>
    /// Takes one trail from the pool and ties it to the car, or returns null when the pool gives
    /// none. The world position is set after parenting, so the trail starts at the wheel, or at the
    /// car's own position when there is no wheel point.
    /// </summary>
    private WheelTrail? LayTrail(ObjectPooler pooler, Transform? wheel)
    {
        var trail = pooler.GetPooledObject<WheelTrail>();
        if (trail is null) return null;
        var t = trail.transform;
        t.SetParent(transform, false);
        t.position = wheel.IsAlive() ? wheel.position : transform.position;
        trail.ChangeTrailColor(CurrentTrailColor);
        trail.ChangeSortingLayer(BodySortingLayer);
        return trail;
    }

    private void RemoveTrails()
    {
        // Read before the fields are cleared, so Port is told of the end of a skid only when there
        // was one. KillCar and CleanUp call this whether or not the car was skidding.
        bool hadTrails = leftActiveTrail || rightActiveTrail;
        LeaveOnRoad(leftActiveTrail);
        LeaveOnRoad(rightActiveTrail);
        leftActiveTrail = null;
        rightActiveTrail = null;
        if (hadTrails) Port?.Skidding(this, false);
    }

    private void LeaveOnRoad(WheelTrail? trail)
    {
        if (!trail.IsAlive()) return;
        trail.Fadeout();
        // Keeping the world position under the car's parent leaves the marks where they were laid
        // while the car drives on.
        trail.transform.SetParent(transform.parent, true);
    }

    /// <summary>
    /// Update calls this each frame once the car is neither drifting nor on its rope; the early
    /// return makes the repeats cheap and leaves the smoke rates alone.
    /// </summary>
    internal void FinalizeDriftTrails()
    {
        if (!leftActiveTrail && !rightActiveTrail) return;
        RemoveTrails();
        SetDriftSmoke(0f, 0f);
    }

    /// <summary>
    /// Sets both smoke rates together, so switching one kind on also switches the other off; two
    /// zeros end the smoke.
    /// </summary>
    private void SetDriftSmoke(float normal, float perfect)
    {
        if (smokeParticle.IsAlive()) smokeParticle.emission.rateOverDistance = normal;
        if (perfectSmokeParticle.IsAlive()) perfectSmokeParticle.emission.rateOverDistance = perfect;
    }

    public void UpdateTireTrailColors(Color color)
    {
        if (leftActiveTrail.IsAlive()) leftActiveTrail.ChangeTrailColor(color);
        if (rightActiveTrail.IsAlive()) rightActiveTrail.ChangeTrailColor(color);
    }

    public void UpdateCarTrailColor(Color color)
    {
        if (!carTrail.IsAlive()) return;
        if (ownTrailColor.A > 0) color = ownTrailColor;
        carTrail.startColor = color;
        // The tail end has the same colour at alpha 0, so the trail thins out to nothing.
        carTrail.endColor = color.ChangeAlpha(0f);
    }

    public void UpdateCarTrailLength(float val)
    {
        // With a minimum of 0.3, a request for 0.1 gives 0.3 and a request for 0.5 stays 0.5. The
        // factory-fresh minimum of 0 lets the request through.
        if (carTrail.IsAlive()) carTrail.time = MathF.Max(val, ownTrailMinTime);
    }

    private string BodySortingLayer => spriteRenderer.IsAlive() ? spriteRenderer.sortingLayerName : SortingLayers.Car;

    /// <summary>
    /// Moves collisions and drawing together: the physics layer decides which pass's walls the car
    /// meets, so it has to match the layer the car is drawn on. Anything new that is attached to
    /// the car and drawn needs a line here, or it stays on the old pass.
    /// </summary>
    public virtual void ChangeSortingLayerOfCar(string sortingLayer) // design name, used by Car.Life.cs, Car.cs, LightningCar.cs, NeonCar.cs, RetroCar.cs and tests
    {
        SetPhysicsLayer(SortingLayers.PhysicsLayerOf(sortingLayer));
        SetLayer(spriteRenderer, sortingLayer);
        SetLayer(shadow, sortingLayer);
        SetLayer(smokeParticle, sortingLayer);
        SetLayer(perfectSmokeParticle, sortingLayer);
        SetLayer(perfectParticle, sortingLayer);
        SetLayer(dustParticle, sortingLayer);
        SetLayer(burningSmokeParticle, sortingLayer);
        SetLayer(burningParticle, sortingLayer);
        SetLayer(carTrail, sortingLayer);
        SetLayer(typeAura, sortingLayer);
        if (rope.IsAlive()) rope.ChangeSortingLayer(sortingLayer);
        if (leftActiveTrail.IsAlive()) leftActiveTrail.ChangeSortingLayer(sortingLayer);
        if (rightActiveTrail.IsAlive()) rightActiveTrail.ChangeSortingLayer(sortingLayer);
    }

    protected static void SetLayer(Renderer? renderer, string sortingLayer)
    {
        if (renderer.IsAlive()) renderer.sortingLayerName = sortingLayer;
    }

    /// <summary>
    /// Called by KillCar after the body has stopped. OnWrecked is raised before the flash check, so
    /// listeners hear of the wreck even when the car has no flash.
    /// </summary>
    private void ShowWreck()
    {
        if (spriteRenderer.IsAlive())
        {
            // The burnt-out sprite reads better than a black silhouette; without one, black it is.
            if (carWreckSprite is not null)
            {
                spriteRenderer.sprite = carWreckSprite;
                spriteRenderer.color = Color.White;
            }
            else spriteRenderer.color = Color.Black;
        }
        if (debrisParticle.IsAlive()) debrisParticle.Emit(14);
        OnWrecked?.Invoke(this);
        if (!explosionFlash.IsAlive()) return;
        var flash = explosionFlash;
        flash.enabled = true;
        flash.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        onFlashUpdate ??= OnExplosionFlashUpdate;
        // Ends a flash still running from an earlier wreck, so two tweens never drive the same
        // sprite.
        Tween.Stop(flash.gameObject, ExplosionFlashTween);
        Tween.ValueTo(flash.gameObject, 0f, 1f, new TweenArgs { Name = ExplosionFlashTween, Time = 0.45f, EaseType = EaseType.easeOutCubic }, onFlashUpdate);
    }

    private void OnExplosionFlashUpdate(float t)
    {
        if (!explosionFlash.IsAlive()) return;
        var flash = explosionFlash;
        // Grows from 0.4 to 2.2 while fading out. At t = 0.5 the scale is 1.3 and the alpha 0.5,
        // or 0.15 with reduced motion.
        float s = 0.4f + 1.8f * t;
        flash.transform.localScale = new Vector3(s, s, 1f);
        flash.color = Color.White.ChangeAlpha((1f - t) * (PlayerSettings.ReducedMotion ? SoftFlashAlpha : 1f));
        if (t >= 1f) flash.enabled = false;
    }

    /// <summary>
    /// Clears particles already in the air as well as stopping new ones, so a revived or pooled car
    /// carries no smoke over. The body sprite is not restored here; ReviveCar and CleanUp do that
    /// through SetNormalCar.
    /// </summary>
    private void StopWreckEffects()
    {
        if (burningSmokeParticle.IsAlive()) burningSmokeParticle.Stop(ParticleStopBehavior.StopEmittingAndClear);
        if (burningParticle.IsAlive()) burningParticle.Stop(ParticleStopBehavior.StopEmittingAndClear);
        if (debrisParticle.IsAlive()) debrisParticle.Clear();
        if (explosionFlash.IsAlive())
        {
            Tween.Stop(explosionFlash.gameObject, ExplosionFlashTween);
            explosionFlash.enabled = false;
        }
    }

    public void SetNameAndPointer()
    {
        if (!IsRaceMode) { HideNameAndPointer(); return; }
        if (IsPlayer)
        {
            if (playerPointer.IsAlive()) playerPointer.enabled = true;
            if (driverNameText.IsAlive()) driverNameText.enabled = false;
        }
        else
        {
            if (playerPointer.IsAlive()) playerPointer.enabled = false;
            if (driverNameText.IsAlive())
            {
                driverNameText.text = DriverName;
                driverNameText.enabled = true;
            }
        }
        // Only enabled tags are moved, so one just switched on has to be placed now or it would
        // show at its old spot until the next Update.
        PlaceNameAndPointer();
    }

    public void HideNameAndPointer() // design name, used by Car.Effects.cs, Car.cs
    {
        if (playerPointer.IsAlive()) playerPointer.enabled = false;
        if (driverNameText.IsAlive()) driverNameText.enabled = false;
    }

    public void FadeOutNameAndPointer() => StartCoroutine(FadeOutNameAndPointerRoutine());

    /// <summary>
    /// Fades whichever tag this car uses and ends at once if it is missing or hidden. The alpha
    /// falls linearly, so after 0.25 of the 0.5 seconds it is 0.5.
    /// </summary>
    private IEnumerator FadeOutNameAndPointerRoutine()
    {
        Renderer? target = IsPlayer ? playerPointer : driverNameText;
        if (!target.IsAlive() || !target.enabled) yield break;
        for (float elapsed = 0f; elapsed < NameFadeTime; elapsed += TimeManager.DeltaTime)
        {
            target.color = target.color.ChangeAlpha(1f - elapsed / NameFadeTime);
            yield return null;
        }
        target.enabled = false;
        // Full alpha is put back once the tag is hidden, otherwise the next SetNameAndPointer
        // would switch on an invisible tag.
        target.color = target.color.ChangeAlpha(1f);
    }

    /// <summary>Keeps the tags upright above the car, whichever way it faces.</summary>
    private void PlaceNameAndPointer()
    {
        var p = transform.position;
        var above = new Vector3(p.X, p.Y + TagHeight, p.Z);
        if (playerPointer.IsAlive() && playerPointer.enabled) playerPointer.transform.SetPositionAndRotation(above, 0f);
        if (driverNameText.IsAlive() && driverNameText.enabled) driverNameText.transform.SetPositionAndRotation(above, 0f);
    }
}
