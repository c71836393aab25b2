using System.Runtime.CompilerServices;
using Tetherline.Rewards;
using Tetherline.Road;

namespace Tetherline.Race;

/// <summary>Where the folders below play find its manager: the racing manager, through its own Instance.</summary>
internal static class RacePorts
{
    [ModuleInitializer]
    internal static void Wire()
    {
        Port<IRoadRace>.FoundBy(static () => RacingManager.Instance);
        Port<IRewardsPlay>.FoundBy(static () => RacingManager.Instance);
    }
}
