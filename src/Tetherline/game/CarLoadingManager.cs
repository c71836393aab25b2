using Orvane.Obsolete;

/// <summary>The scene loader the game uses.</summary>
public class CarLoadingManager : LoadingManager
{
    public bool IsInitialLoad;

    public static new CarLoadingManager? Instance => LoadingManager.Instance as CarLoadingManager;

    public override void Init()
    {
        // Touches and the mouse already arrive as one touch list; nothing to switch off here.
        IsInitialLoad = true;
        base.Init();
    }

    public override void LoadScene(string name)
    {
        IsInitialLoad = false;
        base.LoadScene(name);
    }
}
