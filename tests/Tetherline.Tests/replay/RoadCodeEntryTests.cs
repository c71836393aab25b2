/*
 * Covers asking for a particular road while a game is already running. One test types codes into
 * the RoadCodeEntry on screen, the other calls PlayRoadNext on the session and restarts the game.
 * Both keep the first GameManager and wait for a different one, since that is how a new game shows
 * itself.
 */
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

public class RoadCodeEntryTests
{
    [Fact]
    public void A_typed_code_plays_its_road_beside_the_kept_ghost_and_a_mistyped_one_only_says_so()
    {
        var ghost = ReplayRig.Record(11, race: false);
        using var rig = new ReplayRig(77, race: false, pilot: false);
        var library = new ReplayLibrary(null, _ => { }, null);
        library.Add(ghost);
        // No seed is given, so the first game runs on a drawn road and the ghost kept for seed 11
        // has no place in it.
        rig.Session.Configure(library, null, null, null);
        rig.Test.StepUntil(() => GameManager.Instance && EngineObject.FindObjectOfType<RoadCodeEntry>() is not null, 300);
        var firstGame = GameManager.Instance;
        Assert.NotEqual(11, rig.Session.GameSeed);
        Assert.Null(EngineObject.FindObjectOfType<GhostCar>());

        var entry = EngineObject.FindObjectOfType<RoadCodeEntry>()!;
        string code = RoadCode.Of(11);
        // Only the last letter changes, to C if it was A and otherwise to A, so the slip always
        // differs from the real code.
        string slip = code[..^1] + (code[^1] == 'A' ? 'C' : 'A');
        entry.Submit(slip);
        rig.Test.Step(5);
        Assert.Equal(Texts.Get(RoadCodeEntry.Mistyped), entry.hint!.text);
        Assert.True(firstGame == GameManager.Instance, "a mistyped code must not leave the game");

        // Lower case is accepted, so the player need not type capitals.
        entry.Submit(code.ToLowerInvariant());
        rig.Test.StepUntil(() => GameManager.Instance && GameManager.Instance != firstGame, 300);
        Assert.Equal(11, rig.Session.GameSeed);
        Assert.Same(ghost, EngineObject.FindObjectOfType<GhostCar>()!.Replay);
    }

    [Fact]
    public void A_road_asked_for_without_the_continue_never_offers_it()
    {
        using var rig = new ReplayRig(5, race: false, pilot: false);
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), null, null, null);
        rig.Test.StepUntil(() => GameManager.Instance, 300);
        var first = GameManager.Instance!;
        // The score is high enough for a continue here and is set again in the second game, so the
        // refusal there comes from withoutContinue and not from a low score.
        first.score = 1000;
        Assert.True(first.WillOfferContinue());
        // The request applies to the next game, which is why a restart has to follow it.
        rig.Session.PlayRoadNext(20261225, withoutContinue: true);
        GameManager.RestartGame();
        rig.Test.StepUntil(() => GameManager.Instance && GameManager.Instance != first, 300);
        Assert.Equal(20261225, rig.Session.GameSeed);
        GameManager.Instance!.score = 1000;
        Assert.False(GameManager.Instance.WillOfferContinue());
    }
}
