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

/// <summary>The best-score line on the road; celebrates when a car crosses it.</summary>
public class HighScoreLine : MonoBehaviour
{
    public Animator? highscoreAnimator;

    public void StartAnimation() => highscoreAnimator?.SetTrigger("NewBest");
}
