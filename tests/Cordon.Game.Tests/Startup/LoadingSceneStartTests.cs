/*
 * Checks which questions the loading scene asks at start and what it has stored by the time the
 * main scene takes over. The path depends on the files found in the data folder, the application's
 * version and the scene settings, so each test prepares these before Start. Choices are then made
 * by clicking, and the load itself moves on only when frames are advanced by hand. Stored files
 * are read back through the file manager, so the assertions see what a later start would find.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Startup;
using static Cordon.Game.Tests.Startup.TestTables;

namespace Cordon.Game.Tests.Startup;

public sealed class LoadingSceneStartTests
{
    /// <summary>
    /// The harness's good reply, "20-12-2026-x-09-05-07", read as day, month, year and then the
    /// time. The machine clock stands at 08:00 that day, so finding 09:05:07 in a file proves that
    /// the server's time was stored.
    /// </summary>
    private static readonly DateTime ServerTime = new(2026, 12, 20, 9, 5, 7);

    [Fact]
    public void The_first_start_asks_the_language_then_the_difficulty_and_loads_a_new_game_without_a_tutorial()
    {
        // The version has to be set before Start; it is expected in the launch record at the end.
        var game = new LoadingSceneHarness { Application = { Version = "2.3.1" } }.Start();

        Assert.Equal(["LngPanel"], game.Showing());
        // The buttons carry each language's own name, since no language has been chosen yet to
        // translate them into.
        Assert.Equal(LanguageCodes.All.Select(LanguageCodes.OwnName),
            LanguageCodes.All.Select(code => game.Text($"LngPanel/{code}/Text")));
        Assert.Equal((0.5f, 0.5f), game.VolumesHandedToSound);
        Assert.False(game.Data.Exists(SaveFileNames.Lng));

        // The first start asks whether to play the tutorial; Cancel goes on to the difficulty.
        game.Press("LngPanel/DE");
        // Choosing a language stores nothing by itself. The settings are looked for only after the
        // difficulty has been answered and the load has run.
        Assert.False(game.Data.Exists(SaveFileNames.Lng));
        Assert.Equal(["ConfirmationPanel"], game.Showing());
        game.Press("ConfirmationPanel/CancelButton");
        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Equal(Entry("DE", "loadingScene", 4), game.Text("GameDifficultyPanel/GameDifficultyTable"));
        Assert.Equal([Entry("DE", "gameDifficulty", 0), Entry("DE", "gameDifficulty", 1), Entry("DE", "gameDifficulty", 2)],
            new[] { "LOW", "MIDDLE", "HIGH" }.Select(d => game.Text($"GameDifficultyPanel/GameDifficultyButtonsPool/{d}/Text")));

        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/MIDDLE");
        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        Assert.Equal(Entry("DE", "loadingScene", 0), game.Text("LoadingTable"));
        // The time server is asked once the last question is answered, before any frame has
        // passed.
        Assert.Equal(1, game.TimeRequests);

        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        // Each scene is built exactly once, the loading scene first; a second load request would
        // add another index.
        Assert.Equal([0, 1], game.Built);
        var settings = game.StoredSettings();
        Assert.Equal("DE", settings.CurrentLanguage);
        Assert.Equal(GAME_DIFFICULTY.MIDDLE, settings.GameDifficulty);
        Assert.True(settings.DefaultOfGame);
        Assert.False(settings._startGameStudy);
        Assert.Equal(ServerTime, settings._startApplicationDate);
        Assert.Equal((0.5f, 0.5f), (settings._backgroundSoundVolume, settings._effectSoundVolume));
        var launch = game.StoredLaunch();
        // A first start counts as zero launches. The version is stored too, and a later start with
        // a different one asks the difficulty again.
        Assert.Equal((0, 5, "2.3.1"), (launch._numberOfApplicationLaunches, launch._countOfGameSessionFeedbackWindowWillAppear, launch._gameVersion));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_later_start_with_the_same_version_goes_straight_to_the_network_check()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "FR", launches: 3, version: "1.0");
        // The raw bytes are taken before the start so that the whole record can be compared, not
        // just chosen fields.
        byte[] launchFile = game.Data.ReadAllBytes(SaveFileNames.ApplicationData);

        game.Start();

        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        Assert.Equal(Entry("FR", "loadingScene", 0), game.Text("LoadingTable"));
        Assert.Equal((0.3f, 0.8f), game.VolumesHandedToSound);
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        // With the same version, passing through the loading scene leaves the launch record
        // untouched, its launch count included.
        Assert.Equal(launchFile, game.Data.ReadAllBytes(SaveFileNames.ApplicationData));
        var settings = game.StoredSettings();
        Assert.False(settings.DefaultOfGame);
        // The settings file, unlike the launch record, is written again: it now holds the server's
        // time.
        Assert.Equal(ServerTime, settings._startApplicationDate);
    }

    [Fact]
    public void A_new_version_asks_the_difficulty_again_in_the_kept_language_with_the_volumes_back_at_a_half()
    {
        // The stored record says 1.0 and the application 1.1. The tutorial request is stored as
        // well, because by itself it would skip the difficulty; the new version has to win over
        // it.
        var game = new LoadingSceneHarness { Application = { Version = "1.1" } }
            .PlayedBefore(language: "RU", launches: 4, version: "1.0", settings: s => s._startGameStudy = true);

        game.Start();

        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Equal(Entry("RU", "gameDifficulty", 2), game.Text("GameDifficultyPanel/GameDifficultyButtonsPool/HIGH/Text"));
        Assert.Equal((0.5f, 0.5f), game.VolumesHandedToSound);
        // The new version is recorded before the difficulty is answered, and the launch count
        // carries over instead of starting again at zero.
        Assert.Equal("1.1", game.StoredLaunch()._gameVersion);
        Assert.Equal(4, game.StoredLaunch()._numberOfApplicationLaunches);

        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/HIGH");
        game.Frames(3);

        Assert.True(game.MainSceneLoaded);
        var settings = game.StoredSettings();
        // The language survives the update, but the game is marked as new and the old tutorial
        // request is cleared.
        Assert.Equal(("RU", GAME_DIFFICULTY.HIGH, true, false), (settings.CurrentLanguage, settings.GameDifficulty, settings.DefaultOfGame, settings._startGameStudy));
        Assert.Equal((0.5f, 0.5f), (settings._backgroundSoundVolume, settings._effectSoundVolume));
    }

    [Fact]
    public void A_language_change_from_the_main_scene_asks_only_the_language_and_keeps_the_saved_game()
    {
        // ChangeLanguage is the stored flag that makes an otherwise ordinary later start ask for
        // the language.
        var game = new LoadingSceneHarness().PlayedBefore(language: "EN", settings: s => s.ChangeLanguage = true);

        game.Start();
        Assert.Equal(["LngPanel"], game.Showing());

        game.Press("LngPanel/ES");

        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        Assert.Equal(Entry("ES", "loadingScene", 0), game.Text("LoadingTable"));
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        var settings = game.StoredSettings();
        // The flag must be cleared, or the next start would ask again. DefaultOfGame stays false,
        // which is what keeps the saved game.
        Assert.Equal(("ES", false, false), (settings.CurrentLanguage, settings.ChangeLanguage, settings.DefaultOfGame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_tutorial_request_goes_straight_to_a_fresh_tutorial_game(bool newGame)
    {
        // Both values of DefaultOfGame are tried because the tutorial request outranks it: either
        // way no question is asked and the game ends up marked as new.
        var game = new LoadingSceneHarness()
            .PlayedBefore(language: "DE", settings: s => (s._startGameStudy, s.DefaultOfGame) = (true, newGame)).Start();

        Assert.Equal("LoadingTable", game.Showing()[0]);
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        Assert.True(game.StoredSettings()._startGameStudy);
        Assert.True(game.StoredSettings().DefaultOfGame);
    }

    [Fact]
    public void The_tutorial_question_asked_after_the_language_starts_the_game_study_on_ok_and_leaves_the_difficulty_on_cancel()
    {
        var declined = new LoadingSceneHarness().Start();
        declined.Press("LngPanel/DE");
        Assert.Equal(["ConfirmationPanel"], declined.Showing());
        // The question and both its buttons are already in the language picked a moment ago.
        Assert.Equal([Entry("DE", "hintsText", 0), Entry("DE", "commonTables", 0), Entry("DE", "commonTables", 1)],
            new[] { "ConfirmationPanel/Text", "ConfirmationPanel/OkButton/Text", "ConfirmationPanel/CancelButton/Text" }.Select(declined.Text));
        declined.Press("ConfirmationPanel/CancelButton");
        Assert.Equal(["GameDifficultyPanel"], declined.Showing());
        // Declining still leaves the difficulty open, so the time server is not asked yet.
        // Accepting leaves no further question, and the request goes out at once.
        Assert.Equal(0, declined.TimeRequests);

        var accepted = new LoadingSceneHarness().Start();
        accepted.Press("LngPanel/DE");
        accepted.Press("ConfirmationPanel/OkButton");
        Assert.DoesNotContain("ConfirmationPanel", accepted.Showing());
        Assert.Equal(1, accepted.TimeRequests);
    }

    [Fact]
    public void A_new_game_after_a_played_one_asks_only_the_difficulty()
    {
        // DefaultOfGame asks for a new game. The language is known and this is not a first start,
        // so neither the language nor the tutorial question appears.
        var game = new LoadingSceneHarness().PlayedBefore(language: "FR", settings: s => s.DefaultOfGame = true).Start();

        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Equal(Entry("FR", "loadingScene", 4), game.Text("GameDifficultyPanel/GameDifficultyTable"));
        Assert.Equal(0, game.TimeRequests);
    }

    [Fact]
    public void A_lost_settings_file_beside_the_launch_record_asks_the_language_before_the_difficulty()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "FR");
        // The launch record stays behind, so this is no first start: after the language comes the
        // difficulty, without the tutorial question.
        game.Data.Delete(SaveFileNames.Lng);

        game.Start();
        Assert.Equal(["LngPanel"], game.Showing());
        game.Press("LngPanel/EN");

        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Equal(Entry("EN", "loadingScene", 4), game.Text("GameDifficultyPanel/GameDifficultyTable"));
    }

    [Fact]
    public void The_scene_settings_can_force_a_first_start_over_a_played_game()
    {
        // The setting overrides the six stored launches: the questions of a first start return and
        // the launch count goes back to zero.
        var game = new LoadingSceneHarness(new LoadingSceneSettings(IsFirstStartApplication: true)).PlayedBefore(launches: 6).Start();

        Assert.Equal(["LngPanel"], game.Showing());
        game.Press("LngPanel/FR");
        Assert.Equal(["ConfirmationPanel"], game.Showing());
        Assert.Equal(0, game.StoredLaunch()._numberOfApplicationLaunches);
    }

    [Fact]
    public void The_indicator_shows_the_load_progress_as_a_whole_percent()
    {
        var game = new LoadingSceneHarness().PlayedBefore().Start();
        var bar = game.Ui.Root.Get<Cordon.Platform.Ui.Image>("LoadingIndicator/LoadingImg");

        // The scene load reports 0 when it starts and 0.9 once the main scene is built but not yet started; the player
        // plays in French, which puts a no-break space before the percent sign.
        Assert.Equal("0\u00A0%", game.Text("LoadingIndicator/LoadingPercentText"));
        Assert.Equal(0f, bar.FillAmount);
        // One frame brings the load to its reported 0.9, which counts as the whole: the label must
        // read 100 and the bar be filled to 1, not 90 and 0.9.
        game.Frames(1);
        Assert.Equal("100\u00A0%", game.Text("LoadingIndicator/LoadingPercentText"));
        Assert.Equal(1f, bar.FillAmount);
        // A full bar does not yet mean the main scene is active; that takes one more frame.
        Assert.False(game.MainSceneLoaded);
        game.Frames(1);
        Assert.True(game.MainSceneLoaded);
    }
}
