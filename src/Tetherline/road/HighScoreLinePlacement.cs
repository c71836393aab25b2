namespace Tetherline.Road;

/// <summary>Puts the best-score line on a piece, before each piece kind moves it to its own spot.</summary>
internal static class HighScoreLinePlacement
{
    public static void PutOn(HighScoreLine line, RoadObject piece)
    {
        line.gameObject.SetActive(true);
        line.transform.rotation = piece.transform.rotation;
        line.transform.position = piece.transform.position;
    }

    /// <summary>Turns the line round the piece's pivot, the other way on a mirrored piece.</summary>
    public static void RotateAroundPivot(HighScoreLine line, RoadObject piece, float degrees)
    {
        var pivot = piece.GetPivotPoint();
        var centre = pivot.IsAlive() ? pivot.position : piece.transform.position;
        line.transform.RotateAround(centre, piece.transform.localScale.X < 0f ? degrees : -degrees);
    }
}
