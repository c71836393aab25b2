/*
 * Runs complete games frame by frame with scripted driving. One test follows a round from the menu
 * through three turns and a crash to the end screen; the others reduce a drive to one hash, to
 * show that a seed with the same input repeats exactly and that sponsor breaks in the background
 * do not disturb it.
 */
namespace Tetherline.Tests.Scenes;

public class WholeGameTests
{
    [Fact]
    public void A_game_runs_from_the_start_screen_through_turns_and_a_crash_to_the_end_screen()
    {
        using var h = new GameSceneHarness();
        Assert.True(h.StartMenu.gameObject.activeInHierarchy);
        Assert.False(h.Game.IsStarted);
        var car = h.Player;
        var start = car.transform.position;
        h.Step(30);
        // Thirty idle frames must leave the car exactly where it stood, as nothing moves before
        // the start.
        Assert.Equal(start, car.transform.position);

        h.StartGame();
        Assert.False(h.StartMenu.gameObject.activeInHierarchy);

        int turns = 0, perfects = 0;
        car.OnTurn += (_, perfect) => { turns++; if (perfect) perfects++; };
        // The frame limit only prevents an endless loop; if it runs out first, the next assertion
        // fails on the turn count.
        for (int frame = 0; turns < 3 && frame < 3000; frame++) h.Drive();
        Assert.Equal(3, turns);
        Assert.True(h.Game.Score >= 2, $"score {h.Game.Score} after three turns");

        int gamesBefore = h.Game.GameCount;
        h.LetGo();
        h.StepUntil(() => car.IsDeath, 1200);
        Assert.True(h.Game.IsFinished);
        Assert.False(h.Game.IsContinueUsed);
        // The crash finishes the round but does not count it yet: the game count rises only when
        // game over is reached.
        Assert.Equal(gamesBefore, h.Game.GameCount);
        Assert.True(h.Data.HighScore >= h.Game.Score);

        h.StepUntil(() => h.Game.IsGameOver, 1200);
        Assert.Equal(gamesBefore + 1, h.Game.GameCount);
        Assert.True(h.Game.endGamePanel!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_drive()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
    }

    [Fact]
    public void Sponsor_breaks_loading_and_failing_beside_the_drive_never_change_it()
    {
        // A fill rate of 0.5 lets loads both succeed and fail during the drive.
        var breaks = new Tetherline.Platform.Services.SponsorBreakSettings { LoadSeconds = 0.3f, FillRate = 0.5f };
        Assert.Equal(Play(seed: 7), Play(seed: 7, breaks));
    }

    private static ulong Play(int seed, Tetherline.Platform.Services.SponsorBreakSettings? breaks = null)
    {
        using var h = new GameSceneHarness(seed, sponsor: breaks);
        h.StartGame();
        ulong hash = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            h.Drive();
            // Multiplying before adding makes the order of frames matter: frame hashes 1 then 2
            // give 33, while 2 then 1 give 63.
            hash = hash * 31 + h.BodyHash();
        }
        return hash;
    }
}
