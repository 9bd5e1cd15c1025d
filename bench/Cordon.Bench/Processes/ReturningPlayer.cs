using Cordon.Desktop.Services;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Bench.Processes;

/// <summary>
/// The data folder of a player who has played before (a game of two days, saved, and a launch record of this
/// version), over which the game's loading scene asks nothing and goes straight on to the main screen.
/// </summary>
internal static class ReturningPlayer
{
    /// <summary>Logged when the saved game is restored: the main screen is being started.</summary>
    public const string MainSceneLine = "LoadCommonWorld ";

    public static void Prepare(string folder)
    {
        var data = new DirectoryDataFolder(folder);
        var player = new HeadlessGame(HeadlessServices.InMemory(5) with { DataFolder = data }, ContentLoader.Load(ContentLoader.ShippedFolder));
        player.StartNewGame(GAME_DIFFICULTY.MIDDLE);
        player.AdvanceDays(2);
        player.GoToBackground();
        var files = new FileManager(data, new RecordingLog());
        var launch = new SaveApplicationData();
        files.LoadApplicationData(ref launch);
        launch._gameVersion = DesktopApplication.BuiltVersion();
        files.SaveApplicationData(launch);
    }
}
