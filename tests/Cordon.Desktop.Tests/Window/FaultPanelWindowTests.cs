using Cordon.Desktop.Services;
using Cordon.Desktop.Tests.Hosting;
using Cordon.Game.Persistence;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// The real game in its window with a fault planted into its main scene: a routine throws during play, the game is
/// saved and the fault panel shows over it; Continue, pressed in the window, rebuilds the game from its files, which
/// the system's request to end it then saves again.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class FaultPanelWindowTests : IDisposable
{
    /// <summary>The Continue button's middle in the window: the 760x360 card centred on the canvas, the button at its lower left.</summary>
    private const int ContinueX = 260 + 100 + 130;
    private const int ContinueY = 180 + 272 + 30;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-fault-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowFact(ToolsOnPath.Xdotool)]
    public async Task A_routine_that_throws_in_play_shows_the_panel_and_Continue_in_the_window_carries_on_from_the_saved_day()
    {
        ReturningPlayer.Prepare(new DirectoryDataFolder(_folder), days: 2, DesktopApplication.BuiltVersion());
        using var game = GameProcess.StartWithPlantedFault("--fault-after", "3", "--data-folder", _folder);

        await game.WaitForLine("Fault panel shown: Something went wrong. Your game was saved on day 2.");
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, "logs"), "crash-*.txt"));
        await game.Click(ContinueX, ContinueY);
        await game.WaitUntil(() => game.Output.Split('\n').Count(l => l.StartsWith("LoadCommonWorld 2", StringComparison.Ordinal)) == 2,
            "came back from its files after Continue");
        game.Terminate();
        int code = await game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}. Output:\n{game.Output}");
        Assert.Single(game.Output.Split('\n'), l => l.StartsWith("Fault panel shown", StringComparison.Ordinal));
        Assert.Equal(2, SavedDay());
    }

    private int SavedDay()
    {
        var world = new SaveGameInformation();
        new FileManager(new DirectoryDataFolder(_folder), new RecordingLog()).LoadGame(ref world);
        return world._commonWorldSave._currentGameDay;
    }
}
