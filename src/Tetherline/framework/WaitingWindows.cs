namespace Tetherline.Framework;

/// <summary>A window that waits for the player's answer; the autoplay pilot answers it as a careful player would.</summary>
public interface IWaitingWindow
{
    /// <summary>False while the window is still moving or busy; the pilot then waits.</summary>
    bool IsReadyForAnswer { get; }

    void AnswerCarefully();
}

/// <summary>The windows waiting for an answer right now, newest last (one list per engine).</summary>
public static class WaitingWindows
{
    private static readonly Tetherline.Platform.Core.EngineLocal<List<IWaitingWindow>> open = new(static () => new List<IWaitingWindow>());

    private static List<IWaitingWindow> Open => open.Current;

    public static void Add(IWaitingWindow window)
    {
        if (!Open.Contains(window)) Open.Add(window);
    }

    public static void Remove(IWaitingWindow window) => open.IfMade?.Remove(window);

    /// <summary>The newest waiting window, or none.</summary>
    public static IWaitingWindow? Top => open.IfMade is { Count: > 0 } list ? list[^1] : null;
}
