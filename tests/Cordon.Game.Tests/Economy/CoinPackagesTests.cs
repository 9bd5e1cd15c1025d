/*
 * Plays purchases of coin packages through the real screens against a test store. Pressing a tile
 * runs the cap check and opens the question, OK starts the purchase, and the coins arrive only
 * when Deliver lets the store answer. Tests use the gap between OK and Deliver to change the
 * balance or send the game to the background. Results are read from the balance, the save files,
 * the messages, the log and the store's own lists.
 */
using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Economy;

/// <summary>The shop's coin packages: the cap check, the question, the purchase and what comes of it.</summary>
public sealed class CoinPackagesTests
{
    /// <summary>
    /// The expected texts are written out here, so a change to the game's wording has to be
    /// repeated in these constants.
    /// </summary>
    private const string BuyMessage = "The purchase could not be completed. Please try again later.";
    private const string CapMessage = "You can't buy this package right now: it would take your coins over the limit you can hold.";

    /// <summary>
    /// Follows one purchase from tile to disk and checks the state on both sides of the store's
    /// answer.
    /// </summary>
    [Fact]
    public void A_bought_package_adds_its_coins_and_is_on_disk_in_both_coin_files_at_once()
    {
        var game = CoinsGame.Start();
        game.ShowCoinsSection();
        Assert.Equal(["A", "1 B", "2"], TileTexts(game, "A"));
        Assert.Equal(["C", "8 B", "10"], TileTexts(game, "C"));
        // A new game already holds some balance or may earn it, so results are compared with this
        // value and not with a fixed sum.
        double before = game.Game.CommonWorld.CashProfit;

        game.Press(CoinsGame.Section + "CoinsPackageA");
        Assert.Equal("Buy coin package A for real money?", game.Text(CoinsGame.Confirmation + "/Text"));
        game.Press(CoinsGame.Confirmation + "/OkButton");

        Assert.False(game.Shows(CoinsGame.Confirmation));
        Assert.True(game.Shows("Dialogs/PurchaseLoadingCover"), "nothing says the purchase is under way");
        // OK has only asked the store so far. The balance must stay as it was until the answer
        // comes, or a failed payment would give away coins.
        Assert.Equal(["a_package_coins"], game.Store.PurchasesStarted);
        Assert.Equal(before, game.Game.CommonWorld.CashProfit);

        game.Deliver();
        // The tile's "1 B" is one billion coins, 1e9.
        Assert.Equal(before + 1e9, game.Game.CommonWorld.CashProfit);
        Assert.False(game.Shows("Dialogs/PurchaseLoadingCover"), "the cover stays after the purchase");
        // Both files are read without any save or trip to the background in between, so the credit
        // itself must have written them.
        Assert.Equal(before + 1e9, game.CoinsOnDisk(SaveFileNames.PlayerCoins));
        Assert.Equal(before + 1e9, game.CoinsOnDisk(SaveFileNames.PlayerSaveCoins));
        // The purchase must also be confirmed to the store, or it would stay open there after the
        // coins were given.
        Assert.Empty(game.Store.UnconfirmedPurchases);
        Assert.Contains("APackageCoinsIDConsumable 1000000000", game.Game.Log.Infos);
        Assert.Contains("ProcessPurchase: PASS. Product: 'a_package_coins'", game.Game.Log.Infos);
        Assert.Contains("Purchasing product asychronously: 'a_package_coins'", game.Game.Log.Infos);
    }

    /// <summary>
    /// The cap itself is still allowed; the first coin above it is not.
    /// </summary>
    [Theory]
    [InlineData("exactly at the cap", 0, true)]
    [InlineData("one coin over the cap", 1, false)]
    public void A_package_that_would_pass_the_cap_is_refused_before_any_purchase(string row, double over, bool asks)
    {
        var game = CoinsGame.Start();
        game.ShowCoinsSection();
        double cap = game.Game.CommonWorld.MaxCashProfit;
        // Package B brings 3e9 coins. With over = 0 the balance would end exactly at the cap, with
        // over = 1 it would end one coin above.
        game.SetCoins(cap - 3e9 + over);

        game.Press(CoinsGame.Section + "CoinsPackageB");

        Assert.True(asks == game.Shows(CoinsGame.Confirmation), row);
        // The message must be absent when the question is shown, so the player never gets both.
        Assert.Equal(asks ? null : CapMessage, game.Message);
        Assert.Empty(game.Store.PurchasesStarted);
    }

