/*
 * Checks which program is started for a link on each platform and which addresses are refused. No
 * process runs: the opener gets a delegate that stores the start info in a list, and the tests
 * inspect that list and the log.
 */
using Cordon.Platform.Testing;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cordon.Desktop.Services;
using Cordon.Desktop.Tests.Hosting;

namespace Cordon.Desktop.Tests.Services;

public sealed class SystemLinkOpenerTests
{
    private readonly RecordingLog _log = new();
    private readonly List<ProcessStartInfo> _started = [];

    /// <summary>
    /// Returning true tells the opener that the start succeeded.
    /// </summary>
    private SystemLinkOpener Opener(OSPlatform platform) => new(_log, info =>
    {
        _started.Add(info);
        return true;
    }, platform);

    [Fact]
    public void On_linux_the_address_is_one_argument_of_xdg_open_and_no_shell_reads_it()
    {
        // The quotes, spaces and semicolon would split or end a command if a shell read this text.
        const string url = "https://example.org/store?id=1&ref=\"a b\";rm -rf ~";

        Opener(OSPlatform.Linux).Open(url);

        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // AbsoluteUri percent-encodes the spaces and quotes, and the whole address stays one list
        // entry.
        Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void On_macos_it_is_open()
    {
        Opener(OSPlatform.OSX).Open("https://example.org/");

        Assert.Equal("open", Assert.Single(_started).FileName);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_not_opened_and_is_logged(string url)
    {
        Opener(OSPlatform.Linux).Open(url);

        Assert.Empty(_started);
        // A refusal throws nothing, so the log is the only trace of it.
        Assert.NotEmpty(_log.Errors);
    }
}
