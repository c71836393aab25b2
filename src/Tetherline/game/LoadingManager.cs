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

namespace Orvane.Obsolete;

/// <summary>Adds the permanent scenes and swaps the one content scene.</summary>
public class LoadingManager : MonoSingleton<LoadingManager>
{
    public List<string> PermanentScenes = new();
    public string InitialScene = "Menu";
    public string PreviousScene = "";
    public bool WillLoadPermanentScenes;
    public bool LoadAsync;

    // Scene-local: the frame-rate and sleep set-up replaces the singleton's own creation hook.
    protected override void Awake()
    {
        // TODO(skeleton): target 60 fps, never dim the screen, touches do not simulate the mouse
    }

    public virtual void Initialize() => LoadInitialScene();

    public static void LoadInitialScene()
    {
        // TODO(skeleton): load InitialScene additively when only the loader scene is open, else adopt the open content scene
    }

    public virtual void LoadScene(string name)
    {
        // TODO(skeleton): load name additively, unload PreviousScene in the background, PreviousScene = name
    }
}
