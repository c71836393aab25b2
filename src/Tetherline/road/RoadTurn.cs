/*
 * Gives a road piece the behaviour of a curve: gems laid along its arc, a best-score line turned
 * round its pivot, and a faint number. One right-hand shape serves both directions, because
 * SetFlip mirrors it through a negative x scale and GetRoadType reads the same flag. SetPointIndex
 * copies the piece's scale, so the size and the flip have to be settled before it is called.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>A quarter turn (radius 4.575); left turns are right ones mirrored.</summary>
public class RoadTurn : RoadObject
{
    public const float BaseRadius = RoadDimensions.QuarterTurnRadius;
    /// <summary>Alpha of a turn's number before the player has passed it.</summary>
    public const float IndexAlpha = 0.3f;

    public bool isFlipped;
    public PointIndexText? RoadIndexText;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftHalfTurn : RoadTypes.RightHalfTurn;

    public override float GetBaseRadius() => BaseRadius;

    /// <summary>Degrees round the pivot that the best-score line is turned from the piece's entry.</summary>
    protected virtual float HighScoreLineTurn => 35f;

    public override void ShowKaltos(int count)
    {
        // The drawn start leaves room for the later gems by beginning at (count - 1) steps, and is
        // then held to at least 5 degrees. With one gem the range starts at 0, so a draw of 3
        // becomes 5.
        float start = MathF.Max(GameStreams.RoadDecor.Range((count - 1) * RoadGemLayout.ArcStepDegrees, 80f), 5f);
        PlaceArc(BaseRadius, start, count);
    }

    protected void PlaceArc(float radius, float startDegrees, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var p = RoadGemLayout.OnArc(radius, startDegrees, i);
            // SpawnKalto returns null when the pool has no gem to give; the result is ignored, so
            // the arc then just has fewer gems.
            SpawnKalto(new Vector3(p.X, p.Y, 0f));
        }
    }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        HighScoreLinePlacement.PutOn(line, this);
        HighScoreLinePlacement.RotateAroundPivot(line, this, HighScoreLineTurn);
    }

    public override void CleanUp()
    {
        if (RoadIndexText.IsAlive()) RoadIndexText.Reset();
        base.CleanUp();
    }

    public void SetFlip(bool isFlipped)
    {
        this.isFlipped = isFlipped;
        var s = transform.localScale;
        // Abs comes first so that repeated calls set the hand instead of toggling it: 0.8 or -0.8
        // both become -0.8 when flipped. Z stays positive because the perfect radii are multiplied
        // by it. ScaleDown and ScaleNormal write a positive x, so the flip has to be applied after
        // them.
        transform.localScale = new Vector3(isFlipped ? -MathF.Abs(s.X) : MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    public override void SetPointIndex(int index, Color textColor)
    {
        if (!RoadIndexText.IsAlive()) return;
        var number = RoadIndexText;
        number.Index = index;
        number.transform.rotation = 0f;
        // The piece's own scale again under it: a mirrored turn shows an unmirrored number.
        number.transform.localScale = transform.localScale;
        number.SetColor(textColor.ChangeAlpha(IndexAlpha));
    }

    public override void ShowIndexPoint() => SetIndexAlpha(IndexAlpha);

    public override void HideIndexPoint() => SetIndexAlpha(0f);

    private void SetIndexAlpha(float alpha)
    {
        if (RoadIndexText.IsAlive()) RoadIndexText.SetColor(RoadIndexText.GetColor().ChangeAlpha(alpha));
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        if (RoadIndexText.IsAlive()) RoadIndexText.ChangeSortingLayer(sortingLayer);
    }
}
