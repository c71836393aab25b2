using Microsoft.Xna.Framework;

namespace Tetherline.Shared;

/// <summary>One car's sprites and measurements from the art index.</summary>
public sealed record ArtCar(
    string Name, string Style, string Variant,
    string Normal, string Perfect, string Shadow, string Wreck,
    Vector2 BodySize, Vector2 LeftRearWheel, Vector2 RightRearWheel,
    string? NeonTop, string? NeonTopPerfect, string? NeonBottom, string? NeonBottomPerfect);
