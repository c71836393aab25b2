using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>Builds a turn's pin object: the pin sprite and the <see cref="Pin"/> behaviour at the pivot.</summary>
public static class PinObject
{
    public const string SpriteName = "prop/pin_lit";
    /// <summary>Drawn size of the pin, world units.</summary>
    public const float Size = 0.6f;

    public static Pin Create(Transform piece, Vector2 localPivot, string sortingLayer = SortingLayers.RoadDecor)
    {
        var go = new GameObject("Pin", piece);
        go.transform.localPosition = new Vector3(localPivot, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = CarArt.SpriteOrNull(SpriteName);
        sprite.size = new Vector2(Size, Size);
        sprite.sortingLayerName = sortingLayer;
        sprite.sortingOrder = 5;
        return go.AddComponent<Pin>();
    }
}
