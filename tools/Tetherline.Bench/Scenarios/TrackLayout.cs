using Microsoft.Xna.Framework;

namespace Tetherline.Bench.Scenarios;

/// <summary>
/// Eight separate circuits, one car each, so cars never touch one another: gates (box triggers) on the
/// circuit, AI guides beside it, and solid wall chains just outside. 300 static colliders in all.
/// </summary>
internal static class TrackLayout
{
    public const int Cars = 8;
    public const float Radius = 4f;
    public const float Speed = 8f;
    public const int GatesPerCircuit = 24;
    public const int GuidesPerCircuit = 8;
    public const int WallsPerCircuit = 5;
    public const int OuterWalls = 4;
    public const float WallRadius = 6f;
    public static readonly Vector2 GateSize = new(1.2f, 0.3f);
    public static readonly Vector2 CarSize = new(0.5f, 0.8f);

    public static int StaticCount => Cars * (GatesPerCircuit + GuidesPerCircuit + WallsPerCircuit) + OuterWalls;

    public static Vector2 Center(int circuit) => new((circuit % 4) * 14f - 21f, (circuit / 4) * 14f - 7f);

    public static Vector2 OnCircle(int circuit, float radius, float angle) =>
        Center(circuit) + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>Angle of item i of n round a circuit.</summary>
    public static float Angle(int i, int n, float phase = 0f) => MathHelper.TwoPi * (i + phase) / n;

    /// <summary>The wall chain: three points on an arc a little outside the circuit.</summary>
    public static Vector2[] WallPoints(int circuit, int wall, out Vector2 origin)
    {
        float a = Angle(wall, WallsPerCircuit);
        origin = OnCircle(circuit, WallRadius, a);
        var pts = new Vector2[3];
        for (int k = 0; k < 3; k++) pts[k] = OnCircle(circuit, WallRadius, a + (k - 1) * 0.25f) - origin;
        return pts;
    }

    public static Vector2[] OuterWallPoints(int side)
    {
        float s = 40f;
        return side switch
        {
            0 => new[] { new Vector2(-s, -s), new Vector2(0f, -s - 1f), new Vector2(s, -s) },
            1 => new[] { new Vector2(s, -s), new Vector2(s + 1f, 0f), new Vector2(s, s) },
            2 => new[] { new Vector2(s, s), new Vector2(0f, s + 1f), new Vector2(-s, s) },
            _ => new[] { new Vector2(-s, s), new Vector2(-s - 1f, 0f), new Vector2(-s, -s) },
        };
    }

    /// <summary>The velocity that keeps a car on its circuit: along the tangent, pulled back to the radius.</summary>
    public static Vector2 Steer(int circuit, Vector2 position)
    {
        var fromCenter = position - Center(circuit);
        float r = fromCenter.Length();
        if (r < 1e-4f) return new Vector2(Speed, 0f);
        var outward = fromCenter / r;
        var tangent = new Vector2(-outward.Y, outward.X);
        return tangent * Speed - outward * ((r - Radius) * 4f);
    }
}
