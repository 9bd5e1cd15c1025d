using Cordon.Platform.Services;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// A first start of the real executable played with clicks whose press and release arrive together (as a
/// touchpad tap sends them): each one presses the control under it, and the chosen game begins.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class QuickClickTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-click-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowFact(ToolsOnPath.Xdotool)]
    public async Task Quick_clicks_on_the_language_and_the_difficulty_start_a_new_game()
    {
        using var game = GameProcess.Start("--data-folder", _folder, "--log-clicks");
        await game.WaitForFirstFrame();

        // The language choice is on screen from the first frame of a first start; English is its first button.
        await game.Click(384, 398);
        await game.WaitForLine("Click at (384, 398) on Canvas/LngPanel/EN");
        // Declining the tutorial, at a point of its Cancel button that lies beside the difficulty buttons below it.
        await game.Click(780, 518);
        await game.WaitForLine("Click at (780, 518) on Canvas/");
        await game.Click(640, 458);
        await game.WaitForLine("Click at (640, 458) on Canvas/GameDifficultyPanel/GameDifficultyButtonsPool/MIDDLE");
        string world = Path.Combine(_folder, SaveFileNames.Game);
        await game.WaitUntil(() => File.Exists(world), "began a game");
        game.Terminate();
        int code = await game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}. Output:\n{game.Output}");
        Assert.DoesNotContain("error:", game.Output, StringComparison.Ordinal);
        var files = new FileManager(new DirectoryDataFolder(_folder), new RecordingLog());
        var settings = new SaveLng();
        files.LoadLng(ref settings);
        Assert.Equal(("EN", GAME_DIFFICULTY.MIDDLE, false), (settings.CurrentLanguage, settings.GameDifficulty, settings.DefaultOfGame));
        var saved = new SaveGameInformation();
        files.LoadGame(ref saved);
        Assert.Equal(13, saved._sectorsList.Count);
    }
}
