using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

/// <summary>The best-score line across the road; celebrates when a car crosses it.</summary>
public class HighScoreLine : MonoBehaviour
{
    public const string NewBestTrigger = "NewBest";

    public Animator? highscoreAnimator;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(RoadTags.Car)) StartAnimation();
    }

    public void StartAnimation() => highscoreAnimator?.SetTrigger(NewBestTrigger);
}
