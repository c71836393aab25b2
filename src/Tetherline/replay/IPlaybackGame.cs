using Tetherline.Platform.Core;
using Tetherline.Platform.Host;

namespace Tetherline.Replay;

/// <summary>
/// The game put together for one replay's playback on an engine of its own: no window, no sound, nothing
/// drawn and nothing written. The replay folder plays and judges; whoever puts the game together supplies this.
/// </summary>
public interface IPlaybackGame
{
    /// <summary>A fresh engine for a playback of <paramref name="replay"/>: its stored values, its calendar, saves in memory only.</summary>
    Engine MakeEngine(RunReplay replay);

    /// <summary>How the host starts the game on <paramref name="engine"/>: its start-up builds the game with a <see cref="ReplaySession"/> playing <paramref name="replay"/>.</summary>
    HostOptions Host(Engine engine, RunReplay replay);
}
