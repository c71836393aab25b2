namespace Tetherline.Tests.Road.Layout;

/// <summary>Keeps what the planner laid and announced, in order.</summary>
internal sealed class RecordingSink : IRoadPlanSink
{
    public readonly List<PlannedPiece> Placed = new();
    public readonly List<PlannedPiece> Announced = new();

    public void Place(in PlannedPiece piece) => Placed.Add(piece);
    public void Announce(in PlannedPiece piece) => Announced.Add(piece);
}
