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

/// <summary>A straight after which every new piece is scaled down.</summary>
public class RoadScaler : RoadObject
{
    public override RoadTypes GetRoadType() => RoadTypes.Straight;
    public override void ShowKaltos(int count) { }
    public override void ShowHighScoreLine(HighScoreLine line) { }
}
