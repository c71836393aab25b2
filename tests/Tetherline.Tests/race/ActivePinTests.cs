/*
 * Checks which road piece the car's pin is taken from as it moves along a small fixed track. Each
 * test puts the car's last entered piece, pinned piece and rope state in place by hand, then calls
 * UpdateActivePin directly or reaches the pin through OnCarEnteredToRoad, and reads LastPinRoad
 * back.
 */
namespace Tetherline.Tests.Race;

/// <summary>On the car track: Entry (straight), Turn (pin), Exit (straight), NextTurn (pin), then pinless fillers.</summary>
public class ActivePinTests
{
    /// <summary>
    /// Attribute arguments must be constants, so rows name pieces by this enum and PieceOf turns
    /// them into the track's objects, with None as null.
    /// </summary>
    public enum Piece { None, Entry, Turn, Exit, NextTurn, Filler }

    /// <summary>
    /// From Entry the search passes the pinless straight and finds Turn. A pinned piece ahead of
    /// the entered one is kept, as with Exit, and past the last pin the result is null.
    /// </summary>
    [Theory]
    [InlineData(Piece.Entry, Piece.None, Piece.Turn)]
    [InlineData(Piece.Turn, Piece.None, Piece.Turn)]
    [InlineData(Piece.Turn, Piece.Turn, Piece.Turn)]
    [InlineData(Piece.Exit, Piece.Turn, Piece.NextTurn)]
    [InlineData(Piece.Entry, Piece.Exit, Piece.Exit)]
    [InlineData(Piece.Filler, Piece.NextTurn, Piece.None)]
    public void The_pin_moves_to_the_first_pinned_piece_at_or_after_the_last_entered_one(Piece entered, Piece pinned, Piece expected)
    {
        using var track = new CarTrack(player: false);
        track.Car.LastEnteredRoad = PieceOf(track, entered);
        track.Car.LastPinRoad = PieceOf(track, pinned);
        track.Racing.UpdateActivePin(track.Car);
        Assert.Same(PieceOf(track, expected), track.Car.LastPinRoad);
    }

    [Fact]
    public void While_swinging_a_turn_entering_the_next_piece_keeps_the_pin()
    {
        using var track = new CarTrack(player: false);
        track.Car.LastPinRoad = track.Turn;
        track.Car.Swing.HasActiveRopeConnection = true;
        track.Racing.OnCarEnteredToRoad(track.Exit, track.Car);
        Assert.Same(track.Exit, track.Car.LastEnteredRoad);
        Assert.Same(track.Turn, track.Car.LastPinRoad);

        // With the rope released, entering the same piece again moves the pin on, so the rope
        // alone was holding it.
        track.Car.Swing.HasActiveRopeConnection = false;
        track.Racing.OnCarEnteredToRoad(track.Exit, track.Car);
        Assert.Same(track.NextTurn, track.Car.LastPinRoad);
    }

    [Fact]
    public void While_swinging_a_back_turn_entering_the_next_piece_moves_the_pin()
    {
        using var track = new CarTrack(player: false);
        var go = new Tetherline.Platform.Core.GameObject("BackTurn");
        var back = go.AddComponent<RoadBackTurn>();
        back.Pin = new Tetherline.Platform.Core.GameObject("Pin", go.transform).AddComponent<Pin>();
        // Slot 1 is Turn's place in the road list, so the back turn stands where the ordinary turn
        // stood.
        track.Creator.ActiveRoads[1] = back;
        track.Car.LastPinRoad = back;
        track.Car.Swing.HasActiveRopeConnection = true;
        track.Racing.OnCarEnteredToRoad(track.Exit, track.Car);
        Assert.Same(track.NextTurn, track.Car.LastPinRoad);
    }

    /// <summary>
    /// The list starts with the four named pieces at 0 to 3, so index 4 is the first filler.
    /// </summary>
    private static RoadObject? PieceOf(CarTrack track, Piece piece) => piece switch
    {
        Piece.Entry => track.Entry,
        Piece.Turn => track.Turn,
        Piece.Exit => track.Exit,
        Piece.NextTurn => track.NextTurn,
        Piece.Filler => track.Creator.ActiveRoads[4],
        _ => null,
    };
}
