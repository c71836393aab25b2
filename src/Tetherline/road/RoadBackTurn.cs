using Tetherline.Platform.Core;

/// <summary>
/// A 270-degree back turn: an entry straight, then a loop that leaves across the entry, so the road after it lies on
/// the other layer and crosses over (or under) the entry.
/// </summary>
public class RoadBackTurn : RoadTurn
{
    public new const float BaseRadius = RoadDimensions.BackTurnRadius;

    /// <summary>Shade the upper pass casts at the crossing; turned a quarter when this piece is the upper one.</summary>
    public Transform? EnterRoad;
    public Transform? ExitRoad;
    public Transform? PerfectPoint;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftBackTurn : RoadTypes.RightBackTurn;

    public override float GetBaseRadius() => BaseRadius;

    public override Transform? GetPerfectPoint() => PerfectPoint;

    public override void ShowKaltos(int count) { }

    protected override float HighScoreLineTurn => 150f;

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        HighScoreLinePlacement.PutOn(line, this);
        line.transform.position = transform.position + transform.up * RoadDimensions.BackTurnEntryLength;
        HighScoreLinePlacement.RotateAroundPivot(line, this, HighScoreLineTurn);
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        // On the upper pass this piece's entry is the bridge, so its edges shade the road below; otherwise the
        // road leaving the loop is the bridge and shades this entry.
        bool over = sortingLayer == RoadLayers.Over;
        if (EnterRoad.IsAlive()) EnterRoad.localRotation = over ? 270f : 0f;
        if (ExitRoad.IsAlive()) ExitRoad.localRotation = over ? 90f : 0f;
        base.ChangeSortLayer(sortingLayer);
    }
}
