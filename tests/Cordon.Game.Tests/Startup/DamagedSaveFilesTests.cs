using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Startup;

/// <summary>
/// A launch over save files of which one is damaged, missing or taken by a folder: the player's progress is kept.
/// The game is played to day 3 and saved by hand there (the player's copies), then played to day 5 and left (the
/// automatic files), so a start from either can be told apart from a new game.
/// </summary>
public sealed class DamagedSaveFilesTests
{
    private readonly MemoryDataFolder _folder = new();

    public static TheoryData<string, byte[]> DamagedLaunchRecords() => new()
    {
        { "empty", [] },
        { "not a save", [0x43, 0x6f, 0x72, 0x64, 0x6f, 0x6e, 0x21] },
    };

    [Theory]
    [MemberData(nameof(DamagedLaunchRecords))]
    public void A_damaged_launch_record_is_rebuilt_and_the_saved_game_goes_on(string damage, byte[] content)
    {
        Played();
        byte[] playersCopy = Bytes(SaveFileNames.PlayerGame);
        _folder.WriteAllBytes(SaveFileNames.ApplicationData, content);

        var game = new LaunchedGame(_folder).Launch();

        Assert.True(game.MainSceneIsActive, $"{damage}: {Waiting(game)}");
        Assert.False(game.GameManager.DefaultGame);
        Assert.Equal(5, game.MainScene.CommonWorld.CurrentGameDay);
        Assert.Equal(playersCopy, Bytes(SaveFileNames.PlayerGame));
        Assert.Single(game.Log.Errors, e => e.Contains(SaveFileNames.ApplicationData, StringComparison.Ordinal));
        Assert.Single(game.Log.Errors);
        var launch = new SaveApplicationData { _gameVersion = "unread" };
        new FileManager(_folder, new RecordingLog()).LoadApplicationData(ref launch);
        Assert.Equal("1.0", launch._gameVersion);
        Assert.True(launch._numberOfApplicationLaunches > 0);
    }

    [Fact]
    public void A_damaged_launch_record_with_nothing_else_saved_is_a_first_start()
    {
        _folder.WriteAllBytes(SaveFileNames.ApplicationData, [1, 2, 3]);

        var game = new LaunchedGame(_folder).Launch();

        Assert.Equal(["LngPanel"], game.LoadingSceneShows());
        Assert.Single(game.Log.Errors);
    }

    /// <summary>With the settings lost as well the launch is taken for a first start, but its new game leaves the player's copies alone.</summary>
    [Fact]
    public void A_first_start_taken_from_a_damaged_launch_record_keeps_the_players_copies()
    {
        Played();
        string[] copies = [SaveFileNames.PlayerGame, SaveFileNames.PlayerSaveCoins];
        byte[][] kept = [.. copies.Select(Bytes)];
        _folder.WriteAllBytes(SaveFileNames.ApplicationData, [1, 2, 3]);
        _folder.Delete(SaveFileNames.Lng);
        _folder.Delete(SaveFileNames.PlayerLng);

        var game = new LaunchedGame(_folder).Launch();
        Assert.Equal(["LngPanel"], game.LoadingSceneShows());
        game.Press(LaunchedGame.Language);
        game.Press(LaunchedGame.DeclineTutorial);
        game.Press(LaunchedGame.Easy);

        Assert.True(game.MainSceneIsActive);
        Assert.Equal(0, game.MainScene.CommonWorld.CurrentGameDay);
        Assert.Equal(kept, copies.Select(Bytes));
        Assert.Single(game.Log.Errors);
    }

    public static TheoryData<string, bool> LostAutomaticFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (string file in new[] { SaveFileNames.Game, SaveFileNames.PlayerCoins, SaveFileNames.Lng })
        {
            data.Add(file, false);
            data.Add(file, true);
        }

