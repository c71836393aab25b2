/// <summary>The piece kinds the road generator asks for. "Half" turns turn 90°, "full" turns 180°.</summary>
public enum RoadTypes
{
    RightHalfTurn = 0,
    LeftHalfTurn = 1,
    Straight = 2,
    RightFullTurn = 3,
    LeftFullTurn = 4,
    LeftBackTurn = 5,
    RightBackTurn = 6,
    ScalerRoad = 7,
    Finish = 8,
}
