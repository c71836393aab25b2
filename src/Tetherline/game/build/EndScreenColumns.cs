using Tetherline.Interface;

namespace Tetherline.Game.Build;

/// <summary>
/// The columns of the end screens on a wide window (<see cref="WideColumn"/>). The phone column would leave
/// most of such a window to the road, so what the round came to (the score card, the result rows, the crash)
/// stands in a column on the left and what to do next (retry, home, the watch and bonus buttons) in one on the
/// right, each zoomed as far as its room allows. The round is over, so less of the middle is kept clear than
/// on the start screen; the window's shape from which the columns stand is the start screen's.
/// </summary>
public static class EndScreenColumns
{
    private const float ClearHalf = 200f, EdgeRoom = 150f;

    /// <summary>The game-over title, score card and road code.</summary>
    public static readonly WideColumn Outcome = new(-1, 880f, 1050f) { ClearHalf = ClearHalf, EdgeRoom = EdgeRoom, MostZoom = 1.45f };

    /// <summary>A race's flags, title and result rows.</summary>
    public static readonly WideColumn Results = new(-1, 900f, 1240f) { ClearHalf = ClearHalf, EdgeRoom = EdgeRoom, MostZoom = 1.35f };

    /// <summary>A crashed race's line on its card.</summary>
    public static readonly WideColumn Crash = new(-1, 1060f, 260f) { ClearHalf = ClearHalf, EdgeRoom = EdgeRoom, MostZoom = 1.45f };

    /// <summary>The buttons: retry, home, watch, the bonus gems, the continue offer.</summary>
    public static readonly WideColumn Choices = new(+1, 640f, 760f) { ClearHalf = ClearHalf, EdgeRoom = EdgeRoom, MostZoom = 1.35f };
}
