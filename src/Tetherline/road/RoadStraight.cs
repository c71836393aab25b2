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

public class RoadStraight : RoadObject
{
    public GameObject? arrows;
    public List<SpriteRenderer> arrowSprites = new();

    public bool HasForce { get; set; }
    public float Force { get; set; }

    public override void Init()
    {
        base.Init();
        HasForce = false;
        arrows?.SetActive(false);
    }

    public override RoadTypes GetRoadType() => RoadTypes.Straight;

    public override void ShowKaltos(int count)
    {
        // TODO(skeleton): column of count gems, 0.65 apart, centred on local y 2.2
    }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        // TODO(skeleton): place the line on the piece and move it up by a random 0..4.24 units
    }

    public void AddForce(float force)
    {
        Force = force;
        HasForce = true;
        arrows?.SetActive(true);
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        // TODO(skeleton): arrow sprites get the layer
    }
}
