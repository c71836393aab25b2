using Microsoft.Xna.Framework;

namespace Tetherline.Interface;

/// <summary>
/// A column beside the middle of a wide window, for a screen whose phone layout would otherwise stand in
/// the middle over the road: it fills the room between the clear middle (the road and the car stay seen)
/// and the round buttons at the window's edge, zoomed as far as its design width fits there. Elements join
/// it with <see cref="WideScreenLayout.InColumn"/>, each at an offset from the column's centre in design
/// units, so the whole column grows and moves as one.
/// </summary>
/// <param name="Side">-1 for the left column, +1 for the right.</param>
/// <param name="Width">The column's design width: the widest element in it, in units at zoom 1.</param>
/// <param name="Height">The column's design height: its elements' span, so a short window zooms it less.</param>
public sealed record WideColumn(int Side, float Width, float Height)
{
    /// <summary>Half the middle kept clear of columns: the road is about 400 units wide.</summary>
    public float ClearHalf { get; init; } = 280f;
    /// <summary>Room kept at the window's edge for the round buttons that slide in there (their far side: 110 + 75 units, grown 1.25 times).</summary>
    public float EdgeRoom { get; init; } = 260f;
    /// <summary>The least and the most the column is zoomed.</summary>
    public float LeastZoom { get; init; } = 0.8f;
    public float MostZoom { get; init; } = 1.5f;
    /// <summary>
    /// How much wider than tall the window must be for the column: a window nearly square has no room beside
    /// the middle and keeps the phone layout.
    /// </summary>
    public float FromAspect { get; init; } = RoomyAspect;

    /// <summary>The least width over height with room for columns beside a phone layout's middle: 3:2 windows have it, 4:3 ones not.</summary>
    public const float RoomyAspect = 1.45f;

    /// <summary>How much larger the round buttons at the window's edges are where columns stand beside the road.</summary>
    public const float EdgeButtonZoom = 1.25f;

    /// <summary>On a window with room for columns, a holder of round buttons at the window's edge grows from its anchor.</summary>
    public static void GrowEdgeButtons(Tetherline.Platform.UI.RectTransform holder) =>
        WideScreenLayout.Of(holder).From(RoomyAspect).GrowFromAnchor(EdgeButtonZoom);

    /// <summary>The column's zoom on a canvas of <paramref name="canvas"/> units.</summary>
    public float ZoomFor(Vector2 canvas)
    {
        float room = canvas.X / 2f - ClearHalf - EdgeRoom;
        float fit = MathF.Min(room / Width, 0.9f * canvas.Y / Height);
        return Math.Clamp(fit, LeastZoom, MostZoom);
    }

    /// <summary>The column's centre, in units from the canvas's centre.</summary>
    public Vector2 CentreFor(Vector2 canvas) => new(Side * (ClearHalf + canvas.X / 2f - EdgeRoom) / 2f, 0f);

    /// <summary>Whether a window of this size has room for the column.</summary>
    public bool Fits(int width, int height) => width > height * FromAspect;
}
