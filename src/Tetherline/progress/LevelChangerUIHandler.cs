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

/// <summary>Background colour levels, the transition effects and the camera zoom.</summary>
public class LevelChangerUIHandler : OvMonoBehaviour
{
    public Camera? currentCamera;
    public SpeedParticle? speedParticle;
    public BackgroundHandler? camBackground;
    public int currentColorLevel;

    public List<RoadLevelDetails> roadLevels => GameManager.Instance?.GameSettings.RoadLevelColors ?? new List<RoadLevelDetails>();

    public int CurrentColorLevel
    {
        get => currentColorLevel;
        set
        {
            var count = roadLevels.Count;
            currentColorLevel = count == 0 ? value : ((value % count) + count) % count;
        }
    }

    public void SetBackgroundColor()
    {
        // TODO(skeleton): camBackground.ChangeBackgroundColor(current level colour, withFade false)
    }

    public Color GetCurrentLevelColor()
    {
        // TODO(skeleton): BackgroundColor of the current level
        return Color.Black;
    }

    public void TransitionStart(RoadObject road)
    {
        // TODO(skeleton): speed particle on, zoom to 10.5 over 1 s, throw Perfect, RacingManager.UpdateFeverValues
    }

    public void TransitionMid()
    {
        // TODO(skeleton): next colour level, speed particle off, fade the background to the new colour
    }

    public void TransitionEnd()
    {
        // TODO(skeleton): zoom back to 8.5 over 1 s ease-in-sine
    }

    public void AnimateToZoom(float size)
    {
        // TODO(skeleton): stop own tweens; orthographic size to size over 2 s ease-out-sine
    }

    public void OnCameraSizeUpdate(float size)
    {
        if (currentCamera) currentCamera!.orthographicSize = size;
    }
}
