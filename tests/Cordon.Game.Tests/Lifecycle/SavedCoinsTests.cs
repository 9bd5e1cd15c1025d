/*
 * Checks that coins and world, which are kept in separate files, never end up from different
 * saves. One test forces a start to fall back on the player's copies after two games have used the
 * same folder; the other refuses the world file during a save and compares the coin files byte for
 * byte.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>The coins always belong to the same game as the world beside them.</summary>
public sealed class SavedCoinsTests
{
    /// <summary>
    /// Setting up the new game overwrites the player's copies at day 0, while leaving to the
    /// background on day 1 writes only the automatic files. After the failed start the copies are
    /// used, hence day 0 with the new game's starting coins.
    /// </summary>
    [Fact]
    public void A_failed_start_after_a_new_game_restores_that_games_coins_not_an_older_games()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(3);
        SaveButtonTests.Press(game);
        game.Advance(8);
        double olderGamesCoins = game.CommonWorld.CashProfit;
        game.GameManager.ReplayGame();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        double newGamesCoins = game.CommonWorld.CashProfit;
        // With equal amounts the last assertion could not tell the two games apart.
        Assert.NotEqual(olderGamesCoins, newGamesCoins);
        game.AdvanceDays(1);
        game.Host.GoToBackground();
        game.Host.ComeBack();

        game.Overrides = parts => parts with { ShopPanel = new FailingShop() };
        game.Host.StartSavedGame();
        // The second start must build the ordinary shop, or it would fail like the first.
        game.Overrides = null;
        game.Host.StartSavedGame();

        Assert.True(game.Host.MainSceneIsActive);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        Assert.Equal(newGamesCoins, game.CommonWorld.CashProfit);
    }

    public static TheoryData<string> Saves() => ["leaving to the background", "the save button", "a language change"];

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_whose_world_cannot_be_written_leaves_the_coins_of_the_save_before(string save)
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        SaveButtonTests.Press(game);
        // Outlasts the seven-second lock, so the save button case can press again.
        game.Advance(8);
        game.AdvanceDays(2);
        // The coins must have changed since the save; otherwise a wrongly written file could hold
        // the same bytes and go unnoticed.
        Assert.NotEqual(game.CommonWorld.CashProfit, CoinsIn(game, SaveFileNames.PlayerCoins));
        byte[] coins = game.Folder.ReadAllBytes(SaveFileNames.PlayerCoins);
        byte[] coinsCopy = game.Folder.ReadAllBytes(SaveFileNames.PlayerSaveCoins);
        // Only the world's replacement fails. The coin files could still be written, so they stay
        // unchanged only if the save writes the world first and stops there.
        game.Folder.Fault = (operation, name) =>
            operation == DataFolderOperation.Replace && name == SaveFileNames.Temporary(SaveFileNames.Game)
                ? new IOException("the disk is full")
                : null;

        // Each of them shows the refusal and plays on.
        Act(game, save);

        Assert.Equal(coins, game.Folder.ReadAllBytes(SaveFileNames.PlayerCoins));
        Assert.Equal(coinsCopy, game.Folder.ReadAllBytes(SaveFileNames.PlayerSaveCoins));
    }

    private static void Act(TestGame game, string save)
    {
        switch (save)
        {
            case "leaving to the background":
                game.Host.GoToBackground();
                break;
            case "the save button":
                SaveButtonTests.Press(game);
                break;
            default:
                game.GameManager.ChangeLanguage();
                break;
        }
    }

    /// <summary>
    /// The loader takes no file name, so the chosen file's bytes are put under the automatic coins'
    /// name in a scratch folder, leaving the game's folder untouched.
    /// </summary>
    private static double CoinsIn(TestGame game, string file)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllBytes(SaveFileNames.PlayerCoins, game.Folder.ReadAllBytes(file));
        double coins = -1;
        new FileManager(folder, new RecordingLog()).LoadPlayerCoins(ref coins);
        return coins;
    }
}
