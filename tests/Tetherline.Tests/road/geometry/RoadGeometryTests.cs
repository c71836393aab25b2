/*
 * Checks the shapes that RoadGeometry gives for each road type: exits, pivots, walls, meshes,
 * triggers, guides, the perfect ring and gem positions. In a piece's own frame the entry is at the
 * origin and heads along +Y, and positive angles turn left. Left pieces are also compared with
 * their right-hand template under a mirrored placement. The helpers at the end measure lengths and
 * distances along the centre line as a chain of straight segments.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Tests.Road.Geometry;

public class RoadGeometryTests
{
    /// <summary>
    /// The back turn's pivot is level with the end of its entry straight, and its exit lies
    /// straight below the pivot, so the exit's Y is the entry length less the radius.
    /// </summary>
    private const float BackY = RoadDimensions.BackTurnEntryLength - RoadDimensions.BackTurnRadius;

    /// <summary>
    /// Columns are exit X, Y and rotation. A half turn bends by 90 degrees and ends one radius
    /// across and one up; a full turn bends by 180 and ends a diameter across, 2 * 3.305 = 6.61; a
    /// right back turn bends by 270 to the right, and -270 is the same heading as 90.
    /// </summary>
    public static TheoryData<RoadTypes, float, float, float> Exits => new()
    {
        { RoadTypes.Straight, 0f, 4.25f, 0f },
        { RoadTypes.ScalerRoad, 0f, 4.25f, 0f },
        { RoadTypes.Finish, 0f, 4.25f, 0f },
        { RoadTypes.RightHalfTurn, 4.575f, 4.575f, -90f },
        { RoadTypes.LeftHalfTurn, -4.575f, 4.575f, 90f },
        { RoadTypes.RightFullTurn, 6.61f, 0f, 180f },
        { RoadTypes.LeftFullTurn, -6.61f, 0f, 180f },
        { RoadTypes.RightBackTurn, 3.305f, BackY, 90f },
        { RoadTypes.LeftBackTurn, -3.305f, BackY, -90f },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_piece_ends_where_the_next_one_starts(RoadTypes kind, float x, float y, float rotation)
    {
        var exit = RoadGeometry.For(kind).Exit;

        Assert.Equal(x, exit.Position.X, 3);
        Assert.Equal(y, exit.Position.Y, 3);
        // Both sides are normalised, because one heading can be written as different angles, such
        // as 180 and -180.
        Assert.Equal(RoadPose.NormalizeDegrees(rotation), RoadPose.NormalizeDegrees(exit.Rotation), 3);
    }

    /// <summary>
    /// Columns are pivot X, Y and radius. The pivot lies one radius to the side of the point where
    /// the arc begins, so its Y is 0 unless an entry straight comes first.
    /// </summary>
    public static TheoryData<RoadTypes, float, float, float> Pivots => new()
    {
        { RoadTypes.RightHalfTurn, 4.575f, 0f, 4.575f },
        { RoadTypes.LeftHalfTurn, -4.575f, 0f, 4.575f },
        { RoadTypes.RightFullTurn, 3.305f, 0f, 3.305f },
        { RoadTypes.LeftFullTurn, -3.305f, 0f, 3.305f },
        { RoadTypes.RightBackTurn, 3.305f, RoadDimensions.BackTurnEntryLength, 3.305f },
        { RoadTypes.LeftBackTurn, -3.305f, RoadDimensions.BackTurnEntryLength, 3.305f },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void A_turn_swings_round_its_pivot_at_its_radius(RoadTypes kind, float x, float y, float radius)
    {
        var g = RoadGeometry.For(kind);

        Assert.Equal(radius, g.BaseRadius);
        Assert.Equal(x, g.Pivot!.Value.X, 3);
        Assert.Equal(y, g.Pivot!.Value.Y, 3);
        // Exit and perfect point both lie on the centre line's arc, at one radius from the pivot.
        Assert.Equal(radius, Vector2.Distance(g.Exit.Position, g.Pivot.Value), 3);
        Assert.Equal(radius, Vector2.Distance(g.PerfectPoint.Position, g.Pivot.Value), 3);
    }

    [Theory]
    [InlineData(RoadTypes.Straight)]
    [InlineData(RoadTypes.ScalerRoad)]
    [InlineData(RoadTypes.Finish)]
    public void Pieces_without_a_turn_have_no_pin(RoadTypes kind)
    {
        var g = RoadGeometry.For(kind);
        Assert.Null(g.Pivot);
        Assert.Equal(0f, g.BaseRadius);
        Assert.Null(g.ScorePoint);
    }

    public static TheoryData<RoadTypes> AllKinds()
    {
        var data = new TheoryData<RoadTypes>();
        // Reads the enum itself, so a road type added later is tested without a change here.
        foreach (var kind in Enum.GetValues<RoadTypes>()) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Walls_stay_half_the_road_width_from_the_centre_line(RoadTypes kind)
    {
        var g = RoadGeometry.For(kind);
        // Walls and centre line have matching point counts, which the mirror test below relies on
        // when it pairs them by index.
        Assert.Equal(g.CentreLine.Length, g.LeftWall.Length);
        Assert.Equal(g.CentreLine.Length, g.RightWall.Length);
        foreach (var wall in new[] { g.LeftWall, g.RightWall })
            for (int i = 0; i < wall.Length; i++)
                Assert.Equal(RoadDimensions.HalfWidth, DistanceToPolyline(wall[i], g.CentreLine), 3);
        // Left is left of the heading: a right turn's left wall is its outer one.
        var s = g.Sections[^1];
        Assert.True(Vector2.Dot(g.LeftWall[^1] - s.Position, s.Right) < 0f);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void The_mesh_is_a_clean_counter_clockwise_strip_covering_the_road(RoadTypes kind)
    {
        var g = RoadGeometry.For(kind);
        var m = g.Mesh;
        float area = 0f;
        for (int t = 0; t < m.TriangleCount; t++)
        {
            var a = m.Vertices[m.Indices[3 * t]];
            var b = m.Vertices[m.Indices[3 * t + 1]];
            var c = m.Vertices[m.Indices[3 * t + 2]];
            // Twice the signed area of the triangle, positive when its corners run
            // counter-clockwise: (0,0), (1,0), (0,1) gives 1, and swapping the last two gives -1.
            // A value near zero means a collapsed triangle.
            float doubled = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(doubled > 1e-3f, $"triangle {t} is degenerate or clockwise ({doubled})");
            area += doubled / 2f;
        }
        // An annular strip's area is its width times its centre-line length.
        Assert.Equal(RoadDimensions.Width * PathLength(g.CentreLine), area, 0.005f * area);
    }

    [Theory]
    [InlineData(RoadTypes.RightHalfTurn)]
    [InlineData(RoadTypes.RightFullTurn)]
    [InlineData(RoadTypes.RightBackTurn)]
    public void Arc_edges_stay_crisp_when_zoomed(RoadTypes kind)
    {
        var g = RoadGeometry.For(kind);
        var pivot = g.Pivot!.Value;
        // On a right turn the left wall is the outer one, where the chords are longest.
        float outer = g.BaseRadius + RoadDimensions.HalfWidth;
        for (int i = 1; i < g.LeftWall.Length; i++)
        {
            // Skips segments that do not begin on the outer arc, such as those of the back turn's
            // entry straight.
            if (Math.Abs(Vector2.Distance(g.LeftWall[i - 1], pivot) - outer) > 1e-3f) continue;
            // A chord is furthest from its arc at its middle, so checking that one point bounds
            // the error of the whole segment.
            var mid = (g.LeftWall[i - 1] + g.LeftWall[i]) / 2f;
            Assert.True(outer - Vector2.Distance(mid, pivot) < 0.005f, $"chord {i} strays from the arc");
        }
    }

    [Theory]
    [InlineData(RoadTypes.LeftHalfTurn)]
    [InlineData(RoadTypes.LeftFullTurn)]
    [InlineData(RoadTypes.LeftBackTurn)]
    public void A_left_piece_is_the_right_template_under_a_negative_x_scale(RoadTypes kind)
    {
        var left = RoadGeometry.For(kind);
        var template = RoadGeometry.TemplateFor(kind);
        // Both placements share pose and scale and differ only in the mirror, so the left piece
        // placed plainly must match the right-hand template placed mirrored.
        var placed = new RoadPlacement(new RoadPose(new Vector2(2f, -3f), 30f), 0.75f, Mirrored: true);
        var same = new RoadPlacement(placed.Pose, 0.75f, Mirrored: false);

        Assert.True(RoadGeometry.IsMirrored(kind));
        for (int i = 0; i < left.CentreLine.Length; i++)
        {
            AssertNear(same.TransformPoint(left.CentreLine[i]), placed.TransformPoint(template.CentreLine[i]));
            // Walls swap sides in the mirror.
            AssertNear(same.TransformPoint(left.LeftWall[i]), placed.TransformPoint(template.RightWall[i]));
        }
        var a = same.TransformPose(left.Exit);
        var b = placed.TransformPose(template.Exit);
        Assert.Equal(RoadPose.NormalizeDegrees(a.Rotation), RoadPose.NormalizeDegrees(b.Rotation), 3);
    }

    [Fact]
    public void The_back_turn_leaves_across_its_own_entry_without_overlapping_itself()
    {
        var g = RoadGeometry.For(RoadTypes.RightBackTurn);
        var exit = g.Exit;

        // Heading -x from the exit crosses the entry straight (x = 0) within its length.
        Assert.Equal(-1f, exit.Up.X, 4);
        // The crossing has to fall between the start and the end of the entry straight, or the
        // road would miss it.
        Assert.InRange(exit.Position.Y, 0f, RoadDimensions.BackTurnEntryLength);
        // The piece's own last section is clear of its entry straight...
        Assert.True(MathF.Min(g.LeftWall[^1].X, g.RightWall[^1].X) > RoadDimensions.HalfWidth);
        // ...and the road leaving it passes beyond the entry trigger.
        float lowestEdge = exit.Position.Y - RoadDimensions.HalfWidth;
        Assert.True(lowestEdge > RoadPieceGeometry.EnterTriggerDepth);
        Assert.True(g.ScorePointChangesLayer);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Triggers_and_guides_lie_across_the_road(RoadTypes kind)
    {
        var g = RoadGeometry.For(kind);
        AssertOnRoad(g, g.EnterTrigger.Pose.Position);
        // Straight pieces stop here; the score point and guides read below are nullable and are
        // unwrapped without a check.
        if (!g.IsTurn) return;
        AssertOnRoad(g, g.ScorePoint!.Value.Pose.Position);
        AssertOnRoad(g, g.EarlyReleaseGuide!.Value.Pose.Position);
        AssertNear(g.PerfectPoint.Position, g.ReleaseGuide!.Value.Pose.Position);
        // The fling guide starts just before the turn's window and reaches on into the turn, so a driver
        // whose post-release pause ends inside the turn still finds it.
        var fling = g.FlingGuide!.Value;
        // The pivot's Y is also the height at which the arc begins: 0 for half and full turns, the
        // entry length for a back turn.
        float windowStart = g.Pivot!.Value.Y;
        Assert.Equal(0f, fling.Pose.Position.X, 4);
        Assert.Equal(windowStart - RoadGeometry.FlingGuideLead, fling.Pose.Position.Y - fling.HalfExtents.Y + 0.25f, 4);
        Assert.Equal(windowStart + RoadGeometry.FlingGuideReach, fling.Pose.Position.Y + fling.HalfExtents.Y, 4);
        // The early release guide lies its lead back along the arc from the exit (a chord a little shorter).
        float lead = kind is RoadTypes.RightBackTurn or RoadTypes.LeftBackTurn ? RoadGeometry.BackTurnEarlyReleaseLead : RoadGeometry.EarlyReleaseLead;
        // The lead is measured along the arc, but this is the straight distance, 2r * sin(lead /
        // 2r). It is never longer than the lead, so the range allows up to 3 percent less and only
        // rounding above.
        float chord = Vector2.Distance(g.EarlyReleaseGuide!.Value.Pose.Position, g.Exit.Position);
        Assert.InRange(chord, 0.97f * lead, lead + 1e-4f);
    }

    [Fact]
    public void The_perfect_ring_scales_with_the_piece()
    {
        var settings = new GameSettings { PerfectDistanceThreshold = 0.8f, PerfectEndPointDistance = 1.2f };
        // The scale applies to all three distances: inner 3.775 * 0.75 = 2.83125, outer 5.375 *
        // 0.75 = 4.03125, end point 1.2 * 0.75 = 0.9.
        var ring = RoadGeometry.For(RoadTypes.LeftHalfTurn).PerfectRing(RoadDimensions.ScaledDown, settings);

        Assert.Equal((4.575f - 0.8f) * 0.75f, ring.Inner, 5);
        Assert.Equal((4.575f + 0.8f) * 0.75f, ring.Outer, 5);
        Assert.Equal(0.9f, ring.EndPointDistance, 5);
        // The inner edge itself does not count as perfect. The next two use the middle of the
        // band, 3.43125, so only the end point distance decides: 0.5 is within 0.9 and 0.95 is
        // not.
        Assert.False(ring.IsPerfect(ring.Inner, 0f));
        Assert.True(ring.IsPerfect(4.575f * 0.75f, 0.5f));
        Assert.False(ring.IsPerfect(4.575f * 0.75f, 0.95f));
    }

    [Fact]
    public void Gems_line_up_on_the_straight_and_on_the_arc()
    {
        // Five gems 0.65 apart are centred on Y 2.2, so they run from 0.9 to 3.5.
        Assert.Equal(2.2f, (RoadGemLayout.OnStraight(5, 0).Y + RoadGemLayout.OnStraight(5, 4).Y) / 2f, 4);
        Assert.Equal(0.65f, RoadGemLayout.OnStraight(5, 1).Y - RoadGemLayout.OnStraight(5, 0).Y, 4);
        var pivot = RoadGeometry.For(RoadTypes.RightHalfTurn).Pivot!.Value;
        for (int i = 0; i < 4; i++)
            Assert.Equal(4.575f, Vector2.Distance(RoadGemLayout.OnArc(4.575f, 45f, i), pivot), 3);
        // Angle 0 is straight above the pivot, which for this turn is its exit.
        AssertNear(new Vector2(4.575f, 4.575f), RoadGemLayout.OnArc(4.575f, 0f, 0));
    }

    /// <summary>
    /// Anything up to half the road's width from the centre line counts as on the road, the edge
    /// included.
    /// </summary>
    private static void AssertOnRoad(RoadPieceGeometry g, Vector2 p) =>
        Assert.True(DistanceToPolyline(p, g.CentreLine) <= RoadDimensions.HalfWidth, $"{p} is off the {g.Kind}");

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private static float PathLength(Vector2[] line)
    {
        float length = 0f;
        for (int i = 1; i < line.Length; i++) length += Vector2.Distance(line[i - 1], line[i]);
        return length;
    }

    /// <summary>
    /// Shortest distance from a point to any segment of the line. It needs at least two points, or
    /// it returns float.MaxValue, and neighbouring points must differ, because a segment of no
    /// length makes the division 0 / 0.
    /// </summary>
    private static float DistanceToPolyline(Vector2 p, Vector2[] line)
    {
        float best = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            var a = line[i - 1];
            var ab = line[i] - a;
            // Share of the segment at which the point projects, held to its ends. For a segment
            // from (0,0) to (0,4) and the point (1,5) it is 20 / 16 = 1.25, cut to 1, so the
            // distance is taken to (0,4), about 1.414.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
