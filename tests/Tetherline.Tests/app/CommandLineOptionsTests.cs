/*
 * Pins the command line's contract: Parse returns options and a null error, or null and a reason.
 * The first test reads options in valid combinations, and the theory lists input that must be
 * refused.
 */
using Tetherline.App;

namespace Tetherline.Tests.App;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // "-7" must be taken as the seed's value although it starts with a dash, and the size
        // accepts a capital X as separator.
        var o = CommandLineOptions.Parse(new[] { "--data-dir", "/tmp/x", "--seed", "-7", "--size", "720X1280", "--fullscreen", "--screenshot", "a.png", "--at-frame", "5" }, out var err)!;
        Assert.Null(err);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.Fullscreen);
        Assert.Equal(("a.png", 5), (o.ScreenshotPath, o.ScreenshotFrame));
        Assert.False(o.Autoplay);
        Assert.False(o.Debug);
        // Null means no rate was given, which stays distinct from the explicit 0 accepted below.
        Assert.Null(o.FrameRate);
        var h = CommandLineOptions.Parse(new[] { "--headless", "--frames", "100", "--autoplay", "--debug", "--stats" }, out _)!;
        Assert.True(h.Headless);
        Assert.Equal(100, h.Frames);
        Assert.True(h.Autoplay);
        Assert.Null(h.Language);
        Assert.Equal(Tetherline.Shared.Language.English, CommandLineOptions.Parse(new[] { "--lang", "en" }, out _)!.Language);
        Assert.Equal(Tetherline.Shared.Language.Chinese, CommandLineOptions.Parse(new[] { "--lang", "zh" }, out _)!.Language);
        Assert.True(h.Debug);
        Assert.True(h.PrintStats);
        Assert.Equal(0, CommandLineOptions.Parse(new[] { "--fps", "0" }, out _)!.FrameRate);
        Assert.Equal(144, CommandLineOptions.Parse(new[] { "--fps", "144" }, out _)!.FrameRate);
    }

    /// <summary>
    /// The refusals cover unknown names, missing or malformed values, values out of range and
    /// options that don't fit together. For example, --frames 10 needs --headless, while --headless
    /// rules out --screenshot and --fps. Language codes are case-sensitive, so "ZH" fails where
    /// "zh" passes.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "abc")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "540")]
    [InlineData("--size", "--fullscreen")]
    [InlineData("--headless", "--frames", "0")]
    [InlineData("--frames", "10")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--at-frame", "3")]
    [InlineData("--data-dir")]
    [InlineData("--lang")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "ZH")]
    [InlineData("--fps")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "fast")]
    [InlineData("--headless", "--fps", "30")]
    public void Bad_input_is_refused_with_a_reason(params string[] args)
    {
        // Both halves matter: a null result without a reason would leave the player with no
        // explanation.
        Assert.Null(CommandLineOptions.Parse(args, out var err));
        Assert.False(string.IsNullOrEmpty(err));
    }
}
