/*
 * Drives the game manager through a test host and judges it by the files it leaves, the flags it
 * sets and the number of times the loading scene is loaded. Leaving a game and starting one are
 * separate steps: going to the background saves, coming back loads the loading scene, and
 * StartSavedGame then builds the main scene from the files. DefaultOfGame in the settings file is
 * the request for a new game, so replays, the end of the tutorial and the last start-up fallback
 * are recognised by it. Tests that go through a restart read managers and sectors through the game
 * object again, since the earlier ones belong to the old scene.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>The game manager's start, its saves and every way of leaving the game.</summary>
public sealed class GameManagerTests
{
    /// <summary>
    /// The four files a first start must leave behind: the world and the settings, each with the
    /// player's copy.
    /// </summary>
    private static readonly string[] WorldAndSettings =
        [SaveFileNames.Game, SaveFileNames.PlayerGame, SaveFileNames.Lng, SaveFileNames.PlayerLng];

    [Fact]
    public void A_first_start_sets_up_a_new_game_and_writes_it_with_the_players_copies()
    {
        var game = TestGame.NewGame();

        Assert.All(WorldAndSettings, name => Assert.True(game.Folder.Exists(name), $"{name} was not written"));
        Assert.False(game.ReadSettings().DefaultOfGame);
        Assert.False(game.ReadSavedWorld().DefaultOfGame);
        Assert.Equal(game.Sectors.Count, game.ReadSavedWorld()._sectorsList.Count);
        Assert.False(game.GameManager.DefaultGame);
        Assert.Equal(1, game.Notices.Loads);
        // The routine is looked up by its name in a string, so renaming the method needs the same
        // change here, and the compiler will not point it out.
        Assert.True(game.Host.Scheduler.IsInvoking(game.SectorsManager, "PeriodicInfectionRiskIncreasingStart"));
    }

    [Fact]
    public void A_tutorial_start_saves_nothing_starts_no_infection_and_resumes_after_the_background()
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);

        game.Advance(600);
        game.Host.GoToBackground();
        game.Host.ComeBack();

        Assert.False(game.Folder.Exists(SaveFileNames.Game));
        Assert.False(game.Folder.Exists(SaveFileNames.PlayerGame));
        Assert.True(game.ReadSettings().DefaultOfGame);
        Assert.Equal(0, game.Outbreaks);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        // No loading scene means the return went on in the same main scene; an ordinary game loads
        // it once on the way back, but a tutorial has no saved world to rebuild from.
        Assert.Equal(0, game.Host.LoadingSceneLoads);
        Assert.True(game.Host.MainSceneIsActive);
    }

    [Fact]
    public void The_launch_counter_waits_at_the_feedback_interval_while_every_launch_is_left_before_the_prompt()
    {
        var game = TestGame.NewGame();
        // The first reading is taken before any trip to the background, so the list has eight
        // entries: the first start and seven returns.
        var counts = new List<int> { game.GameManager._saveApplicationData._numberOfApplicationLaunches };
        for (int i = 0; i < 7; i++)
        {
            game.GoToBackgroundAndComeBack();
            counts.Add(game.GameManager._saveApplicationData._numberOfApplicationLaunches);
        }

        // The first start counts as 1 and four returns raise the counter to 5; the last three
        // returns leave it there.
        Assert.Equal([1, 2, 3, 4, 5, 5, 5, 5], counts);
    }

    [Fact]
    public void Going_to_the_background_saves_the_game_and_coming_back_rebuilds_it_from_the_files()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(3);
        // Kept before leaving, because the sectors read after the restart are new objects.
        double healthy = game.Sectors[0].HealthyPopulationAmount;

        game.Host.GoToBackground();
        Assert.Equal(3, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.True(game.GameManager.ExitFromGame);
        game.Host.ComeBack();
        Assert.Equal(1, game.Host.LoadingSceneLoads);

        game.Host.StartSavedGame();
        Assert.Equal(3, game.CommonWorld.CurrentGameDay);
        // The comparison has no tolerance, so the number must survive the trip through the file
        // unchanged.
        Assert.Equal(healthy, game.Sectors[0].HealthyPopulationAmount);
        Assert.False(game.GameManager.DefaultGame);
    }

    [Fact]
    public void The_save_button_writes_every_copy_and_shows_its_image_from_four_to_seven_seconds()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        var manager = game.GameManager;

        manager.SaveButton.Click();
        // The save button brings the player's copy level with the game's own file, whereas a save
        // on going to the background leaves the player's copy behind.
        Assert.Equal(game.Folder.ReadAllBytes(SaveFileNames.Game), game.Folder.ReadAllBytes(SaveFileNames.PlayerGame));
        Assert.Equal(game.Folder.ReadAllBytes(SaveFileNames.PlayerCoins), game.Folder.ReadAllBytes(SaveFileNames.PlayerSaveCoins));
        Assert.Equal(2, game.ReadSavedWorld()._commonWorldSave._currentGameDay);

        var seen = new List<(bool Image, bool Usable)>();
        for (int second = 0; second < 8; second++)
        {
            // The reading comes before the clock moves, so entry n shows the state n seconds after
            // the press: the image is on in entries 4, 5 and 6, and entry 7 has it hidden and the
            // button usable again. The button stays unusable until then.
            seen.Add((manager.ExecellentSaveImg.Active, manager.SaveButton.Interactable));
            game.Host.Advance(1);
        }
        Assert.Equal(
            [(false, false), (false, false), (false, false), (false, false), (true, false), (true, false), (true, false), (false, true)],
            seen);
    }

    [Fact]
    public void A_failed_start_falls_back_to_the_players_copies_then_to_a_new_game_and_then_stops_trying()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(3);
        game.Host.GoToBackground();
        game.Host.ComeBack();
        // The background save is from day 3 and the player's copy is older. They must differ here,
        // or the equality after the failed start would prove nothing.
        Assert.NotEqual(game.Folder.ReadAllBytes(SaveFileNames.Game), game.Folder.ReadAllBytes(SaveFileNames.PlayerGame));
        // The override takes effect when the next main scene is built, so each start from here on
        // fails until it is removed.
        game.Overrides = parts => parts with { ShopPanel = new FailingShop() };

        game.Host.StartSavedGame();
        Assert.Equal(game.Folder.ReadAllBytes(SaveFileNames.PlayerGame), game.Folder.ReadAllBytes(SaveFileNames.Game));
        // One load came from the return from the background and the second from the first
        // fallback; the next failure makes it three.
        Assert.Equal(2, game.Host.LoadingSceneLoads);
        Assert.False(game.ReadSettings().DefaultOfGame);

        // The player's copies fail too: a new game is asked for instead of falling back for ever.
        game.Host.StartSavedGame();
        Assert.Equal(3, game.Host.LoadingSceneLoads);
        Assert.True(game.ReadSettings().DefaultOfGame);
        Assert.True(game.Log.Contains("starting a new game"));

        // Even the new game fails: nothing more is tried, and the error goes on to the host, which shows it.
        var failure = Assert.Throws<InvalidOperationException>(() => game.Host.StartSavedGame());
        Assert.Equal("the shop could not start", failure.Message);
        // The count stays at 3, which shows that the last failure asked for no further start.
        Assert.Equal(3, game.Host.LoadingSceneLoads);
        Assert.True(game.Log.Contains("giving up"));
        // One error for each of the three failed starts, including the two that were answered with
        // a fallback and threw nothing to the caller.
        Assert.Equal(3, game.Log.Errors.Count(e => e.Contains("the shop could not start")));

        game.Overrides = null;
        // The request for a new game is still in the settings file, so this start gives day 0 and
        // not the saved day 3. A start that succeeds also puts the guard back to None.
        game.Host.StartSavedGame();
        Assert.True(game.Host.MainSceneIsActive);
        Assert.Equal(StartUpFallbackStep.None, game.Host.StartUpFallbackGuard.LastStep);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
    }

    [Fact]
    public void A_failed_start_leaves_the_save_button_usable_and_its_image_hidden()
    {
        var game = TestGame.Create();
        game.Overrides = parts => parts with { ShopPanel = new FailingShop() };
        Cordon.Game.Scenes.MainScene? failed = null;
        // Keeps the first main scene that is activated: other scenes give null in the cast, and
        // the null assignment leaves a scene already kept in place. The fallback may move on to
        // another scene, so the failed one has to be caught here.
        game.Host.Scenes.SceneActivated += scene => failed ??= scene as Cordon.Game.Scenes.MainScene;

        game.Host.StartNewGame(GAME_DIFFICULTY.LOW);

        Assert.NotNull(failed);
        Assert.True(failed.GameManager.SaveButton.Interactable);
        Assert.False(failed.GameManager.ExecellentSaveImg.Active);
    }

    [Fact]
    public void A_replay_asks_for_a_new_game_without_saving_the_world()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);

        game.GameManager.ReplayGame();

        Assert.True(game.ReadSettings().DefaultOfGame);
        Assert.False(game.ReadSettings()._startGameStudy);
        // The file still holds the world written at the start, day 0, although one day was played;
        // a save during the replay would have put 1 here.
        Assert.Equal(0, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.Equal(1, game.Host.LoadingSceneLoads);
    }

    [Fact]
    public void A_replay_into_the_tutorial_writes_the_tutorial_flag_with_the_new_game_request()
    {
        var game = TestGame.NewGame();

        game.GameManager.ReplayGameForStartGameStudy();

        Assert.True(game.ReadSettings()._startGameStudy);
        Assert.True(game.ReadSettings().DefaultOfGame);
    }

    [Fact]
    public void The_end_of_the_tutorial_asks_for_a_real_new_game()
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);

        game.GameManager.EndOfGameStudy();

        SaveLng settings = game.ReadSettings();
        Assert.Equal((false, true), (settings._startGameStudy, settings.DefaultOfGame));
        Assert.Equal(1, game.Host.LoadingSceneLoads);
    }

    [Fact]
    public void A_language_change_saves_the_world_and_marks_the_change()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);

        game.GameManager.ChangeLanguage();

        Assert.True(game.ReadSettings().ChangeLanguage);
        Assert.Equal(2, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.Equal(1, game.Host.LoadingSceneLoads);
    }

    [Fact]
    public void While_an_advert_shows_the_background_and_the_return_are_ignored()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);

        // The advert has to be announced before the game goes to the background, since that is
        // what makes the manager ignore both the leaving and the return.
        game.GameManager.ShowAdversitng();
        game.AdvanceDays(1);
        game.Host.GoToBackground();
        game.Host.ComeBack();

        Assert.True(game.GameManager.BackgroundObjectAtEndGame.Active);
        Assert.Equal(0, game.Host.LoadingSceneLoads);
        // A day was already over before the advert, so a save on the way to the background would
        // have left at least 1 in the file.
        Assert.Equal(0, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.Equal((false, true), (game.GameManager.EnterToGame, game.GameManager.ExitFromGame));
    }

    [Fact]
    public void Closing_the_game_quits_the_application()
    {
        var game = TestGame.NewGame();

        game.GameManager.CloseGame();

        // The fake application counts the requests to quit, so the test run itself goes on.
        Assert.Equal(1, ((FakeApplication)game.Host.Services.Application).QuitCount);
    }

    [Fact]
    public void The_game_clock_is_the_launch_server_time_plus_the_real_time_since_the_start()
    {
        var game = TestGame.NewGame();
        // Taken before time moves, as the fixed point for both checks: the clock must be 90 real
        // seconds past it, and the saved settings must still hold this same date.
        DateTime launch = game.GameManager.saveInformation.startApplicationDate;

        game.Host.Advance(90);

        Assert.Equal(GameDate.AddRealSeconds(launch, 90f), game.GameManager.CurrentTime());
        Assert.Equal(game.GameManager.saveLng._startApplicationDate, launch);
    }
}
