/*
 * Plays the loading scene through LoadingSceneHarness and checks how its wait for the server time
 * ends. Replies, network and saved files are arranged before Start, because the first request can
 * go out during Start itself; Seconds, Frames and Press then move the scene on. An accepted time
 * leads to the main scene and is read back from the stored settings, a refused or failed one costs
 * an attempt, and a missing network keeps the requests from starting.
 */
using Cordon.Game.Persistence;
using static Cordon.Game.Tests.Startup.TestTables;

namespace Cordon.Game.Tests.Startup;

public sealed class LoadingSceneTimeTests
{
    [Fact]
    public void Three_failed_requests_five_seconds_apart_open_the_server_not_available_panel_whose_button_quits()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "DE").TimeServerDown().Start();

        // Requests go out at 0, 5 and 10 seconds, so 9.9 seconds take in two of them and stop just
        // short of the third.
        game.Seconds(9.9);
        Assert.False(game.Shown("ServerNotAvailablePanel"));
        Assert.Equal(2, game.TimeRequests);

        // Now 10.1 seconds have passed: the third request has failed too, and its failure opens
        // the panel.
        game.Seconds(0.2);
        Assert.Equal(["LoadingTable", "ServerNotAvailablePanel"], game.Showing());
        Assert.Equal(3, game.TimeRequests);
        Assert.Equal(Entry("DE", "loadingScene", 5), game.Text("ServerNotAvailablePanel/ServerNotAvailableText"));
        Assert.Equal(Entry("DE", "commonTables", 0), game.Text("ServerNotAvailablePanel/OkButton/Text"));

        // A further minute brings no fourth request, so three is the limit and the player can only
        // quit from here.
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
        // The bad reply comes first and a good one second, so the launch recovers on attempt two.
        // The rows break the reply in different ways: missing fields, a letter o in the minute, a
        // 31 February, an hour of 24, and text that has no fields at all.
        var game = new LoadingSceneHarness().PlayedBefore().TimeReplies(reply, LoadingSceneHarness.GoodReply).Start();

        // The indicator comes with an accepted time, so its absence right after Start shows that
        // the first reply was turned down.
        Assert.False(game.Shown("LoadingIndicator"));
        game.Seconds(5.1);

        Assert.Equal(2, game.TimeRequests);
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        Assert.Equal(new DateTime(2026, 12, 20, 9, 5, 7), game.StoredSettings()._startApplicationDate);
    }

    // The machine's clock reads 2026-12-20 08:00:00 and the window is 730 days either way. A saved world, when there
    // is one, began its last day at 2026-12-20 09:00:00 (its clock base two weeks earlier).
    [Theory]
    [InlineData("31-12-9999-x-23-59-59", false, "9999-12-31 23:59:59 leaves the game clock too little room before the end of the calendar")]
    [InlineData("01-01-0001-x-00-00-00", false, "0001-01-01 00:00:00 is more than 730 days from this machine's clock (2026-12-20 08:00:00)")]
    [InlineData("19-12-2028-x-08-00-00", false, null)]
    [InlineData("19-12-2028-x-08-00-01", false, "2028-12-19 08:00:01 is more than 730 days from this machine's clock (2026-12-20 08:00:00)")]
    [InlineData("20-12-2024-x-08-00-00", false, null)]
    [InlineData("20-12-2024-x-07-59-59", false, "2024-12-20 07:59:59 is more than 730 days from this machine's clock (2026-12-20 08:00:00)")]
    [InlineData("19-12-2026-x-09-00-00", true, null)]
    [InlineData("19-12-2026-x-08-59-59", true, "2026-12-19 08:59:59 is more than a day before the saved game was last played (2026-12-20 09:00:00)")]
    [InlineData("01-06-2026-x-12-00-00", false, null)]
    public void A_server_time_far_from_the_machine_clock_or_before_the_last_save_counts_as_a_failed_attempt(string reply, bool savedWorld, string? refusal)
    {
        // Both limits are inclusive. 730 days after 2026-12-20 is 2028-12-19, one date short of
        // two years because of 29 February 2028, while 730 days back is exactly 2024-12-20; one
        // second beyond either is refused. With a saved world the floor is a day before its last
        // day began, 2026-12-19 09:00:00. The year 9999 is outside the window as well, but its
        // message names the calendar, so that reason takes precedence.
        LoadingSceneHarness Launch(params string[] replies)
        {
            var game = new LoadingSceneHarness().PlayedBefore();
            // The save has to be on disk before Start, since the launch compares the reply with
            // it.
            if (savedWorld)
                game.Files.SaveGame(new SaveGameInformation
                {
                    startApplicationDate = new DateTime(2026, 12, 6, 9, 0, 0),
                    _sectorsManagerSaved = new SectorsManagerSaved { _startNewDayTime = new DateTime(2026, 12, 20, 9, 0, 0) },
                });
            return game.TimeReplies(replies).Start();
        }

        // The single reply serves all the attempts of this launch, as the three equal refusals
        // below show; 10.1 seconds are enough for all three.
        var every = Launch(reply);
        every.Seconds(10.1);
        if (refusal == null)
        {
            Assert.True(every.MainSceneLoaded);
            Assert.Equal(1, every.TimeRequests);
            // Writing the stored date back in the reply's own format shows that it was kept to the
            // second, without a shift.
            Assert.Equal(reply, every.StoredSettings()._startApplicationDate.ToString("dd'-'MM'-'yyyy'-x-'HH'-'mm'-'ss", System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        Assert.Equal(["LoadingTable", "ServerNotAvailablePanel"], every.Showing());
        Assert.Equal(
            [$"Time server, attempt 1 of 3: {refusal}", $"Time server, attempt 2 of 3: {refusal}", $"Time server, attempt 3 of 3: {refusal}"],
            every.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Time server, attempt", StringComparison.Ordinal)));
        // A refused time must not leak into the settings, where it would become the start of the
        // game clock.
        Assert.Equal(DateTime.MinValue, every.StoredSettings()._startApplicationDate);

        // A fresh launch with a good second reply shows that a refusal uses up one attempt and
        // doesn't end the launch.
        var retried = Launch(reply, LoadingSceneHarness.GoodReply);
        retried.Seconds(5.1);
        Assert.Equal(2, retried.TimeRequests);
        retried.Frames(3);
        Assert.True(retried.MainSceneLoaded);
        Assert.Equal(new DateTime(2026, 12, 20, 9, 5, 7), retried.StoredSettings()._startApplicationDate);
    }

    [Fact]
    public void The_scene_waits_for_the_reply_without_holding_up_the_frames()
    {
        var game = new LoadingSceneHarness().PlayedBefore().TimeReplies("01-01-2027-x-00-00-01");
        // Must be set before Start, or the first request would be answered at once.
        game.Web.Deferred = true;
        game.Start();

        // Thirty seconds would have room for several five-second retries. The count stays at one
        // because a retry follows a failed reply, not a slow one.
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

        // Pressed while still offline, the button must stay usable, or the player would be stuck
        // once the network returns.
        game.Press("NoInternetConnectionPanel/RepeatButton");
        Assert.True(game.Shown("NoInternetConnectionPanel"));
        Assert.True(game.Ui.Root.Get<Cordon.Platform.Ui.Button>("NoInternetConnectionPanel/RepeatButton").Interactable);
        Assert.Equal(0, game.TimeRequests);

        game.Network.IsReachable = true;
        game.Press("NoInternetConnectionPanel/RepeatButton");

        // No frame has run since the press: the request, its reply and the change of panels all
        // happened within it.
        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
    }

    [Fact]
    public void After_the_difficulty_without_a_network_the_choice_waits_behind_the_no_internet_panel()
    {
        // Without PlayedBefore this is a first launch, so language, confirmation and difficulty
        // are asked before the network matters.
        var game = new LoadingSceneHarness();
        game.Network.IsReachable = false;
        game.Start();
        game.Press("LngPanel/EN");
        game.Press("ConfirmationPanel/CancelButton");
        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/LOW");

        Assert.Equal(["LoadingTable", "NoInternetConnectionPanel"], game.Showing());
        // The difficulty is stored before any time is known, so the choice outlives a launch that
        // gets no further.
        Assert.Equal(Cordon.Game.Lifecycle.GAME_DIFFICULTY.LOW, game.StoredSettings().GameDifficulty);
        Assert.Equal(0, game.TimeRequests);
    }
}
