using Tetherline.Framework;
using Tetherline.Platform.Core;
using Tetherline.Replay;

namespace Tetherline.Tests.Framework;

/// <summary>
/// Engines follow one another on a test thread: nothing one engine's game left behind (a window waiting for
/// an answer, a replay session, a retry under way, a manager) may reach the next.
/// </summary>
public class EngineStateLeakTests
{
    private sealed class Window : IWaitingWindow
    {
        public bool IsReadyForAnswer => true;
        public void AnswerCarefully() { }
    }

    [Fact]
    public void A_disposed_engines_game_state_is_gone_for_the_next_engine_on_the_thread()
    {
        using (var first = new TestEngine())
        {
            Tetherline.Scenes.SceneCatalogue.RegisterAll(first.Engine.Scenes);
            WaitingWindows.Add(new Window());
            new GameObject("Run").AddComponent<ReplaySession>();
            new GameObject("Manager").AddComponent<AppManagerProbe>();
            GameManager.StartNextRound(atOnce: true);
            GameManager.GoHome();
            Assert.NotNull(WaitingWindows.Top);
            Assert.NotNull(ReplaySession.Current);
            Assert.True(GameManager.IsLoadingNewPage);
        }
        using var next = new TestEngine();
        Assert.Null(WaitingWindows.Top);
        Assert.Null(ReplaySession.Current);
        Assert.False(GameManager.IsLoadingNewPage);
        Assert.Null(AppManagerProbe.Instance);
    }
}
