/*
 * Plants a value the game could not have reached in a save and checks what a restart makes of it.
 * The damaging tests play a game, send it to the background and back, then call Damage, which puts
 * one bad value into the automatic coins or world save and restarts. The errors are counted just
 * before that, so only what the restart logs is compared. With a player's copy the damaged file is
 * rebuilt from it, and without one the defaults are used. The last test takes a similar route with
 * no damage.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Lifecycle;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// A save file that decodes whole but holds a value the game could never have written (a damaged byte that still
/// reads as a number) is a damaged file: the player's copy takes its place, and one log line names the value.
/// </summary>
public sealed class ImpossibleSaveValuesTests
{
    /// <summary>
    /// Each row pairs a key for Damage with the member and value the log line must show. The two go
    /// together: 1.1e12 in Damage has to print as 1100000000000 here. A key that no case of Damage
    /// knows ends in its last branch, the placed mode.
    /// </summary>
    public static TheoryData<string, string> ImpossibleValues() => new()
    {
        { "coins NaN", "coins = NaN" },
        { "coins infinite", "coins = Infinity" },
        { "coins hugely negative", "coins = -1E+300" },
        { "coins above the maximum and the paid packages", "coins = 1100000000000" },
        { "healthy NaN", "_sectorsList[0]._healthyPopulationAmount = NaN" },
        { "healthy negative", "_sectorsList[2]._healthyPopulationAmount = -5" },
        { "risk 150", "_sectorsList[1]._populationInfectionRisk = 150" },
        { "batch lists of different lengths", "_sectorsList[0]._sectorUnitsStorage[0]._addedUnitAtSectorTime.Count = 1" },
        { "unit kind out of range", "_sectorsList[0]._sectorUnitsStorage[0]._unitIndex = 24" },
        { "mode level out of range", "_currentAvailableModeLevel[3] = 9" },
        { "placed mode level out of range", "_sectorsList[4]._modes[0]._currentLevel = -1" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_save_holding_an_impossible_value_is_rebuilt_from_the_players_copy(string damage, string member)
    {
        // The player's copy is made after one day and two more days follow, so the automatic files
        // move past the copy. Otherwise a restore could not be told from a plain load by the day.
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        SaveButtonTests.Press(game);
        game.Advance(8);
        int copyDay = game.CommonWorld.CurrentGameDay;
        double copyCoins = game.CommonWorld.CashProfit;
        game.AdvanceDays(2);
        game.Host.GoToBackground();
        game.Host.ComeBack();
        int errorsBefore = game.Log.Errors.Count();

        bool coins = Damage(game, damage);

        string file = coins ? SaveFileNames.PlayerCoins : SaveFileNames.Game;
        string copy = coins ? SaveFileNames.PlayerSaveCoins : SaveFileNames.PlayerGame;
        Assert.True(game.Host.MainSceneIsActive);
        Assert.Equal(
            [$"Save file {file} holds an impossible value: {member}; restored it from {copy}."],
            game.Log.Errors.Skip(errorsBefore));
        // Coins and world are separate files, so only the damaged one goes back to the copy, and
        // only its value is compared here.
        if (coins)
            Assert.Equal(copyCoins, game.CommonWorld.CashProfit);
        else
            Assert.Equal(copyDay, game.CommonWorld.CurrentGameDay);
        // The restore must reach the disk too, not only the running game: the automatic file ends
        // up byte for byte equal to the copy.
        Assert.Equal(game.Folder.ReadAllBytes(copy), game.Folder.ReadAllBytes(file));
        // IsFinite rules out NaN and both infinities; the second half catches a count such as the
        // planted -5.
        Assert.All(game.Sectors, sector => Assert.True(double.IsFinite(sector.HealthyPopulationAmount) && sector.HealthyPopulationAmount >= 0));
        Assert.DoesNotContain("NaN", game.CoinsShown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("coins NaN", "coins = NaN")]
    [InlineData("coins hugely negative", "coins = -1E+300")]
    public void Impossible_coins_without_a_players_copy_start_from_the_defaults(string damage, string member)
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        game.Host.GoToBackground();
        game.Host.ComeBack();
        // With this file gone there is nothing to restore the coins from, which forces the fall
        // back to the defaults.
        game.Folder.Delete(SaveFileNames.PlayerSaveCoins);
        int errorsBefore = game.Log.Errors.Count();

        Damage(game, damage);

        Assert.True(game.Host.MainSceneIsActive);
        Assert.Equal(
            [$"Save file playerCoins.save holds an impossible value: {member} and there is no playerSaveCoins.save; starting from the defaults."],
            game.Log.Errors.Skip(errorsBefore));
        // Only the coins start over. The world file was sound, so the two days played are kept.
        Assert.Equal(0, game.CommonWorld.CashProfit);
        Assert.Equal(2, game.CommonWorld.CurrentGameDay);
    }

    [Fact]
    public void An_impossible_world_without_a_players_copy_is_not_played_on()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        game.Host.GoToBackground();
        game.Host.ComeBack();
        game.Folder.Delete(SaveFileNames.PlayerGame);
        int errorsBefore = game.Log.Errors.Count();

        Damage(game, "healthy NaN");

        // Take(1) compares the first new error alone; later lines logged by the same restart do
        // not matter here.
        Assert.Equal(
            ["Save file gameInfo.save holds an impossible value: _sectorsList[0]._healthyPopulationAmount = NaN and there is no playerGameInfo.save; starting from the defaults."],
            game.Log.Errors.Skip(errorsBefore).Take(1));
        // Holds if the main scene is not active, or if it is and no sector carries a NaN.
        Assert.False(game.Host.MainSceneIsActive && game.Sectors.Any(s => double.IsNaN(s.HealthyPopulationAmount)));
    }

    [Fact]
    public void A_sound_save_loads_as_it_was_written()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        SaveButtonTests.Press(game);
        game.Advance(8);
        game.Host.GoToBackground();
        // Taken once the game is in the background, to be compared after a return and a restart:
        // loading a sound save must leave its bytes as they were.
        byte[] world = game.Folder.ReadAllBytes(SaveFileNames.Game);
        double coins = game.CommonWorld.CashProfit;

        game.Host.ComeBack();
        game.Restart();

        Assert.Empty(game.Log.Errors);
        Assert.Equal(coins, game.CommonWorld.CashProfit);
        Assert.Equal(2, game.CommonWorld.CurrentGameDay);
        Assert.Equal(world, game.Folder.ReadAllBytes(SaveFileNames.Game));
    }

    /// <summary>Writes the damage into the automatic file and starts the game again from the files; true for the coins file.</summary>
    private static bool Damage(TestGame game, string damage)
    {
        // A null here means the damage belongs in the world save, not in the coins file.
        double? coins = damage switch
        {
            "coins NaN" => double.NaN,
            "coins infinite" => double.PositiveInfinity,
            "coins hugely negative" => -1e300,
            "coins above the maximum and the paid packages" => 1.1e12,
            _ => null,
        };
        if (coins is { } balance)
        {
            // Goes through a second FileManager on the game's own folder, so the bad balance is a
            // well-formed file and only its value is wrong.
            new FileManager(game.Folder, game.Log).SavePlayerCoins(balance);
            game.Restart();
            return true;
        }

        // World damage is done by changing the record that Restart hands to this callback.
        game.Restart(world =>
        {
            switch (damage)
            {
                case "healthy NaN":
                    world._sectorsList[0]._healthyPopulationAmount = double.NaN;
                    break;
                case "healthy negative":
                    world._sectorsList[2]._healthyPopulationAmount = -5;
                    break;
                case "risk 150":
                    world._sectorsList[1]._populationInfectionRisk = 150;
                    break;
                case "batch lists of different lengths":
                    // Two amounts against one time, hence "Count = 1" in the expected text.
                    // Inserting at 0 puts the bad unit at the index which that text names.
                    world._sectorsList[0]._sectorUnitsStorage.Insert(0, new StorageUnitSave { _addedUnitAtSectorAmount = [3, 4], _addedUnitAtSectorTime = [60] });
                    break;
                case "unit kind out of range":
                    world._sectorsList[0]._sectorUnitsStorage.Insert(0, new StorageUnitSave { _unitIndex = 24 });
                    break;
                case "mode level out of range":
                    // Set through the property, but the log names the stored field,
                    // _currentAvailableModeLevel.
                    world.CurrentAvailableModeLevel[3] = 9;
                    break;
                default:
                    // The expected text says _modes[0], so this relies on sector 4 having no mode
                    // yet when one is added.
                    world._sectorsList[4]._modes.Add(new ModeSave { _currentLevel = -1 });
                    break;
            }
        });
        return false;
    }
}
