/*
 * Checks the text codes that stand for road seeds, in both directions and against typing errors. A
 * seed goes through RoadCode.Of and back through TryParse; altered codes must be refused, with an
 * error that tells what is wrong.
 */
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

public class RoadCodeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(123456789)]
    public void A_code_gives_back_its_seed_and_the_seed_its_code(int seed)
    {
        string code = RoadCode.Of(seed);
        // The form is three groups of three alphabet letters joined by hyphens.
        Assert.Matches("^[" + RoadCode.Alphabet + "]{3}-[" + RoadCode.Alphabet + "]{3}-[" + RoadCode.Alphabet + "]{3}$", code);
        // Lower case and spaces in place of hyphens must still parse, as a player may type them
        // so.
        Assert.True(RoadCode.TryParse(code.ToLowerInvariant().Replace("-", " "), out int back, out var error), error);
        Assert.Equal(seed, back);
        Assert.Equal(code, RoadCode.Of(back));
    }

    [Fact]
    public void Every_single_slip_and_every_swap_of_neighbours_is_refused()
    {
        // Without its hyphens the code is nine letters, so each index in the loop is a letter that
        // can be altered.
        string code = RoadCode.Of(987654321).Replace("-", "");
        for (int i = 0; i < code.Length; i++)
        {
            foreach (char other in RoadCode.Alphabet)
            {
                if (other == code[i]) continue;
                var slip = code[..i] + other + code[(i + 1)..];
                Assert.False(RoadCode.TryParse(slip, out _, out _), slip);
            }
            // Swapping two equal neighbours gives the same valid code back, so such pairs are
            // skipped.
            if (i + 1 < code.Length && code[i] != code[i + 1])
            {
                var swap = code[..i] + code[i + 1] + code[i] + code[(i + 2)..];
                Assert.False(RoadCode.TryParse(swap, out _, out _), swap);
            }
        }
    }

    /// <summary>
    /// The first three rows have no letters, eight and ten; the last two have nine, but one lies
    /// outside the alphabet.
    /// </summary>
    [Theory]
    [InlineData("", "9 letters")]
    [InlineData("AAA-AAA-AA", "9 letters")]
    [InlineData("AAA-AAA-AJFA", "9 letters")]
    [InlineData("OAA-AAA-AJF", "'O' is not in road codes")]
    [InlineData("1AA-AAA-AJF", "'1' is not in road codes")]
    public void A_code_of_the_wrong_length_or_with_look_alikes_is_refused(string typed, string why)
    {
        Assert.False(RoadCode.TryParse(typed, out _, out var error));
        Assert.Contains(why, error);
    }
}
