/*
 * Checks single road pieces as the fixture's pool hands them out: their end points, pins, scale,
 * surfaces, layers, numbers and gems. A test takes a piece, changes it through its own methods and
 * mostly reads the result at once; only the pop of a lit number needs engine steps. Positions are
 * compared with a RoadGeometry template put through a RoadPlacement of the same pose, and the
 * perfect distances with the loaded game settings.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Road;

public class RoadPieceTests
{
    /// <summary>
    /// The null-forgiving mark does nothing at run time: if the pool gave null, the test would fail
    /// at the first use of the piece.
    /// </summary>
    private static T Take<T>(RoadSceneFixture f) where T : class => f.Pooler.GetPooledObject<T>()!;

    [Fact]
    public void A_scaled_down_left_turn_keeps_its_mirror_and_shrinks_its_perfect_band()
    {
        using var f = new RoadSceneFixture();
        var turn = Take<RoadTurn>(f);
        // Scales before flipping, so SetFlip has to negate X while keeping the 0.75 already there.
        turn.ScaleDown();
        turn.SetFlip(true);

        Assert.Equal(new Vector3(-0.75f, 0.75f, 0.75f), turn.transform.localScale);
        Assert.Equal(RoadTypes.LeftHalfTurn, turn.GetRoadType());
        float threshold = GameContent.Current.Settings.PerfectDistanceThreshold;
        // Radius and threshold are both multiplied by 0.75, so the band gets narrower as well as
        // closer to the pivot.
        Assert.Equal((4.575f - threshold) * 0.75f, turn.GetInnerPerfectRadius(), 4);
        Assert.Equal((4.575f + threshold) * 0.75f, turn.GetOuterPerfectRadius(), 4);
        Assert.Equal(GameContent.Current.Settings.PerfectEndPointDistance * 0.75f, turn.GetPerfectEndPointDistance(), 4);
    }

    /// <summary>
    /// Pairs each piece class with the type it reports. RoadScaler reports Straight, which is why
    /// the test below has to tell the two apart by class.
    /// </summary>
    public static TheoryData<Type, RoadTypes> Kinds => new()
    {
        { typeof(RoadStraight), RoadTypes.Straight },
        { typeof(RoadScaler), RoadTypes.Straight },
        { typeof(RoadFinish), RoadTypes.Finish },
        { typeof(RoadTurn), RoadTypes.RightHalfTurn },
        { typeof(FullTurnRoad), RoadTypes.RightFullTurn },
        { typeof(RoadBackTurn), RoadTypes.RightBackTurn },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_piece_ends_where_its_geometry_does_and_turns_pin_at_the_pivot(Type type, RoadTypes reported)
    {
        using var f = new RoadSceneFixture();
        var piece = (RoadObject)f.Pooler.GetPooledObject(type.FullName!)!;
        piece.SetPosition(new Vector3(3f, -2f, 0f));
        piece.SetRotation(30f);
        // The scaler's reported type would lead to the straight's template, so ScalerRoad is put
        // in for it; the other classes are looked up by what they report.
        var template = RoadGeometry.TemplateFor(RoadGeometry.TemplateKind(reported == RoadTypes.Straight && type == typeof(RoadScaler) ? RoadTypes.ScalerRoad : reported));
        // Has the same position and angle as the piece, at full size and unmirrored, so the
        // template's local points land where the piece's should.
        var placement = new RoadPlacement(new RoadPose(new Vector2(3f, -2f), 30f), 1f, false);

        Assert.Equal(reported, piece.GetRoadType());
        var exit = placement.TransformPose(template.Exit);
        Assert.True(Vector2.Distance(exit.Position, piece.GetEndPoint()!.position.xy()) < 1e-3f);
        Assert.Equal(RoadPose.NormalizeDegrees(exit.Rotation), RoadPose.NormalizeDegrees(piece.GetEndPoint()!.rotation), 2);
        Assert.Equal(template.IsTurn, piece.Pin is not null);
        // Straight pieces stop here, because the template has no pivot to compare.
        if (!template.IsTurn) return;
        Assert.Equal(template.BaseRadius, piece.GetBaseRadius());
        Assert.True(Vector2.Distance(placement.TransformPoint(template.Pivot!.Value), piece.Pin!.transform.position.xy()) < 1e-3f);
        Assert.Equal(piece.PivotPoint!.position, piece.Pin.transform.position);
        var perfect = placement.TransformPose(template.PerfectPoint);
        Assert.True(Vector2.Distance(perfect.Position, piece.GetPerfectPoint()!.position.xy()) < 1e-3f);
    }

    /// <summary>
    /// The normal surface's alpha is one minus the dial. At 0 the fever surface is switched off, at
    /// 0.5 both are drawn, and at 0.995 the normal one is switched off although its alpha would
    /// still be 0.005.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true, 1f)]
    [InlineData(0.5f, true, true, 0.5f)]
    [InlineData(0.995f, true, false, 0.005f)]
    public void The_fever_surface_cross_fades_with_the_normal_one(float dial, bool feverOn, bool normalOn, float normalAlpha)
    {
        using var f = new RoadSceneFixture();
        // The piece is not handed this manager, so it has to exist, with its dial set, before
        // HandlePerfectRoad is called.
        new GameObject("Racing").AddComponent<RacingManager>().feverDial = dial;
        var piece = Take<RoadStraight>(f);

        piece.HandlePerfectRoad();

        Assert.All(piece.perfectRoads, r => Assert.Equal(feverOn, r.enabled));
        Assert.All(piece.normalRoads, r =>
        {
            Assert.Equal(normalOn, r.enabled);
            Assert.Equal(normalAlpha, r.color.A / 255f, 2);
        });
    }

    [Fact]
    public void Changing_layer_moves_surfaces_walls_and_score_point_and_turns_the_back_turn_crossing_shade()
    {
        using var f = new RoadSceneFixture();
        var back = Take<RoadBackTurn>(f);
        // One layer name serves both as sorting layer and as physics layer, so the test checks the
        // name on the drawn parts and its number on the game objects.
        int over = PhysicsLayers.NameToLayer(RoadLayers.Over);

        back.ChangeSortLayer(RoadLayers.Over);

        Assert.Equal(RoadLayers.Over, back.GetSortingLayerName());
        Assert.Equal(over, back.gameObject.layer);
        Assert.All(back.Walls, w => Assert.Equal(over, w.layer));
        Assert.All(back.layeredObjects, o => Assert.Equal(over, o.layer));
        Assert.Equal(RoadLayers.Over, back.RoadIndexText!.text!.sortingLayerName);
        Assert.Equal((270f, 90f), (back.EnterRoad!.localRotation, back.ExitRoad!.localRotation));
        // Relies on the score point being the first of the layered objects.
        var point = back.layeredObjects[0].GetComponent<PointCollider>()!;
        Assert.True(point.IsSortChanger);
        Assert.Same(back.RoadIndexText, point.PointIndex);

        // A pooled piece has to give up the Over layer when it is put away, or its next use would
        // begin there.
        back.Deactivate();
        Assert.Equal(PhysicsLayers.NameToLayer(RoadLayers.Normal), back.gameObject.layer);
        Assert.All(back.Walls, w => Assert.Equal(PhysicsLayers.NameToLayer(RoadLayers.Normal), w.layer));
    }

    [Fact]
    public void A_mirrored_turns_number_reads_upright_and_unmirrored_in_the_level_colour()
    {
        using var f = new RoadSceneFixture();
        var turn = Take<RoadTurn>(f);
        // The piece is turned by -90 degrees and then mirrored, so the number must undo both to
        // reach a world rotation of 0 without a mirror.
        turn.SetRotation(-90f);
        turn.SetFlip(true);

        turn.SetPointIndex(12, new Color(255, 91, 225));

        var number = turn.RoadIndexText!;
        Assert.Equal("12", number.text!.text);
        Assert.Equal(0f, number.transform.rotation, 3);
        Assert.False(number.transform.IsMirrored);
        Assert.Equal(new Color(255, 91, 225).ChangeAlpha(0.3f), number.GetColor());
        turn.HideIndexPoint();
        Assert.Equal(0, number.GetColor().A);
        // Hiding clears only the alpha; the red channel shows that the level colour is kept.
        Assert.Equal((byte)255, number.GetColor().R);
    }

    [Fact]
    public void Lighting_a_number_shows_it_fully_and_pops_it_from_its_current_scale()
    {
        using var f = new RoadSceneFixture();
        var number = Take<RoadTurn>(f).RoadIndexText!;
        number.SetColor(Color.White.ChangeAlpha(0.3f));

        number.LightText();
        Assert.Equal(255, number.GetColor().A);
        // The pop jumps to 1.25 times the starting scale within the call itself, before any step.
        Assert.Equal(1.25f, number.transform.localScale.X, 3);
        f.Test.Step(2);
        float during = number.transform.localScale.X;
        number.LightText();
        // The second pop grows from the scale the first had reached.
        Assert.Equal(during * 1.25f, number.transform.localScale.X, 3);
        f.Test.Step(60);
        // A pop settles at the scale it started from, here the one reached when the second
        // LightText cut in.
        Assert.Equal(during, number.transform.localScale.X, 3);
    }

    [Fact]
    public void Recycling_a_piece_returns_its_own_gems_but_not_one_collected_elsewhere()
    {
        // The gems go in through extraItem so that the pooler has them before the fixture's first
        // step. Four are enough for the three shown below.
        var gems = new ObjectPoolItem { ObjectToPool = new Prefab("Gem", () => { var go = new GameObject("Gem"); go.AddComponent<KaltoItem>(); return go; }), AmountToPool = 4 };
        using var f = new RoadSceneFixture(extraItem: gems);
        var straight = Take<RoadStraight>(f);

        straight.ShowKaltos(3);
        Assert.Equal(3, straight.activeKaltos.Count);
        var collected = straight.activeKaltos[0];
        // Collecting is imitated by taking the gem off the piece with its world pose kept.
        // Deactivate must then leave it active although it is still in activeKaltos, and put away
        // the gem that is still a child.
        collected.transform.SetParent(null, true);
        var kept = straight.activeKaltos[1];
        straight.Deactivate();

        Assert.True(collected.isActive);
        Assert.False(kept.isActive);
        Assert.Empty(straight.activeKaltos);
    }

    [Fact]
    public void A_gem_takes_the_size_of_the_piece_it_lies_on_however_often_it_is_reused()
    {
        // With one gem in the pool, given back after each round, the same gem is laid again. A
        // size multiplied onto the last one would show in the second round as 0.75 * 0.75 = 0.5625
        // instead of 0.75.
        var gems = new ObjectPoolItem { ObjectToPool = new Prefab("Gem", () => { var go = new GameObject("Gem"); go.AddComponent<KaltoItem>(); return go; }), AmountToPool = 1 };
        using var f = new RoadSceneFixture(extraItem: gems);
        var straight = Take<RoadStraight>(f);
        straight.ScaleDown();

        for (int use = 0; use < 3; use++)
        {
            straight.ShowKaltos(1);
            var gem = straight.activeKaltos[0];
            Assert.Equal(straight.transform.lossyScale.X, gem.transform.lossyScale.X, 4);
            // The piece goes back to the pool and takes its gem with it; the next lay reuses both.
            gem.Deactivate();
            // Emptying the list makes index 0 the gem laid in the next round.
            straight.activeKaltos.Clear();
        }
    }
}
