/*
 * Checks that the random streams made from one seed are independent and repeatable. First reads
 * the opening values of a stream, and the tests compare those between instances.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class RandomStreamsTests
{
    [Fact]
    public void Draws_from_one_stream_never_move_another_and_a_reseed_starts_them_all_again()
    {
        var quiet = new RandomStreams(5);
        var busy = new RandomStreams(5);
        // Draws heavily from two streams of one instance only; stream 1 must still open the same
        // in both.
        for (int i = 0; i < 100; i++) { busy.Shared.NextULong(); busy[3].NextULong(); }

        Assert.Equal(First(quiet[1]), First(busy[1]));
        Assert.Equal(First(new RandomSource(5)), First(new RandomStreams(5).Shared));
        Assert.NotEqual(First(new RandomStreams(5)[1]), First(new RandomStreams(5)[2]));
        Assert.NotEqual(First(new RandomStreams(5)[1]), First(new RandomStreams(6)[1]));

        var fresh = First(new RandomStreams(9)[12]);
        busy.Reseed(9);
        Assert.Equal(fresh, First(busy[12]));
    }

    /// <summary>
    /// Drawing moves the source on by three values, so a comparison needs a stream that has not
    /// been read before.
    /// </summary>
    private static ulong[] First(RandomSource source) => new[] { source.NextULong(), source.NextULong(), source.NextULong() };
}
