/*
 * Tests the rules that shape a race: computer difficulty, race length, live ranking and the
 * drivers' names. Most cases call a static method with plain values. The ranking test needs an
 * engine for its game objects, and the name test uses a seeded one so that its draws repeat.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Race;

public class CarFactoryRulesTests
{
    private static GameSettings Settings(int maxRank) => new()
    {
        MinimumLowerDifficulty = 0.1f, MinimumHigherDifficulty = 0.4f,
        MaximumLowerDifficulty = 0.6f, MaximumHigherDifficulty = 0.9f,
        MaximumRankForMaximumDifficulty = maxRank,
    };

    [Theory]
    [InlineData(20, 0, 0.1f, 0.4f)]
    [InlineData(20, 10, 0.35f, 0.65f)]
    [InlineData(20, 20, 0.6f, 0.9f)]
    [InlineData(20, 45, 0.6f, 0.9f)]
    [InlineData(0, 7, 0.1f, 0.4f)]
    public void Computer_difficulty_widens_with_the_players_rank(int maxRank, int rank, float lower, float upper)
    {
        // Both ends move up in step with rank / maxRank, held at 1. Rank 10 of 20 is halfway, so
        // the lower end is 0.1 + 0.5 × 0.5 = 0.35. A maximum rank of 0 gives the lowest range.
        CarFactory.DifficultyRange(Settings(maxRank), rank, out float lo, out float hi);
        Assert.Equal(lower, lo, 4);
        Assert.Equal(upper, hi, 4);
    }

    [Theory]
    [InlineData(20, 10, 50)]
    [InlineData(20, 1, 27)]
    [InlineData(20, 0, 25)]
    [InlineData(20, 99, 75)]
    public void Race_length_grows_with_rank(int maxRank, int rank, int length)
    {
        // The cases fit 25 + 50 × rank / maxRank with the rank capped at the maximum and the
        // fraction dropped: rank 1 of 20 gives 27.5, so 27.
        Assert.Equal(length, RacingManager.RaceLength(maxRank, rank));
    }

    [Fact]
    public void Ranking_orders_by_piece_then_trigger_then_arrival_and_keeps_ties_in_list_order()
    {
        using var t = new TestEngine();
        var factory = new GameObject("CarFactory").AddComponent<CarFactory>();
        // Cars enter carList in the order of the calls below, and the tie between tieA and tieB
        // depends on that order.
        Car Add(string name, int road, int trigger, float time)
        {
            var car = new GameObject(name).AddComponent<Car>();
            car.RacingStats = new RacingStatDetails(road, trigger, time);
            factory.carList.Add(car);
            return car;
        }
        // The late car is added before the early one, so list order alone would rank them wrongly.
        // The turned car leads despite its later time because its trigger is higher, and behind
        // trails despite the higher trigger because its piece is lower.
        var late = Add("late", 5, 1, 900f);
        var early = Add("early", 5, 1, 400f);
        var turned = Add("turned", 5, 2, 950f);
        var behind = Add("behind", 4, 2, 100f);
        var tieA = Add("tieA", 3, 1, 50f);
        var tieB = Add("tieB", 3, 1, 50f);

        Assert.Equal(new[] { turned, early, late, behind, tieA, tieB }, factory.GetCurrentRanking());
    }

    [Theory]
    [InlineData(0.5f, "Anastasia")]
    [InlineData(0.6f, "ANASTASIA")]
    [InlineData(0.9f, "anastasia")]
    [InlineData(0.95f, "aNaStAsIa")]
    public void Driver_names_change_case_by_the_draw(float r, string expected)
    {
        Assert.Equal(expected, NameHelper.RandomizeCases("Anastasia", r));
    }

    [Fact]
    public void A_field_never_repeats_a_name_while_free_names_remain()
    {
        using var t = new TestEngine(seed: 3);
        var used = new List<string>();
        // The 40 draws must not outnumber the available names, since repeats are ruled out just
        // while free names remain. The check ignores case because two spellings of one name count
        // as a repeat.
        for (int i = 0; i < 40; i++)
        {
            string name = NameHelper.GetNameExcept(used);
            Assert.DoesNotContain(used, n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
            used.Add(name);
        }
    }

    [Theory]
    [InlineData("Sherry", "Sherry")]
    [InlineData("Delilah", "Delil...")]
    [InlineData("Concepcion", "Conce...")]
    public void Top_three_slots_shorten_names_of_seven_letters_or_more(string name, string shown)
    {
        Assert.Equal(shown, RankingIndicatorHandler.ShortenName(name));
    }
}
