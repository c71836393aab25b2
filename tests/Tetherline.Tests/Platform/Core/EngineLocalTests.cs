/*
 * Checks that static EngineLocal and EngineValue fields hold a separate value per engine and
 * answer for the engine current on the thread. Constructing a TestEngine makes it current.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class EngineLocalTests
{
    private static readonly EngineLocal<List<string>> Notes = new(static () => new List<string>());
    private static readonly EngineValue<string> Flag = new();

    [Fact]
    public void Each_engine_has_its_own_value_and_a_new_engine_on_the_thread_starts_without_the_last_ones()
    {
        using (var first = new TestEngine())
        {
            Notes.Current.Add("first");
            Flag.Value = "set by the first";
            using (var beside = new TestEngine())
            {
                Assert.Empty(Notes.Current);
                Assert.Null(Flag.Value);
                Assert.Equal("set by the first", Flag.For(first.Engine));
            }
            // Reading through Current again needs the first engine made current by hand.
            first.Engine.MakeCurrent();
            Assert.Equal(new[] { "first" }, Notes.Current);
        }
        using var next = new TestEngine();
        // IfMade has to be read before Current, which creates the list.
        Assert.Null(Notes.IfMade);
        Assert.Null(Flag.Value);
        Assert.Empty(Notes.Current);
    }
}
