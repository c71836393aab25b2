using System.Collections;
using Tetherline.Platform.Core;

namespace Orvane.Obsolete;

/// <summary>Adds the permanent scenes and swaps the one content scene.</summary>
public class LoadingManager : MonoSingleton<LoadingManager>
{
    public List<string> PermanentScenes = new();
    public string InitialScene = "Menu";
    public string PreviousScene = "";
    public bool WillLoadPermanentScenes;
    /// <summary>Shown from start-up until the first content scene is loaded.</summary>
    public GameObject? loadingCard;

    // Scene-local. The frame rate (60, vsynced), screen dimming and mouse emulation of touches are the
    // desktop host's: it runs at 60 fps, never dims, and feeds mouse and touch as one touch list.
    protected override void Awake() { }

    protected override void Start()
    {
        GameAnalyticsSdk.Initialize();
        var scenes = engine.Scenes;
        for (int i = 0; i < PermanentScenes.Count; i++) scenes.LoadSceneNow(PermanentScenes[i], LoadSceneMode.Additive);
        // The loader is found lazily; make sure Init has run before the content scene loads.
        _ = Instance;
        Initialize();
    }

    public virtual void Initialize() => LoadInitialScene();

    /// <summary>The loader scene and the permanent scenes: everything that is not a content scene.</summary>
    private int NonContentSceneCount => 1 + PermanentScenes.Count;

    public static void LoadInitialScene()
    {
        var loader = Instance;
        if (!loader.IsAlive()) return;
        var scenes = loader.engine.Scenes;
        if (scenes.sceneCount <= loader.NonContentSceneCount)
        {
            // Built between frames, as a retry's scene is, wherever the load was asked from (the loader's
            // start, the consent answer's routine): every game's first frame is a whole one, the same in a playback.
            loader.StartCoroutine(loader.LoadInBackgroundRoutine(loader.InitialScene));
            loader.PreviousScene = loader.InitialScene;
        }
        else
        {
            loader.PreviousScene = scenes.GetSceneAt(scenes.sceneCount - 1).name;
            if (loader.loadingCard.IsAlive()) loader.loadingCard.SetActive(false);
        }
    }

    public virtual void LoadScene(string name)
    {
        var scenes = engine.Scenes;
        // Unloads are applied before loads, so the old content scene is gone before the new one builds.
        if (PreviousScene.Length > 0) scenes.UnloadScene(PreviousScene);
        StartCoroutine(LoadInBackgroundRoutine(name));
        PreviousScene = name;
    }

    private IEnumerator LoadInBackgroundRoutine(string name)
    {
        var load = engine.Scenes.LoadScene(name, LoadSceneMode.Additive);
        while (!load.isDone) yield return null;
        if (loadingCard.IsAlive()) loadingCard.SetActive(false);
    }
}
