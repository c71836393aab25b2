/*
 * Adds a boost and straight-line decoration to the basic road piece. AddForce arms the boost and
 * reveals the arrows; Init disarms it and hides them again. Gem and best-score positions come from
 * the layout helpers.
 */
using Orvane;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>A straight; during a level change it shows boost arrows and a column of gems.</summary>
public class RoadStraight : RoadObject
{
    /// <summary>Random range, in hundredths of a unit, of the best-score line's place along a straight.</summary>
    private const int HighScoreLineSteps = 425;

    public GameObject? arrows;
    public List<SpriteRenderer> arrowSprites = new();

    /// <summary>
    /// Tells whether a boost is armed. Init clears this flag but leaves Force at its last number.
    /// </summary>
    public bool HasForce { get; set; }
    public float Force { get; set; }

    public override void Init()
    {
        base.Init();
        HasForce = false;
        if (arrows.IsAlive()) arrows.SetActive(false);
    }

    public override RoadTypes GetRoadType() => RoadTypes.Straight;

    public override void ShowKaltos(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var p = RoadGemLayout.OnStraight(count, i);
            SpawnKalto(new Vector3(p.X, p.Y, 0f));
        }
    }

    public override void ShowHighScoreLine(HighScoreLine line)
    {
        HighScoreLinePlacement.PutOn(line, this);
        // An up vector shorter than 0.00001 becomes zero instead of being normalised, so the line
        // then stays where PutOn left it. Otherwise a draw of 200 moves it 2 units along the
        // piece.
        var up = line.transform.up;
        up = up.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(up);
        line.transform.position += up * (GameStreams.RoadDecor.Range(0, HighScoreLineSteps) / 100f);
    }

    public void AddForce(float force)
    {
        Force = force;
        HasForce = true;
        if (arrows.IsAlive()) arrows.SetActive(true);
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        for (int i = 0; i < arrowSprites.Count; i++) arrowSprites[i].sortingLayerName = sortingLayer;
    }
}
