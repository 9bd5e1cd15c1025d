using static Cordon.Game.Tests.Startup.TestTables;

namespace Cordon.Game.Tests.Startup;

public sealed class LoadingSceneTimeTests
{
    [Fact]
    public void Three_failed_requests_five_seconds_apart_open_the_server_not_available_panel_whose_button_quits()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "DE").TimeServerDown().Start();

        game.Seconds(9.9);
        Assert.False(game.Shown("ServerNotAvailablePanel"));
        Assert.Equal(2, game.TimeRequests);

        game.Seconds(0.2);
        Assert.Equal(["LoadingTable", "ServerNotAvailablePanel"], game.Showing());
        Assert.Equal(3, game.TimeRequests);
        Assert.Equal(Entry("DE", "loadingScene", 5), game.Text("ServerNotAvailablePanel/ServerNotAvailableText"));
        Assert.Equal(Entry("DE", "commonTables", 0), game.Text("ServerNotAvailablePanel/OkButton/Text"));

        game.Seconds(60);
        Assert.Equal(3, game.TimeRequests);
        Assert.False(game.MainSceneLoaded);
        game.Press("ServerNotAvailablePanel/OkButton");
        Assert.Equal(1, game.Application.QuitCount);
    }

    [Theory]
    [InlineData("20-12-2026")]
    [InlineData("20-12-2026-x-09-05")]
    [InlineData("20-12-2026-x-09-o5-07")]
    [InlineData("31-02-2026-x-09-05-07")]
    [InlineData("20-12-2026-x-24-05-07")]
    [InlineData("<html>maintenance</html>")]
    [InlineData("")]
    public void A_reply_that_is_not_a_time_counts_as_a_failed_attempt(string reply)
    {
        var game = new LoadingSceneHarness().PlayedBefore().TimeReplies(reply, LoadingSceneHarness.GoodReply).Start();

        Assert.False(game.Shown("LoadingIndicator"));
        game.Seconds(5.1);

        Assert.Equal(2, game.TimeRequests);
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        Assert.Equal(new DateTime(2026, 12, 20, 9, 5, 7), game.StoredSettings()._startApplicationDate);
    }

    [Fact]
    public void The_scene_waits_for_the_reply_without_holding_up_the_frames()
    {
        var game = new LoadingSceneHarness().PlayedBefore().TimeReplies("01-01-2027-x-00-00-01");
        game.Web.Deferred = true;
        game.Start();

        game.Seconds(30);
        Assert.Equal(["LoadingTable"], game.Showing());
        Assert.Equal(1, game.TimeRequests);

        game.Web.CompleteAll();
        game.Frames(4);
        Assert.True(game.MainSceneLoaded);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), game.StoredSettings()._startApplicationDate);
    }

    [Fact]
    public void Without_a_network_the_repeat_button_holds_the_player_until_a_network_is_there()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "ES");
        game.Network.IsReachable = false;
        game.Start();

        Assert.Equal(["LoadingTable", "NoInternetConnectionPanel"], game.Showing());
        Assert.Equal(Entry("ES", "loadingScene", 1), game.Text("NoInternetConnectionPanel/NoInternetText1"));
        Assert.Equal(Entry("ES", "loadingScene", 2), game.Text("NoInternetConnectionPanel/NoInternetText2"));
        Assert.Equal(Entry("ES", "loadingScene", 3), game.Text("NoInternetConnectionPanel/RepeatButton/Text"));

        game.Press("NoInternetConnectionPanel/RepeatButton");
        Assert.True(game.Shown("NoInternetConnectionPanel"));
        Assert.True(game.Ui.Root.Get<Cordon.Platform.Ui.Button>("NoInternetConnectionPanel/RepeatButton").Interactable);
        Assert.Equal(0, game.TimeRequests);

        game.Network.IsReachable = true;
        game.Press("NoInternetConnectionPanel/RepeatButton");

        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
    }

    [Fact]
    public void After_the_difficulty_without_a_network_the_choice_waits_behind_the_no_internet_panel()
    {
        var game = new LoadingSceneHarness();
        game.Network.IsReachable = false;
        game.Start();
        game.Press("LngPanel/EN");
        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/LOW");

        Assert.Equal(["LoadingTable", "NoInternetConnectionPanel"], game.Showing());
        Assert.Equal(Cordon.Game.Lifecycle.GAME_DIFFICULTY.LOW, game.StoredSettings().GameDifficulty);
        Assert.Equal(0, game.TimeRequests);
    }
}
