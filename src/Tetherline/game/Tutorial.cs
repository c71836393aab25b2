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

/// <summary>The first-game overlay with the tap-and-hold, hold and release prompts.</summary>
public class Tutorial : OvMonoBehaviour
{
    public GameObject? tapAndHold;
    public GameObject? hold;
    public GameObject? release;

    public void ShowTapAndHold()
    {
        // TODO(skeleton): ResetPanels, show tapAndHold, FadeIn
    }

    public void ShowHold()
    {
        // TODO(skeleton): ResetPanels, show hold, FadeIn
    }

    public void ShowRelease()
    {
        // TODO(skeleton): ResetPanels, show release, FadeIn
    }

    public void Hide() => FadeOut();

    public void FadeIn()
    {
        // TODO(skeleton): stop tweens; alpha tween to 1 in 0.25 s ignoring time scale
    }

    public void FadeOut()
    {
        // TODO(skeleton): alpha tween to 0 in 0.25 s ignoring time scale, then ResetPanels
    }

    public void ResetPanels()
    {
        tapAndHold?.SetActive(false);
        hold?.SetActive(false);
        release?.SetActive(false);
    }

    public void OnFadeUpdate(float alpha)
    {
        // TODO(skeleton): set the overlay canvas group's alpha
    }
}
