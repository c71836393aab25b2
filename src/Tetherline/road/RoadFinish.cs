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

/// <summary>The race's finish piece.</summary>
public class RoadFinish : RoadObject
{
    public ParticleSystem? confetti;
    public SpriteRenderer? finishLine;

    public override RoadTypes GetRoadType() => RoadTypes.Finish;
    public override void ShowKaltos(int count) { }
    public override void ShowHighScoreLine(HighScoreLine line) { }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        // TODO(skeleton): finishLine gets the layer
    }

    public void PlayConfetti()
    {
        SoundManager.PlaySound(AudioTypes.GameEnd);
        confetti?.Play();
    }
}
