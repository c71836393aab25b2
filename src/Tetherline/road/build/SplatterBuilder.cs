using Orvane;
using Orvane.Splatter;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Road.Build;

/// <summary>The splatter system of a game: scorch marks a wrecked car leaves on the road, with its decals in the pool.</summary>
public static class SplatterBuilder
{
    public const int SplattersPooled = 12;

    public static SplatterSystem Build(Transform parent, ObjectPooler pooler)
    {
        var system = new GameObject("SplatterSystem", parent).AddComponent<SplatterSystem>();
        system.Parent = system.transform;
        var sprites = Engine.Current.Render.Sprites;
        system.SplatterSprites = new[] { sprites.Find("fx/drift_smoke"), sprites.Find("fx/glow_dot") };
        // A wreck's mark is about a car long, dark enough to read on the bright road.
        system.NumberOfSplattersPerEmission = 4;
        system.MinScale = 1.1f;
        system.MaxScale = 2.1f;
        system.MinAlpha = 0.45f;
        system.MaxAlpha = 0.75f;
        system.FadeInDuration = 0.6f;
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = Decal, AmountToPool = SplattersPooled, ShouldExpand = true });
        return system;
    }

    private static readonly Prefab Decal = new(nameof(Splatter), () =>
    {
        var go = new GameObject(nameof(Splatter));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingLayerName = SortingLayers.RoadDecor;
        renderer.sortingOrder = 20;
        go.AddComponent<Splatter>();
        return go;
    });
}
