/*
 * Checks the scoring rules of the game manager: how points turn into difficulty, and when a
 * continue is offered after a crash. The difficulty curve is a static function tested directly,
 * while the other tests build the managers on bare objects inside a test engine.
 */
using Tetherline.App;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Game;

public class GameManagerTests
{
    /// <summary>
    /// The middle row fits a straight ramp from 6 to 65: (35.5 - 6) / (65 - 6) = 29.5 / 59 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(6f, 0f)]
    [InlineData(35.5f, 0.5f)]
    [InlineData(65f, 1f)]
    [InlineData(200f, 1f)]
    public void Difficulty_is_zero_up_to_six_points_and_full_from_sixty_five(float gained, float expected)
    {
        Assert.Equal(expected, GameManager.DifficultyFor(gained), 5);
    }

    [Fact]
    public void Score_counts_the_points_gained_in_this_game()
    {
        using var t = new TestEngine();
        var game = new GameObject("GameManager").AddComponent<GameManager>();
        game.Score = 20;
        game.Score = 30;
        // Score is set as a running total, so 20 and then 30 count as 30 points gained, not 50.
        Assert.Equal(30, game.difficultyScoreCounter);
        Assert.Equal(GameManager.DifficultyFor(30), game.GlobalDifficulty, 5);
    }

    [Theory]
    [InlineData(9, false, false, false)]
    [InlineData(10, false, false, true)]
    [InlineData(50, true, false, false)]
    [InlineData(50, false, true, false)]
    public void A_continue_is_offered_once_from_the_minimum_score_and_never_in_a_race_whether_or_not_an_advert_is_ready(int score, bool continueUsed, bool race, bool offered)
    {
        using var t = new TestEngine();
        var settings = GameContent.Load(t.Engine, GameData.DefaultFolder, null).Settings;
        // Pins the threshold the rows are written against: 9 falls just short and 10 just reaches
        // it.
        settings.MinimumScoreForContinue = 10;
        var managers = new GameObject("Managers");
        var game = managers.AddComponent<GameManager>();
        managers.AddComponent<RacingManager>().isMultiplayer = race;
        managers.AddComponent<AdsManager>();
        t.Step();
        // No advert is ready here, yet the second row still expects an offer.
        Assert.False(AdsManager.CanShowRewarded());
        game.score = score;
        game.IsContinueUsed = continueUsed;
        Assert.Equal(offered, game.WillOfferContinue());
    }
}
