/*
 * Checks the gem counter's place among the interface layers and that presses pass it by. Order is
 * read from sibling indexes under the shared canvas, where a later sibling draws over an earlier
 * one.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Scenes;

public class CounterLayeringTests
{
    [Fact]
    public void The_gem_counter_draws_over_screens_and_popups_under_the_flying_gems_and_never_catches_a_press()
    {
        using var h = new GameSceneHarness();
        var counter = h.Game.CurrencyPanel!.transform;
        var canvas = h.Game.endGamePanel!.GetComponentInParent<Canvas>()!.transform;
        // Climbs to the ancestor directly under the canvas, as only siblings can be compared; t
        // must lie below the canvas.
        int Layer(Transform t)
        {
            while (t.parent != canvas) t = t.parent!;
            return t.GetSiblingIndex();
        }

        int counterLayer = Layer(counter);
        Assert.True(counterLayer > Layer(h.Game.endGamePanel.transform), "counter under the game-over screen");
        Assert.True(counterLayer > Layer(Orvane.Popup.PopupManager.Instance!.transform), "counter under the popups");
        Assert.True(counterLayer < Layer(h.Game.CurrencyPanel.kaltoFlow!.transform), "counter over the flying gems");

        // The game-over screen is opened first, so the press is tried with a screen beneath the
        // counter.
        h.Game.endGamePanel.gameObject.SetActive(true);
        h.Step();
        var corners = new Vector3[4];
        RectTransform.Of(counter.gameObject).GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var hit = h.Engine.UI.Raycast(centre);
        // Hitting nothing also passes; only the counter or something inside it fails.
        Assert.True(hit is null || !hit.transform.IsChildOf(counter), $"the counter caught a press ({hit?.name})");
    }
}
