namespace Tetherline.Road.Layout;

/// <summary>
/// How far the road has turned either way and how many non-turn pieces came in a row; decides which kinds may
/// come next so that the road does not curl into itself.
/// </summary>
public struct RoadShapeCounters
{
    /// <summary>How far the road has turned left, 0…2.</summary>
    public int ReverseTurnCount;
    /// <summary>How far the road has turned right, 0…2.</summary>
    public int TurnCount;
    /// <summary>Non-turn pieces in a row.</summary>
    public int StraightCount;
    public bool CanAddBackTurn;
    /// <summary>The hand of the last back turn laid; none before the first.</summary>
    public RoadTypes? LastBackTurn;
    /// <summary>Pieces laid after the last back turn.</summary>
    public int PiecesSinceBackTurn;

    /// <summary>
    /// A back turn of the other hand this soon after one would bring its loop back over the road laid before the
    /// first: a back turn, a quarter turn that sends the road back alongside, and the opposite loop reach it.
    /// Over 2000 seeds five pieces were the least gap that never overlapped; one more for margin.
    /// </summary>
    public const int OppositeBackTurnGap = 6;

    public RoadShapeCounters(int reverseTurnCount, int turnCount, int straightCount, bool canAddBackTurn)
    {
        ReverseTurnCount = reverseTurnCount;
        TurnCount = turnCount;
        StraightCount = straightCount;
        CanAddBackTurn = canAddBackTurn;
    }

    /// <summary>
    /// The kinds allowed next, each equally likely. <paramref name="offerBackTurns"/> is the caller's verdict on
    /// whether back turns are on offer this time (mode, level and a random roll).
    /// </summary>
    public readonly void FillCandidates(List<RoadTypes> into, bool offerBackTurns)
    {
        into.Clear();
        if (offerBackTurns)
        {
            if (ReverseTurnCount <= 0 && MayFollowLastBackTurn(RoadTypes.RightBackTurn)) into.Add(RoadTypes.RightBackTurn);
            if (TurnCount <= 0 && MayFollowLastBackTurn(RoadTypes.LeftBackTurn)) into.Add(RoadTypes.LeftBackTurn);
        }
        if (ReverseTurnCount <= 1)
        {
            into.Add(RoadTypes.LeftHalfTurn);
            if (ReverseTurnCount <= 0) into.Add(RoadTypes.LeftFullTurn);
        }
        if (TurnCount < 2)
        {
            into.Add(RoadTypes.RightHalfTurn);
            if (TurnCount <= 0) into.Add(RoadTypes.RightFullTurn);
        }
        if (StraightCount < 3 || into.Count == 0) into.Add(RoadTypes.Straight);
    }

    private readonly bool MayFollowLastBackTurn(RoadTypes backTurn) =>
        LastBackTurn is null || LastBackTurn == backTurn || PiecesSinceBackTurn > OppositeBackTurnGap;

    /// <summary>Counts a laid piece of the requested kind.</summary>
    public void Add(RoadTypes type)
    {
        PiecesSinceBackTurn++;
        if (type is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn)
        {
            LastBackTurn = type;
            PiecesSinceBackTurn = 0;
        }
        switch (type)
        {
            case RoadTypes.RightHalfTurn: Turned(ReverseTurnCount - 1, TurnCount + 1, true); break;
            case RoadTypes.LeftHalfTurn: Turned(ReverseTurnCount + 1, TurnCount - 1, true); break;
            case RoadTypes.RightFullTurn: Turned(ReverseTurnCount - 2, TurnCount + 2, false); break;
            case RoadTypes.LeftFullTurn: Turned(ReverseTurnCount + 2, TurnCount - 2, false); break;
            // A back turn bends 270° one way, so the road ends up turned 90° the other way.
            case RoadTypes.LeftBackTurn: Turned(1, TurnCount + 1, true); break;
            case RoadTypes.RightBackTurn: Turned(ReverseTurnCount + 1, 1, true); break;
            default:
                StraightCount++;
                // A long run of straights lets both balances drift back towards neutral.
                if (StraightCount > 3)
                {
                    ReverseTurnCount = Math.Clamp(ReverseTurnCount - 1, 0, 2);
                    TurnCount = Math.Clamp(TurnCount - 1, 0, 2);
                }
                break;
        }
    }

    private void Turned(int reverse, int turn, bool canAddBackTurn)
    {
        ReverseTurnCount = Math.Clamp(reverse, 0, 2);
        TurnCount = Math.Clamp(turn, 0, 2);
        StraightCount = 0;
        CanAddBackTurn = canAddBackTurn;
    }
}
