using System.Runtime.CompilerServices;
using Tetherline.Platform.Core;
using Tetherline.Services;

namespace Tetherline.Board;

/// <summary>Where the leaderboard manager, in the services below, finds how the run's online board is made.</summary>
internal static class BoardPorts
{
    [ModuleInitializer]
    internal static void Wire() => Port<IOnlineBoardMaker>.FoundBy(static () => Maker.Only);

    private sealed class Maker : IOnlineBoardMaker
    {
        public static readonly Maker Only = new();

        public IOnlineBoard? TryMake(Engine engine, string address) => OnlineBoard.TryMake(engine, address);
    }
}
