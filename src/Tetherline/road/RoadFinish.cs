/*
 * Makes a road piece of the Finish type that lays no gems and takes no best-score line, keeps its
 * line sprite on the piece's sorting layer, and plays the end sound with confetti on request.
 */
using Tetherline.Platform.Rendering;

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
        if (finishLine.IsAlive()) finishLine.sortingLayerName = sortingLayer;
    }

    public void PlayConfetti()
    {
        // The sound does not depend on the particle system, so it plays even when no confetti is
        // attached.
        SoundManager.PlaySound(AudioTypes.GameEnd);
        if (confetti.IsAlive()) confetti.Play();
    }
}
