/*
 * Checks the marks that SplatterSystem leaves in a game scene. Each test builds a GameSceneHarness
 * first and then reaches the system through SplatterSystem.Instance. Two tests set its fields and
 * call LeaveSplatter themselves, while the last lets a wrecked car cause the marks. Live then
 * finds the marks by searching the scene.
 */
using Microsoft.Xna.Framework;
using Orvane.Splatter;
using Tetherline.Platform.Core;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Road;

public class SplatterTests
{
    /// <summary>
    /// Drops inactive splatters, so marks that have gone back to the pool are not counted.
    /// </summary>
    private static List<Splatter> Live(GameSceneHarness h)
    {
        var all = new List<Splatter>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.FindAll(s => s.gameObject.activeInHierarchy);
    }

    [Fact]
    public void One_emission_stacks_its_decals_in_z_tints_them_within_range_and_grows_them_in()
    {
        using var h = new GameSceneHarness();
        var system = SplatterSystem.Instance!;
        system.NumberOfSplattersPerEmission = 3;
        // Equal minimum and maximum leave nothing to chance, so scale and intensity can be checked
        // as exact values; alpha keeps a range.
        system.MinScale = system.MaxScale = 0.8f;
        system.MinIntensity = system.MaxIntensity = 0.5f;
        system.MinAlpha = 0.2f;
        system.MaxAlpha = 0.5f;
        system.FadeInDuration = 2f;
        var parent = new GameObject("Scaled").transform;
        // The parent doubles its children, yet a mark's world scale must still end at 0.8, not
        // 1.6.
        parent.localScale = new Vector3(2f, 2f, 1f);

        system.LeaveSplatter(new Vector3(3f, 4f, 0f), Color.White, parent);
        var marks = Live(h);
        Assert.Equal(new[] { 0f, 1f, 2f }, marks.Select(m => m.transform.position.Z).OrderBy(z => z));
        foreach (var m in marks)
        {
            var c = m.spriteRenderer!.color.ToVector4();
            Assert.Equal(0.5f, c.X, 1);
            Assert.InRange(c.W, 0.19f, 0.51f);
            Assert.InRange(m.transform.lossyScale.X, 0.399f, 0.42f); // about half of 0.8 as the grow-in starts
        }
        h.Step(125);
        Assert.All(marks, m => Assert.Equal(0.8f, m.transform.lossyScale.X, 3));
    }

    [Fact]
    public void Marks_that_fade_go_back_to_the_pool_after_their_wait_and_fade()
    {
        using var h = new GameSceneHarness();
        var system = SplatterSystem.Instance!;
        system.FadesOut = true;
        system.SecondsUntilFadeOutStarts = 1f;
        system.FadeOutDuration = 0.5f;
        system.LeaveSplatter(Vector3.Zero, Color.White);
        var marks = Live(h);
        // These 55 steps end before wait and fade are over; the next 40 go past their 1.5 seconds
        // in all.
        h.Step(55);
        Assert.Equal(marks.Count, Live(h).Count);
        h.Step(40);
        Assert.Empty(Live(h));
    }

    [Fact]
    public void A_wrecked_car_leaves_scorch_marks_where_it_died()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        Assert.Empty(Live(h));
        // Read before KillCar, so the marks are compared with the place where the car was wrecked.
        var at = h.Player.transform.position;
        h.Player.KillCar();
        h.Step();
        var marks = Live(h);
        Assert.Equal(SplatterSystem.Instance!.NumberOfSplattersPerEmission, marks.Count);
        Assert.All(marks, m => Assert.Equal(at.X, m.transform.position.X, 3));
    }
}
