using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Replay;
using Tetherline.Tests.Interface;
using Xunit;

namespace Tetherline.Tests.Replay;

/// <summary>
/// The road code stands just under the score card whether the card has its best row or not (while a continue
/// is offered it has not, and is shorter): a code left where the full card ended floated alone under a short one.
/// </summary>
public class RoadCodePlaceTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(960, 540)]
    public void The_road_code_is_as_far_under_the_card_with_or_without_its_best_row(int w, int h)
    {
        float Gap(string screen)
        {
            using var harness = ScreenFitTests.Show(screen);
            harness.Engine.Screen.SetSize(w, h);
            harness.Step(2);
            var bars = new List<GameOverReplayBar>();
            harness.Engine.Scenes.FindObjectsOfType(bars);
            var bar = bars.Single(b => b.code is not null);
            Assert.True(bar.code!.gameObject.activeInHierarchy, "the code shows");
            var corners = new Vector3[4];
            bar.endGame!.scoreCard!.GetWorldCorners(corners);
            float cardFoot = corners[0].Y;
            bar.code.rectTransform.GetWorldCorners(corners);
            return cardFoot - (corners[0].Y + corners[2].Y) / 2f;
        }
        float full = Gap("gameoverbest"), shorter = Gap("continue");
        Assert.True(full > 0f, $"the code under the full card ({full:F1} px)");
        Assert.Equal(full, shorter, 0);
    }
}
