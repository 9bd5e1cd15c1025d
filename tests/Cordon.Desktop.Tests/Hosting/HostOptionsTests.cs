/*
 * Checks how HostOptions.Parse turns command-line arguments into options: defaults for none,
 * values for known switches, and an ArgumentException for bad input.
 */
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void No_arguments_is_normal_play()
    {
        var options = HostOptions.Parse([]);

        Assert.Equal(0, options.ScreenshotAfterFrames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DataFolder);
        Assert.False(options.LogClicks);
    }

    [Fact]
    public void Test_switches_are_read()
    {
        var options = HostOptions.Parse(["--screenshot-after-frames", "3", "out/a.png", "--data-folder", "saves", "--log-clicks"]);

        Assert.Equal(3, options.ScreenshotAfterFrames);
        // Relative paths come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("out/a.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.True(options.LogClicks);
    }

    /// <summary>
    /// In order: an unknown switch, a frame count of zero, a count that is not a number, a missing
    /// picture path and a missing folder.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--screenshot-after-frames", "0", "a.png")]
    [InlineData("--screenshot-after-frames", "x", "a.png")]
    [InlineData("--screenshot-after-frames", "3")]
    [InlineData("--data-folder")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        // The message must name the offending switch, which comes first in each case.
        Assert.Contains(args[0], e.Message);
    }
}
