/*
 * Plays the shipped content through a running main scene and checks the world summary panel, the
 * confirmation dialog it opens and the settings saved on disk. Each test builds its own game,
 * moves it on by whole days or fractions of a second, presses controls by their path in the UI
 * tree and reads back labels, pictures and visibility. Expected texts come from the game's own
 * language arrays by index, so the tests pin which entry is shown rather than its wording. The
 * last theory needs no game and checks the number format that the other expectations are built
 * with.
 */
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.WorldPanel;

/// <summary>The world summary in the running main scene, pressed as the player presses it.</summary>
public sealed class WorldPanelTests
{
    private const string Panel = "Panels/TotalGameInfoPanel";
    private const string Confirmation = "Dialogs/ConfirmationPanel";

    /// <summary>
    /// The required share of saved population decides how a game can end: 60 leaves it playable,
    /// while 101 can never be met because a share stops at 100.
    /// </summary>
    private static TestGame NewGame(float requiredPercent = 60)
    {
        GameContent content = Shipped.WithDifficulties(d => d with { PercentOfSavedWorldPopulation = requiredPercent });
        return TestGame.NewGame(content);
    }

    private static UiRoot Ui(TestGame game) => game.Host.MainScene.Ui;

    private static string Text(TestGame game, string path) => Ui(game).Get<Label>(path).Text;

    private static bool Shown(TestGame game, string path) => Ui(game).Root.Get<Node>(path).ActiveInHierarchy;

    private static string[] Texts(TestGame game) => game.GameManager.LanguageSystem.MainSceneText.totalGameInfoPanel;

    private static FakeApplication Application(TestGame game) => (FakeApplication)game.Host.Services.Application;

    /// <summary>
    /// Reads the settings back from the game's folder with a new FileManager, so assertions on them
    /// see what was written to disk and not a value held in memory.
    /// </summary>
    private static SaveLng Settings(TestGame game)
    {
        var settings = new SaveLng();
        new FileManager(game.Folder, game.Log).LoadLng(ref settings);
        return settings;
    }

    /// <summary>
    /// Builds the expected text with the People formatter, so a panel test fails on a wrong amount
    /// or share. The format itself is held by the literals in the theory at the end.
    /// </summary>
    private static string Figure(double amount, double percent) => TotalGameInfoPanelFormat.People(amount, (float)percent, Cordon.Game.Startup.GameNumbers.English);

    [Fact]
    public void The_world_button_shows_the_day_and_the_world_totals_of_the_sectors_manager()
    {
        var game = NewGame();
        game.AdvanceDays(3);

        Assert.False(Shown(game, Panel));
        Assert.True(Ui(game).Click("TopBar/WorldButton"));

        Assert.True(Shown(game, Panel));
        SectorsManager world = game.SectorsManager;
        string[] texts = Texts(game);
        Assert.Equal(texts[0], Text(game, Panel + "/CommonTxt"));
        Assert.Equal(game.CommonWorld.CurrentGameDay.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(game, Panel + "/DayRow/DayCounterTxt"));
        // The label was compared with the model's own day; the literal 3 also ties that day to the
        // three days advanced.
        Assert.Equal(3, game.CommonWorld.CurrentGameDay);
        Assert.Equal(Figure(world.HealthyPopulationAmount + world.RecoveredPopulationAmount, world.CurrentTotalHealthyAndRecoveredPopulationPercent),
            Text(game, Panel + "/HealthAndRecoveredRow/HealthAndRecoveredFactTxt"));
        // The dead and infected shares are taken of the population alive at the start, whereas the
        // healthy share above is read ready-made from the manager.
        Assert.Equal(Figure(world.DeadPopulationAmount, world.DeadPopulationAmount * 100 / world.TotalAlivePopoulationAmountAtStart),
            Text(game, Panel + "/DeadRow/DeadFactTxt"));
        Assert.Equal(Figure(world.InfectedPopulationAmount, world.InfectedPopulationAmount * 100 / world.TotalAlivePopoulationAmountAtStart),
            Text(game, Panel + "/InfectedRow/InfectedFactTxt"));
        Assert.Equal(texts[6] + " 60%", Text(game, Panel + "/AliveRequirementRow/AlivePopulationRequirestPercentTxt"));
        // No vaccine has been researched in this game, so the fact badge is a cross while the
        // requirement badge is a check.
        Assert.Equal("cross", Ui(game).Get<Image>(Panel + "/FactVaccineRow/Badge/FactVaccineImg").Picture);
        Assert.Equal("check", Ui(game).Get<Image>(Panel + "/RequirestVaccineRow/Badge/RequirestVaccineImg").Picture);
        Assert.True(Shown(game, Panel + "/ReplayAtCurretnSessionButton"));
        Assert.False(Shown(game, Panel + "/ReplayAfterEndGameButton"));

        Assert.True(Ui(game).Click(Panel + "/BackButton"));
        Assert.False(Shown(game, Panel));
        // During play Back only closes the panel; the replay question appears on Back only once
        // the game has ended.
        Assert.False(Shown(game, Confirmation));
    }

