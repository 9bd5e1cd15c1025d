using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Hosting;

/// <summary>
/// The data folder of a player who has played before: a game played headless for some days and left (so it was
/// saved), settings with a language and no new game asked for, and a launch record of the given version, so that
/// the loading scene asks nothing and goes straight on to the main scene.
/// </summary>
internal static class ReturningPlayer
{
    /// <summary>Prepares the folder; returns the game clock base of the prepared save.</summary>
    public static DateTime Prepare(IDataFolder data, int days, string version)
    {
        var player = new HeadlessGame(HeadlessServices.InMemory(5) with { DataFolder = data }, ContentLoader.Load(ContentLoader.ShippedFolder));
        player.StartNewGame(GAME_DIFFICULTY.MIDDLE);
        player.AdvanceDays(days);
        player.GoToBackground();

        var files = new FileManager(data, new RecordingLog());
        var launch = new SaveApplicationData();
        files.LoadApplicationData(ref launch);
        Assert.True(launch._numberOfApplicationLaunches >= 1);
        launch._gameVersion = version;
        files.SaveApplicationData(launch);

        var settings = new SaveLng();
        files.LoadLng(ref settings);
        Assert.Equal(("EN", false, false, false), (settings.CurrentLanguage, settings.DefaultOfGame, settings._startGameStudy, settings.ChangeLanguage));
        var world = new SaveGameInformation();
        files.LoadGame(ref world);
        Assert.Equal(days, world._commonWorldSave._currentGameDay);
        return world.startApplicationDate;
    }
}
