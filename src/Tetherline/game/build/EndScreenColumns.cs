using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Game.Build;

/// <summary>
/// Where the end screens put things on a window wider than tall. The phone column would leave most of such a
/// window to the road, so what the round came to (the score card, the result rows, the crash) stands in a
/// column on the left and what to do next (retry, home, the watch and bonus buttons) in one on the right,
/// both drawn larger. The columns' centre lines are fractions of the canvas's width; heights are fractions of
/// the canvas's height, which on a wide window is always the full 1920 units.
/// </summary>
public static class EndScreenColumns
{
    /// <summary>The left column's centre line: the round's outcome.</summary>
    public const float Outcome = 0.3f;
    /// <summary>The right column's centre line: the buttons.</summary>
    public const float Choices = 0.74f;
    /// <summary>How much larger than on a phone the outcome is drawn: as tall as the window allows.</summary>
    public const float OutcomeZoom = 1.45f;
    /// <summary>How much larger the buttons are drawn; a little less, so that four fit beside the card.</summary>
    public const float ChoicesZoom = 1.35f;

    /// <summary>On a wide window <paramref name="box"/> hangs in the left column, <paramref name="height"/> up it and <paramref name="position"/> units off, drawn <paramref name="zoom"/> times larger.</summary>
    public static void InOutcome(RectTransform box, float height, Vector2 position, float zoom = OutcomeZoom) =>
        WideScreenLayout.Of(box).Place(new Vector2(Outcome, height), position).Zoom(zoom);

    /// <summary>On a wide window <paramref name="box"/> hangs in the right column, <paramref name="height"/> up it and <paramref name="position"/> units off, drawn <paramref name="zoom"/> times larger.</summary>
    public static void InChoices(RectTransform box, float height, Vector2 position, float zoom = ChoicesZoom) =>
        WideScreenLayout.Of(box).Place(new Vector2(Choices, height), position).Zoom(zoom);
}