    [Fact]
    public void While_shown_every_day_redraws_the_figures()
    {
        var game = NewGame();
        Ui(game).Click("TopBar/WorldButton");

        // The panel stays open and is not pressed again, so a day label of 5 can only come from a
        // redraw while shown.
        game.AdvanceDays(5);

        Assert.Equal("5", Text(game, Panel + "/DayRow/DayCounterTxt"));
        SectorsManager world = game.SectorsManager;
        Assert.Equal(Figure(world.HealthyPopulationAmount + world.RecoveredPopulationAmount, world.CurrentTotalHealthyAndRecoveredPopulationPercent),
            Text(game, Panel + "/HealthAndRecoveredRow/HealthAndRecoveredFactTxt"));
    }

    /// <summary>
    /// The three numbers are indexes into the panel's text array: the title, the caption of the
    /// replay button and the confirmation question. A win shows texts 8, 4 and 11, a loss 9, 5 and
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(true, GAME_STATUS.WIN, 8, 4, 11)]
    [InlineData(false, GAME_STATUS.GAME_OVER, 9, 5, 10)]
    public void The_end_of_the_game_shows_the_result_over_the_blocker_and_offers_a_new_game(
        bool win, GAME_STATUS status, int title, int replayLabel, int question)
    {
        // Either ending is reached after a single day: a researched vaccine with 60 percent
        // required wins, and 101 percent required loses at once.
        var game = NewGame(requiredPercent: win ? 60 : 101);
        if (win)
            game.GameManager.SetThatVaccineResearched();

        game.AdvanceDays(1);

        Assert.Equal(status, game.GameManager.GameStatus);
        Assert.True(Shown(game, "BackgroundObjectAtEndGame"));
        string[] texts = Texts(game);
        Assert.True(Shown(game, Panel));
        Assert.Equal(texts[title], Text(game, Panel + "/CommonTxt"));
        Assert.False(Shown(game, Panel + "/ReplayAtCurretnSessionButton"));
        Assert.Equal(texts[replayLabel], Text(game, Panel + "/ReplayAfterEndGameButton/Caption"));
        Assert.Equal(win ? "check" : "cross", Ui(game).Get<Image>(Panel + "/FactVaccineRow/Badge/FactVaccineImg").Picture);

        // The world button cannot dismiss the result: only Back leaves it, asking the replay question.
        Assert.True(Ui(game).Click("TopBar/WorldButton"));
        Assert.True(Shown(game, Panel));
        Assert.False(Shown(game, Confirmation));

        // The panel lies above the blocker: its button takes the press.
        Assert.True(Ui(game).Click(Panel + "/ReplayAfterEndGameButton"));
        Assert.True(Shown(game, Confirmation));
        Assert.Equal(texts[question], Text(game, Confirmation + "/Text"));
    }

    [Fact]
    public void Replay_during_play_asks_first_and_ok_starts_a_new_game_from_the_loading_scene()
    {
        var game = NewGame();
        Ui(game).Click("TopBar/WorldButton");
        // Kept as a baseline, because the checks are about loads added by the replay and not about
        // the total since the game was created.
        int loads = game.Host.LoadingSceneLoads;

        Assert.True(Ui(game).Click(Panel + "/ReplayAtCurretnSessionButton"));
        Assert.Equal(Texts(game)[7], Text(game, Confirmation + "/Text"));
        // Asking alone must not touch the saved settings; the flag turns true only after OK.
        Assert.False(Settings(game).DefaultOfGame);

        // Cancel during play only closes the question.
        Ui(game).Click(Confirmation + "/CancelButton");
        Assert.False(Shown(game, Confirmation));
        Assert.Equal(0, Application(game).QuitCount);
        Assert.Equal(loads, game.Host.LoadingSceneLoads);

        Ui(game).Click(Panel + "/ReplayAtCurretnSessionButton");
        Ui(game).Click(Confirmation + "/OkButton");
        // The new loading scene is counted after time has moved on, so the step must come before
        // the checks below.
        game.Host.Advance(0.1);

        Assert.True(Settings(game).DefaultOfGame);
        Assert.Equal(loads + 1, game.Host.LoadingSceneLoads);
        Assert.Equal(0, Application(game).QuitCount);
    }

    [Fact]
    public void After_the_end_back_hides_the_panel_and_cancel_on_its_question_quits()
    {
        var game = NewGame(requiredPercent: 101);
        game.AdvanceDays(1);
        Assert.Equal(GAME_STATUS.GAME_OVER, game.GameManager.GameStatus);

        Assert.True(Ui(game).Click(Panel + "/BackButton"));

        Assert.False(Shown(game, Panel));
        Assert.True(Shown(game, Confirmation));
        Assert.Equal(Texts(game)[10], Text(game, Confirmation + "/Text"));
        // Here the flag is already saved while the question is still open, unlike a replay during
        // play, where it waits for OK. Quitting through Cancel therefore leaves it set.
        Assert.True(Settings(game).DefaultOfGame);
        Assert.True(Ui(game).Click(Confirmation + "/CancelButton"));
        Assert.Equal(1, Application(game).QuitCount);
    }

    [Fact]
    public void Starting_the_tutorial_over_asks_first_and_ok_replays_into_the_tutorial()
    {
        var game = NewGame();
        int loads = game.Host.LoadingSceneLoads;
        // The tutorial question is raised by calling the panel directly, with no button press, so
        // the concrete type is needed.
        var worldPanel = Assert.IsType<TotalGameInfoPanel>(game.GameManager.TotalGameInfoPanel);

        worldPanel.ConfirmationToStartHintsProcessAtMainScene();

        Assert.Equal(game.GameManager.LanguageSystem.MainSceneText.hintsText[41], Text(game, Confirmation + "/Text"));
        Assert.True(Ui(game).Click(Confirmation + "/OkButton"));
        game.Host.Advance(0.1);
        // This flag is what the test adds to an ordinary replay, which is otherwise checked by the
        // same DefaultOfGame flag and one extra load.
        Assert.True(Settings(game)._startGameStudy);
        Assert.True(Settings(game).DefaultOfGame);
        Assert.Equal(loads + 1, game.Host.LoadingSceneLoads);
    }

    /// <summary>
    /// An amount of 0.6 is shown as 0, not rounded up to 1, and its 0.1 share is then dropped to a
    /// bare 0%. From one person on, the share keeps one decimal, so 0 gives 0.0% and 96.54 gives
    /// 96.5%. The leading spaces are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "  0 (0%)")]
    [InlineData(0.6, 0.1f, "  0 (0%)")]
    [InlineData(1, 0f, "   1 (0.0%)")]
    [InlineData(7_812_345_678, 96.54f, "7 812 345 678 (96.5%)")]
    public void World_figures_group_the_people_and_show_the_share(double amount, float percent, string expected) =>
        Assert.Equal(expected, TotalGameInfoPanelFormat.People(amount, percent, Cordon.Game.Startup.GameNumbers.English));
}
