namespace Tetherline.Road.Geometry;

/// <summary>
/// The band a release must fall in to count as perfect: between <see cref="Inner"/> and <see cref="Outer"/> from
/// the pivot and closer than <see cref="EndPointDistance"/> to the perfect point; all scaled with the piece.
/// </summary>
public readonly record struct PerfectRing(float Inner, float Outer, float EndPointDistance)
{
    public static PerfectRing For(float baseRadius, float scale, GameSettings settings) => new(
        (baseRadius - settings.PerfectDistanceThreshold) * scale,
        (baseRadius + settings.PerfectDistanceThreshold) * scale,
        settings.PerfectEndPointDistance * scale);

    /// <summary>The release test, exclusive at both radii as the car checks it.</summary>
    public bool IsPerfect(float distanceToPivot, float distanceToPerfectPoint) =>
        distanceToPivot > Inner && distanceToPivot < Outer && distanceToPerfectPoint < EndPointDistance;
}
