using System.Runtime.CompilerServices;
using Tetherline.Menu;
using Tetherline.Race;
using Tetherline.Rewards;

namespace Tetherline.Game;

/// <summary>Where the folders below the game find its managers: the game manager and the scene loader, through their own Instance.</summary>
internal static class GamePorts
{
    [ModuleInitializer]
    internal static void Wire()
    {
        Port<IRewardsRound>.FoundBy(static () => GameManager.Instance);
        Port<IRaceRound>.FoundBy(static () => GameManager.Instance);
        Port<IMenuRound>.FoundBy(static () => GameManager.Instance);
        Port<IFirstLoad>.FoundBy(static () => CarLoadingManager.Instance);
    }
}
