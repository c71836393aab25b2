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

/// <summary>The "perfect xN" pop-up.</summary>
public class PerfectText : OvMonoBehaviour
{
    public const string Format = "完美 <size=80%>x<size=100%>{0}";

    public float ScaleSize = 1f;

    public Text? text => GetComponent<Text>();

    public void ShowRoutine()
    {
        // TODO(skeleton): text with streak + 1, scale from 0 to ScaleSize in 0.25 s ease-out-back, then OnScaleComplete
    }

    public void OnScaleComplete()
    {
        // TODO(skeleton): value 0..1 over 0.75 s ease-in-circ into OnFadeUpdate
    }

    public void OnFadeUpdate(float value)
    {
        // TODO(skeleton): text alpha = clamp01(1 - value)
    }
}
