using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

/// <summary>
/// The game's play, pinned: a fixed road and a fixed hand (and, in the race, the pilot) must end on the same
/// frame, score and state hash on every machine and every build. A replay holds only the player's input, so
/// a change here means every replay recorded before would drive another game.
/// </summary>
public class PinnedPlayTests
{
    [Theory]
    [InlineData(11, false, 1407, 8, 0xF61F515Eu)]
    [InlineData(9001, true, 1770, 0, 0x365AEB74u)]
    public void A_fixed_road_and_hand_end_in_the_pinned_state(int seed, bool race, int endFrame, int score, uint finalHash)
    {
        var game = ReplayRig.Record(seed, race);
        Assert.True((game.EndFrame, game.Score, game.FinalHash) == (endFrame, score, finalHash),
            $"The game's play changed: seed {seed} ({(race ? "race" : "single play")}) now ends at frame {game.EndFrame} with score "
            + $"{game.Score} and state hash 0x{game.FinalHash:X8}, pinned as frame {endFrame}, score {score}, hash 0x{finalHash:X8}. "
            + $"Change these constants only for an intended change of play, and raise {nameof(GameVersion)}.{nameof(GameVersion.Current)} "
            + $"(now {GameVersion.Current}) with them, so that replays recorded before are refused as another version's instead of playing wrong.");
    }
}
