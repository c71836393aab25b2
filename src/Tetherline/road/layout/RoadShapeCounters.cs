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
            if (ReverseTurnCount <= 0) into.Add(RoadTypes.RightBackTurn);
            if (TurnCount <= 0) into.Add(RoadTypes.LeftBackTurn);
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

    /// <summary>Counts a laid piece of the requested kind.</summary>
    public void Add(RoadTypes type)
    {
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
