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

/// <summary>Keeps a 9:16 view on narrower screens, by camera size or by viewport bands.</summary>
public class RatioFitter : MonoBehaviour
{
    public enum AdjustMethod
    {
        Rect = 0,
        Scale = 1,
    }

    public AdjustMethod Method;
}
