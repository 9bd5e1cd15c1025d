/*
 * Plants a bad neighbour number in a copy of the build, starts the game from it and follows the
 * fault to the player: a printed line, a window on the screen, then exit code 1 after a click on
 * Quit. The screenshot has to come after the line is printed and before the click ends the game.
 * The copied build, the game's data and the picture share one temporary folder, which Dispose
 * deletes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The real executable, built into a folder whose content holds one planted fault.</summary>
[Collection(WindowTests.Name)]
public sealed class ContentErrorWindowTests : IDisposable
{
    private const string Import = "import";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-content-error-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowFact(ToolsOnPath.Xdotool, Import)]
    public async Task A_content_fault_shows_a_window_with_its_file_place_and_rule_and_Quit_ends_the_game_with_a_failure()
    {
        string build = Path.Combine(_folder, "build");
        // The fault is written into a content file, so it goes into a copy; the games of other
        // tests load the content beside the tests.
        Copy(AppContext.BaseDirectory, build);
        string sectors = Path.Combine(build, "assets", "content", "sectors.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(sectors))!;
        // Sector numbers run from 0 to 12, so 13 is the first past the end; the indexes 2 and 0
        // come back in the reported path $.sectors[2].neighbours[0].
        root["sectors"]![2]!["neighbours"]![0] = 13;
        File.WriteAllText(sectors, root.ToJsonString());
        using var game = GameProcess.StartIn(build, "--data-folder", Path.Combine(_folder, "data"));

        await game.WaitForLine("Content error shown: In sectors.json at $.sectors[2].neighbours[0]: sector 13 does not exist (the sectors are 0 to 12).");
        var screen = PngPixels.Load(await Screenshot());
        await game.Click(ContentErrorWindow.Width - 120, ContentErrorWindow.Height - 68);
        int code = await game.WaitForExit();

        // ShareUnlike counts pixels whose red, green and blue differences sum to more than 24, so
        // one minus it is the share close to the window's background.
        double window = 1 - screen.ShareUnlike(new Raylib_cs.Color(18, 22, 30, 255));
        Assert.True(window > 0.1, $"only {window:P0} of the screen has the window's background: no window shows");
        Assert.True(screen.DistinctColours() > 20, $"only {screen.DistinctColours()} colours: the window is blank");
        Assert.Equal(
            [
                $"error: The game content in '{Path.Combine(build, "assets", "content")}' has 1 error:",
                "error:   sectors.json: $.sectors[2].neighbours[0]: sector 13 does not exist (the sectors are 0 to 12)",
            ],
            game.Output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("error:", StringComparison.Ordinal)));
        Assert.True(code == 1, $"exit code {code}. Output:\n{game.Output}");
    }

    private async Task<string> Screenshot()
    {
        string path = Path.Combine(_folder, "screen.png");
        var info = new ProcessStartInfo(ToolsOnPath.Find(Import)!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { "-window", "root", path })
            info.ArgumentList.Add(a);
        using var import = Process.Start(info)!;
        using var patience = new CancellationTokenSource(GameProcess.Patience);
        // The error stream is read to its end before the wait, since a full pipe would keep import
        // from exiting.
        string errors = await import.StandardError.ReadToEndAsync(patience.Token);
        await import.WaitForExitAsync(patience.Token);
        Assert.True(import.ExitCode == 0, $"import failed: {errors}");
        return path;
    }

    /// <summary>
    /// File.Copy refuses to overwrite, so the target must not hold these files yet.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
