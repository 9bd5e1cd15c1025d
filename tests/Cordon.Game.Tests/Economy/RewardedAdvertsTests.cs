/*
 * Runs the coins window and its rewarded advert from the button press to the coins on disk, with
 * the store, adverts and network held in memory. Pressing the advert button only starts a show;
 * its outcome arrives when the test calls Deliver, so each test can look at the game both while
 * the advert runs and after it ends. The tests also cover the states that turn the button off, and
 * the ways of leaving the scene that must still save the world. Saving is proved by comparing the
 * current day with the day in the saved world.
 */
using Cordon.Game.Persistence;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Economy;

/// <summary>The coins window, its advert button and the three ways an advert ends.</summary>
public sealed class RewardedAdvertsTests
{
    private const string Skipped = "You skipped the video, so no coins were awarded.";
    private const string Failed = "The video could not be shown. Please try again later.";

    [Fact]
    public void The_coins_button_opens_the_window_with_its_texts_and_an_advert_ready()
    {
        var game = CoinsGame.Start();

        game.Press("TopBar/CoinsButton");

        Assert.True(game.Shows(CoinsGame.Window));
        Assert.Equal("More coins", game.Text(CoinsGame.Window + "/WindowTable"));
        Assert.Equal("Buy coins", game.Text(CoinsGame.Window + "/StoreCard/StoreButton/Caption"));
        Assert.Equal("Watch a video", game.Text(CoinsGame.AdvertButton + "/Caption"));
        Assert.Equal("+50 M", game.Text(CoinsGame.Window + "/AdversitingCard/CoinsForShowAdversitingTable"));
        Assert.Equal("check", game.Scene.BuyCoinsPanel.AdversitingStatus);
        Assert.True(game.Scene.BuyCoinsPanel.RewardedAdsButton.RewardedButton.IsUsable);
        Assert.Equal("cordon-desktop", game.Adverts.GameId);
        // Starting the scene has already asked for one advert, so the button is ready before the
        // window is first opened.
        Assert.Equal(["rewardedVideo"], game.Adverts.Loads);

        game.Press(CoinsGame.Window + "/CloseButton");
        Assert.False(game.Shows(CoinsGame.Window));
        Assert.False(game.Shows("Panels/BuyCoinsBackground"));
    }

