using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Cars.Build;

/// <summary>Pool templates of the car's small pooled pieces: wheel trails.</summary>
public static class WheelTrailBuilder
{
    public const string WheelTrailKind = "WheelTrail";
    public const float WheelTrailWidth = 0.17f;
    /// <summary>Long enough that a trail laid round a whole back turn is still complete when it fades.</summary>
    public const float WheelTrailLife = 12f;

    public static Prefab WheelTrail() => new(WheelTrailKind, () =>
    {
        var go = new GameObject(WheelTrailKind);
        var trail = go.AddComponent<TrailRenderer>();
        trail.sortingLayerName = SortingLayers.Car;
        trail.sortingOrder = -5;
        trail.startWidth = WheelTrailWidth;
        trail.endWidth = WheelTrailWidth;
        trail.time = WheelTrailLife;
        trail.minVertexDistance = 0.12f;
        trail.capacity = 320;
        trail.startColor = new Color(30, 30, 36, 150);
        trail.endColor = new Color(30, 30, 36, 110);
        trail.enabled = false;
        go.AddComponent<global::WheelTrail>().trail = trail;
        return go;
    });
}
