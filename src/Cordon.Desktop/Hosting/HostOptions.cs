using System.Globalization;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The program takes no options in normal play. Three hidden switches exist for the tests:
/// <c>--screenshot-after-frames N PATH</c> saves frame N as a PNG and then closes the window as the player would,
/// <c>--data-folder PATH</c> keeps the game's files in a folder of the test's own, and <c>--log-clicks</c> logs
/// each click the canvas receives with the control under it.
/// </summary>
public sealed record HostOptions
{
    public int ScreenshotAfterFrames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataFolder { get; init; }

    public bool LogClicks { get; init; }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot-after-frames":
                    if (i + 2 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new ArgumentException("--screenshot-after-frames needs a frame number from 1 and a file path");
                    options = options with { ScreenshotAfterFrames = frames, ScreenshotPath = Path.GetFullPath(args[i + 2]) };
                    i += 2;
                    break;
                case "--data-folder":
                    if (i + 1 >= args.Count)
                        throw new ArgumentException("--data-folder needs a folder path");
                    options = options with { DataFolder = Path.GetFullPath(args[++i]) };
                    break;
                case "--log-clicks":
                    options = options with { LogClicks = true };
                    break;
                default:
                    throw new ArgumentException($"Unknown argument '{args[i]}': the game takes no arguments");
            }
        }
        return options;
    }
}
