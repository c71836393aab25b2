/// <summary>A straight after which every new piece is scaled down; it reports itself as a straight.</summary>
public class RoadScaler : RoadObject
{
    public override RoadTypes GetRoadType() => RoadTypes.Straight;
    public override void ShowKaltos(int count) { }
    public override void ShowHighScoreLine(HighScoreLine line) { }
}
