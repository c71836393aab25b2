/*
 * Scatters decals around a point by looping over single emissions, each taking one pooled Splatter
 * and randomising its look within the public ranges. Parenting comes before scaling because the
 * size correction depends on the parent, and scaling before the grow-in, which needs the final
 * size. Afterwards the decal animates itself in its own Update.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Orvane.Splatter;

/// <summary>Leaves a few random, tinted, turned decals at a point, which grow in and may fade away.</summary>
public class SplatterSystem : MonoSingleton<SplatterSystem>
{
    public Sprite?[] SplatterSprites = Array.Empty<Sprite?>();
    public Transform? Parent;
    public int NumberOfSplattersPerEmission = 3;
    public float MinScale = 0.5f;
    public float MaxScale = 0.9f;
    public float MinAngle = -90f;
    public float MaxAngle = 90f;
    public float MinIntensity = 0.5f;
    public float MaxIntensity = 1f;
    public float MinAlpha = 0.2f;
    public float MaxAlpha = 0.5f;
    public bool FadesIn = true;
    public float FadeInDuration = 2f;
    public float FadeInStartingScale = 0.5f;
    public bool FadesOut;
    public float SecondsUntilFadeOutStarts = 5f;
    public float FadeOutDuration = 3f;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public void LeaveSplatter(Vector3 position, Color color) => LeaveSplatter(position, color, null);

    public void LeaveSplatter(Vector3 position, Color color, Transform? parent)
    {
        for (int i = 0; i < NumberOfSplattersPerEmission; i++) EmitSingleSplatter(position, color, i, parent);
    }

    public Splatter? GetSplatter() => ObjectPooler.Instance?.GetPooledObject<Splatter>();

    public void EmitSingleSplatter(Vector3 position, Color color, int index, Transform? parent)
    {
        var splatter = GetSplatter();
        // With no pooler, or none to hand out, this decal is skipped without an error.
        if (splatter is null) return;
        var t = splatter.transform;
        t.SetParent(parent ?? Parent ?? transform, true);
        if (SplatterSprites.Length > 0) splatter.SetSprite(SplatterSprites[GameRandom.Range(0, SplatterSprites.Length)]);
        // The caller's Z is dropped; the index gives each decal of a batch its own depth, 0, 1, 2
        // for three.
        t.position = new Vector3(position.X, position.Y, index);

        float s = GameRandom.Range(MinScale, MaxScale);
        // The world size is s whatever the parent's scale.
        float worldX = t.lossyScale.X;
        // Local over world scale cancels the parent's: under a parent scaled 2, fix is 0.5, so s =
        // 0.8 is stored as 0.4. Only X is measured, so this assumes uniform scaling.
        float fix = worldX != 0f ? t.localScale.X / worldX : 1f;
        t.localScale = new Vector3(s, s, s) * fix;

        // One factor for all three channels darkens without shifting the hue; the caller's alpha
        // is replaced.
        float k = GameRandom.Range(MinIntensity, MaxIntensity);
        var c = color.ToVector4();
        splatter.SetColor(new Color(c.X * k, c.Y * k, c.Z * k, GameRandom.Range(MinAlpha, MaxAlpha)));
        t.rotation = GameRandom.Range(MinAngle, MaxAngle);

        if (FadesIn)
        {
            // Read first, because FadeIn overwrites localScale with the starting size.
            var scale = t.localScale;
            splatter.FadeIn(FadeInDuration, scale * FadeInStartingScale, scale);
        }
        if (FadesOut) splatter.FadeOut(SecondsUntilFadeOutStarts, FadeOutDuration);
    }
}
