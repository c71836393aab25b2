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

/// <summary>The tighter full turn (radius 3.305).</summary>
public class FullTurnRoad : RoadTurn
{
    public new const float BaseRadius = 3.305f;

    public override RoadTypes GetRoadType() => isFlipped ? RoadTypes.LeftFullTurn : RoadTypes.RightFullTurn;

    public override float GetBaseRadius() => BaseRadius;

    public override void ShowKaltos(int count)
    {
        // TODO(skeleton): arc of count gems at radius 3.305 from a random start angle minus 90
    }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        // TODO(skeleton): place the line on the piece, rotate around the pivot by -70 (+70 mirrored)
    }
}
