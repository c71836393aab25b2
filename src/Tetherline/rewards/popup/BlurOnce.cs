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

namespace Orvane.Popup;

/// <summary>Shows a blurred still of the scene behind a popup and stops the scene cameras meanwhile.</summary>
public class BlurOnce : MonoBehaviour
{
    public List<Camera> cameraList = new();
    public Image? image;
    public Material? material;

    public IEnumerator TakeScreenShot()
    {
        // TODO(skeleton): wait 0.1 s and the frame end, render the cameras at half size, blur, show, disable cameras after 0.3 s
        yield break;
    }
}