    /// <summary>
    /// The cap decides whether a purchase may start, but it must not cut coins that have been paid
    /// for.
    /// </summary>
    [Fact]
    public void Paid_coins_are_credited_in_full_past_the_cap_and_survive_a_return_from_the_background()
    {
        var game = CoinsGame.Start();
        game.ShowCoinsSection();
        double cap = game.Game.CommonWorld.MaxCashProfit;
        // Leaves room for exactly the 8e9 coins of package C, so the check at the press still
        // passes.
        game.SetCoins(cap - 8e9);
        game.Press(CoinsGame.Section + "CoinsPackageC");
        game.Press(CoinsGame.Confirmation + "/OkButton");
        // The sectors earn the balance up to the cap before the store answers.
        game.Game.CommonWorld.IncreaseCashProfit(8e9, true);
        Assert.Equal(cap, game.Game.CommonWorld.CashProfit);

        // The room is gone by now, so a credit that went through the cap would add nothing. The
        // full 8e9 must land on top.
        game.Deliver();
        Assert.Equal(cap + 8e9, game.Game.CommonWorld.CashProfit);
        // Earnings during this time must neither add to a balance above the cap nor pull it back
        // down to the cap.
        game.Game.Advance(30);
        Assert.Equal(cap + 8e9, game.Game.CommonWorld.CashProfit);

        // The return builds the game from its save, so loading must not trim the balance either.
        game.Game.GoToBackgroundAndComeBack();
        Assert.Equal(cap + 8e9, game.Game.CommonWorld.CashProfit);
        game.ShowCoinsSection();
        game.Press(CoinsGame.Section + "CoinsPackageA");
        Assert.Equal(CapMessage, game.Message);
    }

