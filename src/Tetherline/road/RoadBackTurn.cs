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

/// <summary>A 270-degree back turn; the road after it lies on the other layer.</summary>
public class RoadBackTurn : RoadTurn
{
    public new const float BaseRadius = 3.305f;

    public Transform? EnterRoad;
    public Transform? ExitRoad;
    public Transform? PerfectPoint;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftBackTurn : RoadTypes.RightBackTurn;

    public override float GetBaseRadius() => BaseRadius;

    public override Transform? GetPerfectPoint() => PerfectPoint;

    public override void ShowKaltos(int count) { }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        // TODO(skeleton): place the line on the piece, move up 4.25 x 1.278, rotate around the pivot by -150 (+150 mirrored)
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        // TODO(skeleton): "OverRoad": EnterRoad 270 and ExitRoad 90 degrees, else both 0; physics layer only
    }
}
