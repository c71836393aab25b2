/*
 * Drives one pooled result row through a series of places and checks, after each, what its
 * gradient makes of white at two heights, whether its gloss is active and whether its sprite is
 * the face the panel supplies. The row is reused throughout, so whatever one place sets, the next
 * must overwrite.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>The race's result rows: a white face whose gradient gives each place its colours.</summary>
public class ResultRowLookTests
{
    /// <summary>
    /// Colours are compared exactly, so both points must lie where the gradient has fully reached
    /// its end colours, not in the blend between.
    /// </summary>
    private static readonly Vector2 Top = new(0f, 55f), Bottom = new(0f, -55f);

    [Fact]
    public void Each_place_colours_the_white_row_in_its_own_colours_and_only_the_podium_shines()
    {
        using var h = new GameSceneHarness();
        var panel = GameManager.Instance!.endRacePanel!.raceCompletedPanel!;
        var row = ObjectPooler.Instance!.GetPooledObject<RaceOverResultRankingHandler>()!;
        var box = RectTransform.Of(row.gameObject).rect;
        // Ranks count from 0, so 0 to 2 are the podium. Rank 2 returns after 7 to show that a row
        // gone plain regains its colours and gloss.
        var cases = new (int Rank, Color Top, Color Bottom, bool Glossy)[]
        {
            (0, RoundButtonLook.Green.Top, RoundButtonLook.Green.Bottom, true),
            (1, RoundButtonLook.Primary.Top, RoundButtonLook.Primary.Bottom, true),
            (2, RoundButtonLook.Secondary.Top, RoundButtonLook.Secondary.Bottom, true),
            (3, Color.White, Color.White, false),
            (7, Color.White, Color.White, false),
            (2, RoundButtonLook.Secondary.Top, RoundButtonLook.Secondary.Bottom, true),
        };
        foreach (var c in cases)
        {
            row.UpdateBackgroundImage(panel.BackgroundFor(c.Rank));
            var gradient = row.backgroundGradient!;
            Assert.Equal(c.Top, gradient.ModifyVertexColor(0, Top, box, Color.White));
            Assert.Equal(c.Bottom, gradient.ModifyVertexColor(0, Bottom, box, Color.White));
            Assert.Equal(c.Glossy, row.glossImage!.gameObject.activeSelf);
            Assert.Same(row.backgroundImage!.sprite, panel.BackgroundFor(c.Rank).Face);
        }
    }
}
