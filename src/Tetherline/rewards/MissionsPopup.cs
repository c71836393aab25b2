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

/// <summary>The missions list popup.</summary>
public class MissionsPopup : PopupBase
{
    public Transform? missionsList;
    public ScrollRect? scroll;
    public List<MissionButton> buttons = new();

    public void Init(float delay)
    {
        // TODO(skeleton): Popup sound, complete passing missions, one pooled row per mission, hook UpdateButtons, HandleScrollAndPop
    }

    public void UpdateButtons()
    {
        // TODO(skeleton): re-initialise every row
    }

    public void ScrollToNewMission()
    {
        // TODO(skeleton): tween the vertical position to the active mission over 0.5 s
    }

    public void OnScrollUpdate(float val)
    {
        if (scroll) scroll!.verticalNormalizedPosition = val;
    }

    public void CloseButtonPressed()
    {
        if (MissionsManager.Instance) MissionsManager.Instance!.OnMissionsUpdate = null;
        Close(0f);
    }
}
