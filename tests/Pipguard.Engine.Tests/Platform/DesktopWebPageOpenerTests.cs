/*
 * Checks which addresses the desktop opener hands to a process and in what form. The launch step
 * is a delegate, so the tests capture the start info or note the call, and no browser starts.
 */
using System.Diagnostics;

namespace Pipguard.Engine.Tests.Platform;

public sealed class DesktopWebPageOpenerTests
{
    [Theory]
    [InlineData("https://example.com/terms", "https://example.com/terms")]
    [InlineData("HTTP://Example.com/a b?x=\"1\"", "http://example.com/a%20b?x=%221%22")]
    [InlineData("https://example.com/x; rm -rf ~", "https://example.com/x;%20rm%20-rf%20~")]
    public void Web_addresses_go_to_the_opener_as_one_escaped_argument(string address, string passed)
    {
        ProcessStartInfo? started = null;
        var opener = new DesktopWebPageOpener(info =>
        {
            started = info;
            return true;
        });

        Assert.True(opener.Open(address));
        Assert.False(started!.UseShellExecute);
        // One list entry without the shell means that spaces and semicolons cannot split the
        // address into further arguments or commands.
        Assert.Equal([passed], started.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("/usr/bin/calc")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string address)
    {
        var opened = false;
        // The assignment also yields true, so a wrongly accepted address would make Open succeed
        // as well as set the flag.
        var opener = new DesktopWebPageOpener(_ => opened = true);
        var sink = new MemoryLogSink();

        using (Log.AddSink(sink))
            Assert.False(opener.Open(address));

        Assert.False(opened);
        Assert.Single(sink.Of(LogLevel.Warning));
    }
}
