/// <summary>The tighter half circle (radius 3.305).</summary>
public class FullTurnRoad : RoadTurn
{
    public new const float BaseRadius = RoadDimensions.HalfTurnRadius;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftFullTurn : RoadTypes.RightFullTurn;

    public override float GetBaseRadius() => BaseRadius;

    protected override float HighScoreLineTurn => 70f;

    public override void ShowKaltos(int count)
    {
        // The draw is floored at 5 before 90 comes off, so a single gem, whose range begins at 0,
        // starts no lower than -85; a draw of 170 gives 80.
        float start = MathF.Max(GameStreams.RoadDecor.Range((count - 1) * RoadGemLayout.ArcStepDegrees, 170f), 5f) - 90f;
        PlaceArc(BaseRadius, start, count);
    }
}
