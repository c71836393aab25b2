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

/// <summary>Ticks (sound and selection haptic) while a list is scrolled.</summary>
public class ScrollHapticController : OvMonoBehaviour
{
    public ScrollRect? scrollRect;
    public float sensitivity = 10f;
    public Vector2 lastHapticTriggeredPos;

    public void OnScrollValueChanged(Vector2 value)
    {
        // TODO(skeleton): when the content moved farther than sensitivity: MenuScroll, Selection haptic, remember position
    }
}