        return data;
    }

    /// <summary>
    /// Without one of its automatic files (or with a folder in its place) the game starts from that file's player
    /// copy, beside the other automatic files: the day-3 world, the day-3 coins or the saved settings.
    /// </summary>
    [Theory]
    [MemberData(nameof(LostAutomaticFiles))]
    public void A_lost_automatic_file_is_rebuilt_from_its_players_copy(string file, bool folderInItsPlace)
    {
        double savedCoins = Played();
        _folder.Delete(file);
        if (folderInItsPlace)
            _folder.AddFolder(file);

        var game = new LaunchedGame(_folder).Launch();

        Assert.True(game.MainSceneIsActive, Waiting(game));
        Assert.False(game.GameManager.DefaultGame);
        Assert.Equal(file == SaveFileNames.Game ? 3 : 5, game.MainScene.CommonWorld.CurrentGameDay);
        if (file == SaveFileNames.PlayerCoins)
            Assert.True(game.MainScene.CommonWorld.CashProfit >= savedCoins, $"the game resumed with {game.MainScene.CommonWorld.CashProfit} coins");
        Assert.Single(game.Log.Errors, e => e.Contains(file, StringComparison.Ordinal));
        Assert.Single(game.Log.Errors);

        // The next saves put the file back in its place, without another report.
        game.AdvanceDays(1);
        game.PressSave();
        game.AdvanceDays(1);
        game.Scenes.SetPaused(true);
        Assert.False(_folder.IsFolder(file));
        Assert.Equal(file == SaveFileNames.Game ? 5 : 7, game.SavedWorld()._commonWorldSave._currentGameDay);
        Assert.Single(game.Log.Errors);
    }

    /// <summary>A folder where a file should be does not stop a save running in the game, and is reported once.</summary>
    [Theory]
    [InlineData(SaveFileNames.Game)]
    [InlineData(SaveFileNames.PlayerGame)]
    [InlineData(SaveFileNames.PlayerCoins)]
    [InlineData(SaveFileNames.PlayerSaveCoins)]
    [InlineData(SaveFileNames.Lng)]
    public void A_folder_in_the_place_of_a_save_file_does_not_stop_the_saves(string file)
    {
        var game = LaunchedGame.FirstStart(_folder);
        game.AdvanceDays(1);
        _folder.Delete(file);
        _folder.AddFolder(file);

        game.PressSave();
        game.AdvanceDays(1);
        game.PressSave();
        game.Scenes.SetPaused(true);

        Assert.Equal(2, game.SavedWorld()._commonWorldSave._currentGameDay);
        Assert.Equal(2, game.SavedWorld(SaveFileNames.PlayerGame)._commonWorldSave._currentGameDay);
        Assert.Equal(game.MainScene.CommonWorld.CashProfit, game.SavedCoins());
        Assert.InRange(game.SavedCoins(SaveFileNames.PlayerSaveCoins), 1, game.MainScene.CommonWorld.CashProfit);
        Assert.False(_folder.IsFolder(file));
        Assert.True(_folder.IsFolder(file + ".folder"));
        Assert.Single(game.Log.Errors, e => e.Contains(file, StringComparison.Ordinal));
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void On_the_disk_a_folder_in_the_place_of_the_world_is_moved_aside_whole_and_the_players_copy_goes_on()
    {
        string path = Path.Combine(Path.GetTempPath(), "cordon-saves-" + Guid.NewGuid().ToString("N"));
        try
        {
            var disk = new DirectoryDataFolder(path);
            var game = LaunchedGame.FirstStart(disk);
            game.AdvanceDays(3);
            game.PressSave();
            game.Scenes.SetPaused(true);
            File.Delete(Path.Combine(path, SaveFileNames.Game));
            Directory.CreateDirectory(Path.Combine(path, SaveFileNames.Game));
            File.WriteAllText(Path.Combine(path, SaveFileNames.Game, "notes.txt"), "mine");

            var relaunched = new LaunchedGame(disk).Launch();

            Assert.True(relaunched.MainSceneIsActive, Waiting(relaunched));
            Assert.Equal(3, relaunched.MainScene.CommonWorld.CurrentGameDay);
            Assert.Equal(relaunched.ReadAllBytes(SaveFileNames.PlayerGame), relaunched.ReadAllBytes(SaveFileNames.Game));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(path, SaveFileNames.Game + ".folder", "notes.txt")));
            Assert.Single(relaunched.Log.Errors);
        }
        finally
        {
            Directory.Delete(path, recursive: true);
        }
    }

    /// <summary>A first start, saved by hand on day 3 and left on day 5; returns the coins saved by hand.</summary>
    private double Played()
    {
        var game = LaunchedGame.FirstStart(_folder);
        game.AdvanceDays(3);
        game.PressSave();
        double coins = game.SavedCoins(SaveFileNames.PlayerSaveCoins);
        game.AdvanceDays(2);
        game.Scenes.SetPaused(true);
        Assert.Equal(5, game.SavedWorld()._commonWorldSave._currentGameDay);
        Assert.Equal(3, game.SavedWorld(SaveFileNames.PlayerGame)._commonWorldSave._currentGameDay);
        Assert.Empty(game.Log.Errors);
        return coins;
    }

    private byte[] Bytes(string file) => _folder.ReadAllBytes(file);

    private static string Waiting(LaunchedGame game) =>
        game.MainSceneIsActive ? "" : $"the loading scene waits on {string.Join(", ", game.LoadingSceneShows())}";
}
