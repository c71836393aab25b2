using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>The best-score line across the road; celebrates when a car crosses it.</summary>
public class HighScoreLine : MonoBehaviour
{
    public const string NewBestTrigger = "NewBest";
    /// <summary>Over the surface and the markings of the piece it lies on.</summary>
    public const int SortingOrder = 15;

    public Animator? highscoreAnimator;
    public List<Renderer> renderers = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(RoadTags.Car)) StartAnimation();
    }

    public void StartAnimation() { if (highscoreAnimator.IsAlive()) highscoreAnimator.SetTrigger(NewBestTrigger); }

    /// <summary>Drawn with the road it lies on, so an upper pass does not hide it.</summary>
    public void ChangeSortingLayer(string layer)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].sortingLayerName = layer;
            renderers[i].sortingOrder = SortingOrder;
        }
    }
}
