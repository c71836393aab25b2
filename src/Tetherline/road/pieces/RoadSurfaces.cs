using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Road.Pieces;

/// <summary>
/// The meshes every piece of a kind shares, built once from its geometry (right-hand shape; left pieces show it
/// mirrored): the normal surface, the fever surface and, for the back turn, the shade at its crossing.
/// </summary>
internal static class RoadSurfaces
{
    private const float KerbWidth = 0.22f;
    private const float KerbBlock = 0.6f;
    private const float LaneMarkWidth = 0.07f;
    private const float LaneDash = 0.55f;
    private const float RimWidth = 0.12f;
    private const float GlowWidth = 0.35f;
    private const float ShadeWidth = 0.45f;

    /// <summary>Lane boundaries of three cars 1.25 apart.</summary>
    private static readonly float[] LaneMarks = { -0.625f, 0.625f };

    private static readonly Mesh?[] normal = new Mesh?[9];
    private static readonly Mesh?[] fever = new Mesh?[9];
    private static Mesh? crossingShade;
    private static readonly object gate = new();

    public static Mesh Normal(RoadTypes templateKind)
    {
        lock (gate) return normal[(int)templateKind] ??= BuildNormal(RoadGeometry.For(templateKind));
    }

    public static Mesh Fever(RoadTypes templateKind)
    {
        lock (gate) return fever[(int)templateKind] ??= BuildFever(RoadGeometry.For(templateKind));
    }

    /// <summary>Soft shade either side of a road crossing above, centred on the crossing, across its local x axis.</summary>
    public static Mesh CrossingShade()
    {
        lock (gate) return crossingShade ??= BuildShade();
    }

    private static Mesh BuildNormal(RoadPieceGeometry g)
    {
        const float h = RoadDimensions.HalfWidth;
        var strip = new MeshStrip(g.Sections)
            .Band(-h, h, RoadPalette.Surface, RoadPalette.Surface);
        foreach (float x in LaneMarks)
            strip.Blocks(x - LaneMarkWidth / 2f, x + LaneMarkWidth / 2f, LaneDash, RoadPalette.LaneMark, RoadPalette.Transparent);
        strip.Blocks(-h, -h + KerbWidth, KerbBlock, RoadPalette.KerbRed, RoadPalette.KerbWhite)
            .Blocks(h - KerbWidth, h, KerbBlock, RoadPalette.KerbRed, RoadPalette.KerbWhite)
            .Band(-h, -h - RimWidth, RoadPalette.Rim, RoadPalette.RimFade)
            .Band(h, h + RimWidth, RoadPalette.Rim, RoadPalette.RimFade);
        return strip.Build(g.Kind + " surface");
    }

    private static Mesh BuildFever(RoadPieceGeometry g)
    {
        const float h = RoadDimensions.HalfWidth;
        var strip = new MeshStrip(g.Sections)
            .Band(-h, 0f, RoadPalette.FeverEdge, RoadPalette.FeverCentre)
            .Band(0f, h, RoadPalette.FeverCentre, RoadPalette.FeverEdge);
        foreach (float x in LaneMarks)
            strip.Blocks(x - LaneMarkWidth / 2f, x + LaneMarkWidth / 2f, LaneDash, RoadPalette.FeverLaneMark, RoadPalette.Transparent);
        strip.Blocks(-h, -h + KerbWidth, KerbBlock, RoadPalette.FeverKerbPink, RoadPalette.KerbWhite)
            .Blocks(h - KerbWidth, h, KerbBlock, RoadPalette.FeverKerbPink, RoadPalette.KerbWhite)
            .Band(-h, -h - GlowWidth, RoadPalette.FeverGlow, RoadPalette.FeverGlowFade)
            .Band(h, h + GlowWidth, RoadPalette.FeverGlow, RoadPalette.FeverGlowFade);
        return strip.Build(g.Kind + " fever surface");
    }

    private static Mesh BuildShade()
    {
        const float h = RoadDimensions.HalfWidth;
        // The upper road runs along local x with its edges at y = ±h; heading +x, a pose's right is -y.
        var strip = new MeshStrip(new[] { new RoadPose(new Vector2(-h, 0f), -90f), new RoadPose(new Vector2(h, 0f), -90f) });
        strip.Band(-h, -h - ShadeWidth, RoadPalette.CrossingShade, RoadPalette.CrossingShadeFade)
            .Band(h, h + ShadeWidth, RoadPalette.CrossingShade, RoadPalette.CrossingShadeFade);
        return strip.Build("crossing shade");
    }
}
