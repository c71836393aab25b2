using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>A half turn (radius 4.575); left turns are right ones mirrored.</summary>
public class RoadTurn : RoadObject
{
    public const float BaseRadius = 4.575f;

    public bool isFlipped;
    public PointIndexText? RoadIndexText;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftHalfTurn : RoadTypes.RightHalfTurn;

    public override float GetBaseRadius() => BaseRadius;

    public override void ShowKaltos(int count)
    {
        // TODO(skeleton): arc of count gems at radius 4.575, 10 degrees apart, from a random start angle
    }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        // TODO(skeleton): place the line on the piece, rotate around the pivot by -35 (+35 mirrored)
    }

    public override void CleanUp()
    {
        RoadIndexText?.Reset();
        base.CleanUp();
    }

    public void SetFlip(bool isFlipped)
    {
        this.isFlipped = isFlipped;
        var s = transform.localScale;
        transform.localScale = new Vector3(isFlipped ? -MathF.Abs(s.X) : MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    public override void SetPointIndex(int index, Color textColor)
    {
        // TODO(skeleton): number = index, upright, scale like the piece, colour textColor with alpha 0.3
    }

    public override void ShowIndexPoint()
    {
        // TODO(skeleton): number alpha 0.3
    }

    public override void HideIndexPoint()
    {
        // TODO(skeleton): number alpha 0
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        RoadIndexText?.ChangeSortingLayer(sortingLayer);
    }
}