    /// <summary>
    /// These names pick both the setup and the expected log line below, so a renamed case must be
    /// changed in each place. "the player cancels" has no arm of its own in the switch and takes
    /// the default one.
    /// </summary>
    public static TheoryData<string> Failures() => ["the payment fails", "the player cancels", "the store never started", "the product is not on sale"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_purchase_that_buys_nothing_hides_the_cover_and_tells_the_player(string failure)
    {
        // The failing start has to be arranged in the callback, because Start returns a game that
        // is already running. The other failures are set on the store afterwards.
        var game = CoinsGame.Start(services: g =>
        {
            if (failure == "the store never started")
                g.Store.FailInitializationWith = InitializationFailureReason.PurchasingUnavailable;
        });
        if (failure == "the payment fails")
            game.Store.FailNextPurchase(PurchaseFailureReason.PaymentDeclined);
        if (failure == "the player cancels")
            game.Store.FailNextPurchase(PurchaseFailureReason.UserCancelled);
        if (failure == "the product is not on sale")
            game.Store.SetAvailable("b_package_coins", false);
        double before = game.Game.CommonWorld.CashProfit;
        game.ShowCoinsSection();

        game.Press(CoinsGame.Section + "CoinsPackageB");
        game.Press(CoinsGame.Confirmation + "/OkButton");
        game.Deliver();

        Assert.False(game.Shows("Dialogs/PurchaseLoadingCover"), failure);
        Assert.Equal(BuyMessage, game.Message);
        Assert.Equal(before, game.Game.CommonWorld.CashProfit);
        // The player reads the same message in each case; only the log tells the causes apart.
        string expectedLog = failure switch
        {
            "the store never started" => "BuyProductID FAIL. Not initialized.",
            "the product is not on sale" => "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase",
            "the payment fails" => "OnPurchaseFailed: FAIL. Product: 'b_package_coins', PurchaseFailureReason: PaymentDeclined",
            _ => "OnPurchaseFailed: FAIL. Product: 'b_package_coins', PurchaseFailureReason: UserCancelled",
        };
        Assert.Contains(expectedLog, game.Game.Log.Errors);
    }

    /// <summary>
    /// A store that was down when the game started must not stay unusable for the whole session.
    /// </summary>
    [Fact]
    public void A_store_that_failed_to_start_is_asked_again_and_the_next_purchase_goes_through()
    {
        var game = CoinsGame.Start(services: g => g.Store.FailInitializationWith = InitializationFailureReason.PurchasingUnavailable);
        // The store could start now, but the game has not asked it again yet. That is why the
        // first purchase below still fails, and only the second one brings coins.
        game.Store.FailInitializationWith = null;
        game.ShowCoinsSection();
        game.Press(CoinsGame.Section + "CoinsPackageA");
        game.Press(CoinsGame.Confirmation + "/OkButton");
        game.Deliver();
        Assert.Equal(BuyMessage, game.Message);
        game.Press("Dialogs/InformationPanel/OkButton");
        double before = game.Game.CommonWorld.CashProfit;

        game.Press(CoinsGame.Section + "CoinsPackageA");
        game.Press(CoinsGame.Confirmation + "/OkButton");
        game.Deliver();

        Assert.Equal(before + 1e9, game.Game.CommonWorld.CashProfit);
    }

    /// <summary>
    /// The question is built from the package's name alone, so it appears even for an unknown name.
    /// The name is matched to a product only after OK.
    /// </summary>
    [Fact]
    public void A_package_with_a_name_the_store_does_not_sell_asks_but_its_OK_only_closes_the_question()
    {
        // Renames the second package, B, to D in a copy of the content. The tile's path follows
        // the name, so it becomes CoinsPackageD.
        GameContent content = TestContent.Shipped with
        {
            Store = TestContent.Shipped.Store with
            {
                CoinPackages = [.. TestContent.Shipped.Store.CoinPackages.Select((p, i) => i == 1 ? p with { PackageName = "D" } : p)],
            },
        };
        var game = CoinsGame.Start(content);
        game.ShowCoinsSection();

        game.Press(CoinsGame.Section + "CoinsPackageD");
        Assert.Equal("Buy coin package D for real money?", game.Text(CoinsGame.Confirmation + "/Text"));
        game.Press(CoinsGame.Confirmation + "/OkButton");
        game.Deliver();

        Assert.False(game.Shows(CoinsGame.Confirmation));
        Assert.False(game.Shows("Dialogs/PurchaseLoadingCover"));
        // No purchase was started, so neither a cover nor an answer from the store may follow.
        Assert.Empty(game.Store.PurchasesStarted);
        Assert.Contains("Call undefined package for buy", game.Game.Log.Errors);
    }

    [Fact]
    public void A_purchase_of_a_product_the_game_does_not_know_is_answered_complete_and_tells_the_player()
    {
        var game = CoinsGame.Start();
        double before = game.Game.CommonWorld.CashProfit;

        // The store hands over a product without any press in the game. It must be confirmed
        // although no coins are credited, so that it doesn't stay open at the store.
        game.Store.DeliverPurchase("d_package_coins");
        game.Deliver();

        Assert.Empty(game.Store.UnconfirmedPurchases);
        Assert.Equal(BuyMessage, game.Message);
        Assert.Equal(before, game.Game.CommonWorld.CashProfit);
        Assert.Contains("ProcessPurchase: FAIL. Unrecognized product: 'd_package_coins'", game.Game.Log.Errors);
    }

    /// <summary>
    /// The game is rebuilt while the purchase is still open. The answer must reach the new game, or
    /// wait for it, and never be lost with the old one.
    /// </summary>
    [Theory]
    [InlineData("after the rebuilt game started")]
    [InlineData("while the loading scene runs")]
    public void A_purchase_answered_after_a_return_from_the_background_is_credited_to_the_game_that_runs(string when)
    {
        var game = CoinsGame.Start();
        game.ShowCoinsSection();
        game.Press(CoinsGame.Section + "CoinsPackageA");
        game.Press(CoinsGame.Confirmation + "/OkButton");
        game.Game.Host.GoToBackground();
        // Read after the game went to the background, so this is the balance the rebuilt game
        // starts from.
        double saved = game.CoinsOnDisk();
        game.Game.Host.ComeBack();
        // In this case the answer arrives between the return and the start of the saved game. The
        // later Deliver then must not credit it again: both cases end at one package, 1e9, above
        // the save.
        if (when == "while the loading scene runs")
            game.Deliver();
        game.Game.Host.StartSavedGame();
        game.Deliver();
        Assert.Equal(saved + 1e9, game.Game.CommonWorld.CashProfit);
        Assert.Equal(saved + 1e9, game.CoinsOnDisk());

        // A second return shows that the credit was saved and is not applied twice.
        game.Game.GoToBackgroundAndComeBack();
        Assert.Equal(saved + 1e9, game.Game.CommonWorld.CashProfit);
    }

    /// <summary>
    /// Gives the tile's name, amount and price in this order; the expected arrays depend on it.
    /// </summary>
    private static string[] TileTexts(CoinsGame game, string package)
    {
        string tile = CoinsGame.Section + "CoinsPackage" + package;
        return [game.Text(tile + "/PackageNameTxt"), game.Text(tile + "/CoinsAmountTxt"), game.Text(tile + "/PriceBadge/TotalCoinsPriceTxt")];
    }
}
