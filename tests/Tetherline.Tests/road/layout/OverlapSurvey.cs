namespace Tetherline.Tests.Road.Layout;

/// <summary>Every pair of pieces of one road whose surfaces overlap, sorted into designed crossings and faults.</summary>
internal sealed class OverlapSurvey
{
    public readonly List<(PlannedPiece A, PlannedPiece B)> Designed = new();
    public readonly List<(PlannedPiece A, PlannedPiece B)> Faults = new();

    public OverlapSurvey(List<PlannedPiece> pieces)
    {
        var footprints = pieces.ConvertAll(p => new PieceFootprint(p));
        for (int i = 0; i < footprints.Count; i++)
            for (int j = i + 1; j < footprints.Count; j++)
            {
                if (!footprints[i].Overlaps(footprints[j])) continue;
                var pair = (pieces[i], pieces[j]);
                (IsDesignedCrossing(pieces, i, j) ? Designed : Faults).Add(pair);
            }
    }

    /// <summary>
    /// The road leaving a back turn runs over (or under) the back turn's own entry: the forced straight after it
    /// and the start of the piece after that, both on the other layer.
    /// </summary>
    private static bool IsDesignedCrossing(List<PlannedPiece> pieces, int i, int j) =>
        pieces[i].Kind is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn && j - i <= 2 && pieces[i].IsHigh != pieces[j].IsHigh;
}
