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

/// <summary>The bobbing start-screen logo.</summary>
public class Logo : OvMonoBehaviour
{
    public Image? sprite;

    public void HideText()
    {
        // TODO(skeleton): colour tween to alpha 0 over 0.2 s sending OnColorUpdated / OnColorCompleted
    }
}
