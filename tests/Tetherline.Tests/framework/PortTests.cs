/*
 * Checks that Port<T>.Instance yields the same object as the manager behind it, first with a small
 * singleton probe and then with the managers of a built game. A port holds a lookup registered
 * through FoundBy, so its answer follows the manager's creation and destruction.
 */
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class PortTests : IDisposable
{
    public interface IProbePort { int InitCount { get; } }

    private sealed class PortedProbe : MonoSingleton<PortedProbe>, IProbePort
    {
        public int InitCount { get; private set; }
        public override void Init() => InitCount++;
        /// <summary>
        /// Left empty so that adding the component initialises nothing; InitCount stays 0 until
        /// Instance is first read.
        /// </summary>
        protected override void Awake() { }
    }

    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });

    public PortTests()
    {
        engine.MakeCurrent();
        // Registers a lookup, not an object, so it can be done before any probe exists.
        Port<IProbePort>.FoundBy(static () => PortedProbe.Instance);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_port_is_the_managers_own_lazy_Instance_and_forgets_a_destroyed_one()
    {
        Assert.Null(Port<IProbePort>.Instance);
        var probe = new GameObject("Probe").AddComponent<PortedProbe>();
        Assert.Equal(0, probe.InitCount);

        Assert.Same(probe, Port<IProbePort>.Instance);
        Assert.Same(PortedProbe.Instance, Port<IProbePort>.Instance);
        // Several reads through the port and the class still initialise the probe once.
        Assert.Equal(1, probe.InitCount);

        EngineObject.DestroyImmediate(probe.gameObject);
        Assert.Null(Port<IProbePort>.Instance);
    }

    [Fact]
    public void Every_port_below_the_game_reaches_its_manager_in_a_built_game()
    {
        using var h = new Tetherline.Tests.Scenes.GameSceneHarness();
        Assert.Same(h.Game, Port<Tetherline.Rewards.IRewardsRound>.Instance);
        Assert.Same(h.Game, Port<Tetherline.Race.IRaceRound>.Instance);
        Assert.Same(h.Game, Port<Tetherline.Menu.IMenuRound>.Instance);
        Assert.Same(CarLoadingManager.Instance, Port<Tetherline.Rewards.IFirstLoad>.Instance);
        // Assert.Same also passes for two nulls, so the manager's existence is checked separately.
        Assert.NotNull(Port<Tetherline.Rewards.IFirstLoad>.Instance);
        Assert.Same(h.Racing, Port<Tetherline.Road.IRoadRace>.Instance);
        Assert.Same(h.Racing, Port<Tetherline.Rewards.IRewardsPlay>.Instance);
    }
}
