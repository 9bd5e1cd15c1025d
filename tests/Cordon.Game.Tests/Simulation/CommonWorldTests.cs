/*
 * Checks the treasury at three places that can differ: the balance in memory, the coins label on
 * screen and the coins files on disk. The tests change the balance through increases and payments,
 * then compare it with the label or with the file read back by a separate file manager. Later
 * tests restart the game or send it to the background to see which file the balance returns from,
 * and when saving must leave the coins file untouched.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Lifecycle;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>The world treasury: its balance, its label and its coins files.</summary>
public sealed class CommonWorldTests
{
    /// <summary>The balance in the automatic coins file.</summary>
    private static double SavedCoins(TestGame game)
    {
        // NaN matches no real balance, so a load that sets nothing cannot pass for a saved amount.
        double coins = double.NaN;
        new FileManager(game.Folder, game.Log).LoadPlayerCoins(ref coins);
        return coins;
    }

    [Fact]
    public void A_new_game_starts_with_the_default_balance_written_to_the_coins_file_and_day_zero()
    {
        var game = TestGame.NewGame();

        double start = Shipped.Simulation.Treasury.DefaultCashProfit;
        Assert.Equal(start, game.CommonWorld.CashProfit);
        Assert.Equal(start, SavedCoins(game));
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        // The format leaves its separating spaces in front of a shorter number, and Trim removes
        // them.
        Assert.Equal(start.ToString("### ### ### ### ###", System.Globalization.CultureInfo.InvariantCulture).Trim(), game.CoinsShown);
    }

    [Fact]
    public void A_balance_at_the_maximum_stays_there_until_the_next_payment()
    {
        CommonWorld world = TestGame.NewGame().CommonWorld;

        // Added to the starting balance, this goes past the maximum, so the balance is cut to the
        // maximum and the flag is set. Further income then changes nothing, and the first payment
        // clears the flag.
        world.IncreaseCashProfit(world.MaxCashProfit, true);
        Assert.Equal((world.MaxCashProfit, true), (world.CashProfit, world.IsMaxWorldCashProfit));
        world.IncreaseCashProfit(5, false);
        Assert.Equal((world.MaxCashProfit, true), (world.CashProfit, world.IsMaxWorldCashProfit));

        world.DecreaseCashProfit(1);
        Assert.Equal((world.MaxCashProfit - 1, false), (world.CashProfit, world.IsMaxWorldCashProfit));
    }

    [Fact]
    public void An_increase_that_lands_exactly_on_the_maximum_is_not_capped()
    {
        CommonWorld world = TestGame.NewGame().CommonWorld;

        // The increase is exactly the gap to the maximum. The balance matches the capped case, but
        // the flag stays false because nothing was cut off.
        world.IncreaseCashProfit(world.MaxCashProfit - world.CashProfit, false);

        Assert.Equal((world.MaxCashProfit, false), (world.CashProfit, world.IsMaxWorldCashProfit));
    }

    [Fact]
    public void Paying_exactly_the_balance_is_allowed_and_leaves_zero()
    {
        var game = TestGame.NewGame();
        CommonWorld world = game.CommonWorld;
        double balance = world.CashProfit;

        Assert.True(world.HaveEnoughCoinsForPay(balance));
        Assert.False(world.HaveEnoughCoinsForPay(balance + 0.01));
        world.DecreaseCashProfit(balance);

        Assert.Equal(0, world.CashProfit);
        Assert.Equal("0", game.CoinsShown);
        // A payment larger than the balance stops at zero and does not turn it negative.
        world.DecreaseCashProfit(10);
        Assert.Equal(0, world.CashProfit);
    }

    /// <summary>
    /// Amounts are rounded to whole coins before grouping: 0.5 gives 1 and 1234567.5 gives 1 234
    /// 568. 0.3 rounds to zero, for which the # places print nothing, while a balance of exactly
    /// zero is shown as "0".
    /// </summary>
    [Theory]
    [InlineData(0.3, "")]
    [InlineData(0.5, "1")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1234567.5, "1 234 568")]
    [InlineData(123456789012, "123 456 789 012")]
    public void The_label_groups_whole_coins_in_threes(double balance, string label)
    {
        var game = TestGame.NewGame();
        CommonWorld world = game.CommonWorld;
        // Emptying the treasury first makes the balance equal to the amount added next.
        world.DecreaseCashProfit(world.CashProfit);

        world.IncreaseCashProfit(balance, true);

        Assert.Equal(label, game.CoinsShown);
    }

    [Fact]
    public void Sector_earnings_reach_the_label_only_when_a_population_routine_ends()
    {
        var game = TestGame.NewGame(Shipped.WithDifficulties(d => d.FixedWaits(30, 8)));
        CommonWorld world = game.CommonWorld;
        string before = game.CoinsShown;

        // Updating a sector directly leaves the label as it was. It changes once the start delay
        // and the 8-second wait have passed and the routine has ended.
        game.Sectors[0].UpdatePopulationAfterInfectionAmount(false);
        Assert.Equal(before, game.CoinsShown);

        game.Advance(Shipped.Simulation.DelayStartInfectionRiskIncreasingSec + 8 + 0.5);
        Assert.Equal(2, game.SectorsManager.StageOfUpdatePopulationAmount);
        Assert.Equal(world.CashProfit.ToString("### ### ### ### ###", System.Globalization.CultureInfo.InvariantCulture).Trim(),
            game.CoinsShown);
        Assert.NotEqual(before, game.CoinsShown);
    }

    [Fact]
    public void A_restored_game_takes_its_day_from_the_world_and_its_coins_from_the_coins_file()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        // The payment gives the balance a value of its own, so the restored coins cannot be
        // mistaken for the starting amount.
        game.CommonWorld.DecreaseCashProfit(1000);
        double coins = game.CommonWorld.CashProfit;

        game.GoToBackgroundAndComeBack();

        Assert.Equal((2, coins), (game.CommonWorld.CurrentGameDay, game.CommonWorld.CashProfit));
        Assert.True(game.Log.Contains("LoadCommonWorld 2"));
    }

    /// <summary>
    /// With only the automatic file gone, the player's copy supplies 300,000,000. With both gone,
    /// the balance stays at 0 and not at the new game's default.
    /// </summary>
    [Theory]
    [InlineData(false, 300000000, "300 000 000")]
    [InlineData(true, 0, "0")]
    public void A_restored_game_without_a_coins_file_takes_the_players_copy_or_else_keeps_the_initial_balance(
        bool copyLostToo, double coins, string shown)
    {
        var game = TestGame.NewGame();
        game.Folder.Delete(SaveFileNames.PlayerCoins);
        if (copyLostToo)
            game.Folder.Delete(SaveFileNames.PlayerSaveCoins);

        game.Restart();

        Assert.Equal(coins, game.CommonWorld.CashProfit);
        Assert.Equal(shown, game.CoinsShown);
    }

    [Fact]
    public void While_a_coin_purchase_is_processed_the_gatherings_leave_the_coins_file_alone()
    {
        var purchaser = new BusyPurchaser();
        var game = TestGame.NewGame(overrides: parts => parts with { Purchaser = purchaser });
        game.CommonWorld.IncreaseCashProfit(777, true);
        // Read after the increase, so a write made by the increase itself would already be part of
        // the value compared.
        double saved = SavedCoins(game);

        game.Host.GoToBackground();
        Assert.Equal(saved, SavedCoins(game));

        // Once the purchase flag is off, an ordinary save writes the balance again.
        purchaser.PlayerBuycCoins = false;
        game.GameManager.SaveGame();
        Assert.Equal(game.CommonWorld.CashProfit, SavedCoins(game));
    }

    [Fact]
    public void The_save_button_writes_the_coins_players_copy_and_the_automatic_file()
    {
        var game = TestGame.NewGame();
        // The balance now differs from the one a new game writes, so the comparison below needs a
        // newer write to pass.
        game.CommonWorld.IncreaseCashProfit(321, false);

        SaveButtonTests.Press(game);

        Assert.Equal(game.CommonWorld.CashProfit, SavedCoins(game));
        Assert.Equal(game.Folder.ReadAllBytes(SaveFileNames.PlayerCoins), game.Folder.ReadAllBytes(SaveFileNames.PlayerSaveCoins));
    }
}
