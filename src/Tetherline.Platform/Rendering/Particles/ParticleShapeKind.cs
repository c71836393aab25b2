namespace Tetherline.Platform.Rendering;

/// <summary>
/// Point: from the origin in every direction. Circle: from inside a circle, outward from its centre.
/// Cone: from a segment across the transform's up axis, within <c>angle</c> degrees of up.
/// </summary>
public enum ParticleShapeKind { Point, Circle, Cone }
