using System.Globalization;
using Tetherline.Platform.Core;
using Tetherline.Records;

namespace Tetherline.App;

/// <summary>
/// Counts what a run did across every game scene it loads: frames, and for each finished game (told by
/// <see cref="GameManager.GameOver"/>) its score, the player's turns and perfect releases and the wrecks, as
/// the game's own tally counted them for the stored statistics. Lives in the loader scene.
/// </summary>
public sealed class RunStats : MonoBehaviour
{
    private Action<GameManager, GameResult>? onGameOver;

    public int Frames { get; private set; }
    public int Games { get; private set; }
    public int Best { get; private set; }
    public int Turns { get; private set; }
    public int Perfects { get; private set; }
    public int Crashes { get; private set; }

    /// <summary>The player's turns so far in a game still being played (not yet in the counts above).</summary>
    public int UnfinishedTurns => RunTally.Instance is { IsRecorded: false } open ? open.TurnsSoFar : 0;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"summary: frames={Frames} games={Games} best={Best} turns={Turns} perfects={Perfects} crashes={Crashes} unfinished_turns={UnfinishedTurns}");

    protected override void Awake() => GameManager.GameOver += onGameOver ??= OnGameOver;

    protected override void OnDestroy()
    {
        if (onGameOver is not null) GameManager.GameOver -= onGameOver;
    }

    protected override void Update() => Frames++;

    private void OnGameOver(GameManager game, GameResult result)
    {
        Games++;
        if (result.Score > Best) Best = result.Score;
        var tally = RunTally.Instance;
        if (!tally.IsAlive()) return;
        var run = tally.SummaryOf(result);
        Turns += run.Turns;
        Perfects += run.PerfectTurns;
        Crashes += run.Wrecks;
    }
}