    /// <summary>
    /// Each row gives the outcome, the coins it adds and the message box text, where null means the
    /// box must not show. Completed adds 50,000,000, the same sum the window advertises as "+50 M";
    /// an unknown state adds nothing and says nothing.
    /// </summary>
    public static TheoryData<FakeAdvertOutcome, double, string?> Outcomes() => new()
    {
        { FakeAdvertOutcome.Completed, 50_000_000, null },
        { FakeAdvertOutcome.Skipped, 0, Skipped },
        { FakeAdvertOutcome.Failed, 0, Failed },
        { FakeAdvertOutcome.UnknownState, 0, null },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void However_an_advert_ends_the_map_is_given_back_and_the_next_move_to_the_background_saves_the_world(
        FakeAdvertOutcome outcome, double reward, string? message)
    {
        var game = CoinsGame.Start();
        game.Game.AdvanceDays(1);
        game.Press("TopBar/CoinsButton");
        // The outcome is set before the press, and stays pending until Deliver below, which leaves
        // room to check the state while the advert shows.
        game.Adverts.NextShow(outcome);
        game.Press(CoinsGame.AdvertButton);

        Assert.False(game.Shows(CoinsGame.Window));
        Assert.True(game.Game.GameManager.ShowAdversiting);
        Assert.True(game.Shows("BackgroundObjectAtEndGame"));
        // The balance is read while the advert still runs, because the day played has already
        // moved it; the reward is then checked as a difference, not as a fixed sum.
        double before = game.Game.CommonWorld.CashProfit;
        game.Deliver();

        Assert.Equal(before + reward, game.Game.CommonWorld.CashProfit);
        Assert.Equal(message, game.Message);
        Assert.False(game.Shows("BackgroundObjectAtEndGame"), "the blocker stays over the map");
        Assert.False(game.Game.GameManager.ShowAdversiting);
        Assert.True(game.Game.GameManager.EnterToGame);
        // The second entry is the load asked for once the show has ended, whatever its outcome, so
        // that another advert can follow.
        Assert.Equal(["rewardedVideo", "rewardedVideo"], game.Adverts.Loads);
        // A reward must reach both coin files at once, without waiting for the next save of the
        // world.
        if (reward > 0)
        {
            Assert.Equal(before + reward, game.CoinsOnDisk(SaveFileNames.PlayerCoins));
            Assert.Equal(before + reward, game.CoinsOnDisk(SaveFileNames.PlayerSaveCoins));
        }

        // More days are played so that the day expected on disk can only come from the save made
        // on going to the background, which needs the advert state to have been cleared.
        game.Game.AdvanceDays(2);
        int day = game.Game.CommonWorld.CurrentGameDay;
        game.Game.Host.GoToBackground();
        Assert.Equal(day, game.Game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        game.Game.Host.ComeBack();
        game.Game.Host.StartSavedGame();
        Assert.Equal(day, game.Game.CommonWorld.CurrentGameDay);
    }

    [Fact]
    public void An_advert_that_failed_to_load_is_asked_for_again_and_the_button_comes_on_when_it_loads()
    {
        var game = CoinsGame.Start(services: g => g.Adverts.FailLoads = true);
        game.Press("TopBar/CoinsButton");
        Assert.Equal("time", game.Scene.BuyCoinsPanel.AdversitingStatus);
        Assert.False(game.Scene.BuyCoinsPanel.RewardedAdsButton.RewardedButton.IsUsable);

        game.Adverts.FailLoads = false;
        // The failed load is repeated only as game time passes, and the new request still needs
        // Deliver to be answered.
        game.Game.Advance(30);
        game.Deliver();

        Assert.Equal("check", game.Scene.BuyCoinsPanel.AdversitingStatus);
        Assert.True(game.Scene.BuyCoinsPanel.RewardedAdsButton.RewardedButton.IsUsable);
    }

    [Fact]
    public void The_advert_button_is_off_while_the_balance_is_at_the_cap()
    {
        var game = CoinsGame.Start();
        game.SetCoins(game.Game.CommonWorld.MaxCashProfit);

        game.Press("TopBar/CoinsButton");
        Assert.False(game.Scene.BuyCoinsPanel.RewardedAdsButton.RewardedButton.IsUsable);

        // The window stays open here: dropping below the cap must turn the button on without
        // reopening it.
        game.Game.CommonWorld.DecreaseCashProfit(1e9);
        Assert.True(game.Scene.BuyCoinsPanel.RewardedAdsButton.RewardedButton.IsUsable);
    }

    [Fact]
    public void Quitting_while_an_advert_shows_saves_the_game_as_quitting_does()
    {
        var game = CoinsGame.Start();
        game.Game.AdvanceDays(2);
        game.Press("TopBar/CoinsButton");
        game.Press(CoinsGame.AdvertButton);
        int day = game.Game.CommonWorld.CurrentGameDay;
        // The save on disk must be behind the game at this point, otherwise the equality after
        // closing would prove nothing.
        Assert.NotEqual(day, game.Game.ReadSavedWorld()._commonWorldSave._currentGameDay);

        game.Game.Host.Scenes.Close();

        Assert.Equal(day, game.Game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }

    [Theory]
    [InlineData("the coins window")]
    [InlineData("the shop's coins section")]
    public void Opening_coins_without_a_network_saves_the_game_and_goes_back_to_the_loading_scene(string opened)
    {
        var game = CoinsGame.Start();
        game.Game.AdvanceDays(2);
        int day = game.Game.CommonWorld.CurrentGameDay;
        // Loads are counted from here, so the scene's earlier loads don't matter and exactly one
        // more is expected.
        int loads = game.Game.Host.LoadingSceneLoads;
        game.Network.IsReachable = false;

        if (opened == "the coins window")
            game.Press("TopBar/CoinsButton");
        else
            game.ShowCoinsSection();

        Assert.Equal(loads + 1, game.Game.Host.LoadingSceneLoads);
        Assert.False(game.Game.Host.MainSceneIsActive);
        Assert.Equal(day, game.Game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }
}
