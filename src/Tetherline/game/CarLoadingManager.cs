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

/// <summary>The scene loader the game uses.</summary>
public class CarLoadingManager : LoadingManager
{
    public bool IsInitialLoad;

    public static new CarLoadingManager? Instance => LoadingManager.Instance as CarLoadingManager;

    public override void Init()
    {
        // TODO(skeleton): touches do not simulate the mouse
        IsInitialLoad = true;
        base.Init();
    }

    public override void LoadScene(string name)
    {
        IsInitialLoad = false;
        base.LoadScene(name);
    }
}
