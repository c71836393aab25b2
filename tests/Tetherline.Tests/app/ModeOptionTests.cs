using Tetherline.App;

namespace Tetherline.Tests.App;

public class ModeOptionTests
{
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--mode", "race" }, GameMode.Race)]
    [InlineData(new[] { "--mode", "single", "--autoplay" }, GameMode.Single)]
    public void The_mode_is_read_and_absent_keeps_the_stored_switch(string[] args, GameMode? mode)
    {
        var o = CommandLineOptions.Parse(args, out var err)!;
        Assert.Null(err);
        Assert.Equal(mode, o.Mode);
    }

    [Theory]
    [InlineData("--mode")]
    [InlineData("--mode", "Race")]
    [InlineData("--mode", "duel")]
    [InlineData("--mode", "--headless")]
    public void A_mode_other_than_race_or_single_is_refused(params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var err));
        Assert.Contains("--mode", err);
    }
}
