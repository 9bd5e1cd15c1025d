/*
 * Runs the game as a separate process and judges it by its exit code, its printed lines and a
 * screenshot. One test lets the game end by itself after one frame, the other ends it with a
 * signal, and both expect the same closing line and exit code 0. Each run keeps its data in a
 * temporary folder that Dispose deletes.
 */
namespace Cordon.Desktop.Tests.Window;

/// <summary>The real executable under a display (CI runs these under xvfb-run).</summary>
[Collection(WindowTests.Name)]
public sealed class GameExecutableTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowFact]
    public async Task The_game_starts_draws_a_first_frame_with_content_and_closes_cleanly()
    {
        string shot = Path.Combine(_folder, "frame.png");
        using var game = GameProcess.Start("--screenshot-after-frames", "1", shot, "--data-folder", Path.Combine(_folder, "data"));

        int code = await game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}. Output:\n{game.Output}");
        Assert.Contains("Window closed: going to the background, then quitting", game.Output);
        var png = PngPixels.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 50, $"only {png.DistinctColours()} colours: the frame is blank");
        // The top-left pixel stands for the background; more than 20% of the pixels must differ
        // from it clearly, so a few stray dots do not pass.
        double drawn = png.ShareUnlike(png[0, 0]);
        Assert.True(drawn > 0.2, $"only {drawn:P0} of the frame differs from its background");
        Assert.True(Directory.Exists(Path.Combine(_folder, "data")), "the data folder was not made");
    }

    [WindowFact]
    public async Task Ending_the_game_from_outside_closes_it_as_the_close_button_does()
    {
        using var game = GameProcess.Start("--data-folder", Path.Combine(_folder, "data"));
        // Waiting for the first frame makes the signal reach a game that is already drawing, not
        // one still starting.
        await game.WaitForFirstFrame();

        game.Terminate();
        int code = await game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}. Output:\n{game.Output}");
        Assert.Contains("Window closed: going to the background, then quitting", game.Output);
        Assert.Contains("Bye", game.Output);
    }
}
