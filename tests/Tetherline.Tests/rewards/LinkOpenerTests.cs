/*
 * Checks which addresses LinkOpener accepts and how it starts the system's opener. UseLauncher
 * puts a test function in place of the real process start until it is disposed, so each test sees
 * the request without anything being run.
 */
using System.Diagnostics;

namespace Tetherline.Tests.Rewards;

public class LinkOpenerTests
{
    /// <summary>
    /// The rows cover other schemes, a missing scheme or host, spaces, quotes and line breaks, a
    /// user name and password, and empty or null.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("example.com")]
    [InlineData("/store/page")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\"; rm -rf ~")]
    [InlineData("https://user:pw@example.com/")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_plain_https_address_is_refused_and_nothing_starts(string? url)
    {
        int starts = 0;
        using (LinkOpener.UseLauncher(_ => { starts++; return true; }))
            Assert.False(LinkOpener.Open(url));
        Assert.Equal(0, starts);
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.orvane.tetherline")]
    [InlineData("https://example.com/page;$(reboot)&x=`id`|cat")]
    public void The_address_goes_to_the_system_opener_as_one_argument_without_a_shell(string url)
    {
        ProcessStartInfo? seen = null;
        using (LinkOpener.UseLauncher(start => { seen = start; return true; }))
            Assert.True(LinkOpener.Open(url));

        Assert.NotNull(seen);
        Assert.False(seen!.UseShellExecute);
        // The expected argument is the address as Uri writes it, whose escaping may differ from
        // the text passed in.
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, seen.ArgumentList);
        Assert.Equal("", seen.Arguments);
        // The extension is dropped first, so cmd.exe would be caught as cmd.
        Assert.DoesNotContain(Path.GetFileNameWithoutExtension(seen.FileName), new[] { "sh", "bash", "dash", "zsh", "cmd", "powershell", "pwsh" });
    }
}
