using System.Collections;
using Orvane.Obsolete;
using Tetherline.Platform.Core;

/// <summary>The scene loader the game uses. The first content scene waits until consent is settled.</summary>
public class CarLoadingManager : LoadingManager, IFirstLoad
{
    public bool IsInitialLoad;
    bool IFirstLoad.IsInitialLoad { get => IsInitialLoad; set => IsInitialLoad = value; }

    public static new CarLoadingManager? Instance => LoadingManager.Instance as CarLoadingManager;

    public override void Init()
    {
        // Touches and the mouse already arrive as one touch list; nothing to switch off here.
        IsInitialLoad = true;
        base.Init();
    }

    public override void Initialize()
    {
        if (ConsentSdk.IsSettled) base.Initialize();
        else StartCoroutine(WaitForConsentRoutine());
    }

    private IEnumerator WaitForConsentRoutine()
    {
        yield return new WaitUntil(() => ConsentSdk.IsSettled);
        base.Initialize();
    }

    public override void LoadScene(string name)
    {
        IsInitialLoad = false;
        base.LoadScene(name);
    }
}
