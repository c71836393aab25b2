namespace Tetherline.Road.Layout;

/// <summary>
/// Receives the planner's pieces. <see cref="Place"/> comes in laying order (the order of the active list);
/// <see cref="Announce"/> is the road-created notice, which skips the first straight of a level change and
/// can come out of laying order (the scaler laid at the end of a level change is announced first).
/// </summary>
public interface IRoadPlanSink
{
    void Place(in PlannedPiece piece);
    void Announce(in PlannedPiece piece);
}
