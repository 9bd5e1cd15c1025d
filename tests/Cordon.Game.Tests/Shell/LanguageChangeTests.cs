/*
 * Drives the change of language end to end: the press on the top bar, the question, the restart
 * through the loading scene and the main scene that follows. AskAndConfirm takes a launched game
 * as far as the loading scene, and each test that uses it then picks a language there and checks
 * what survived. The saveLng.ChangeLanguage flag carries the request across the reload, so the
 * tests also check that it is cleared once it has been served or when the player cancels. The
 * tutorial case stops after the first session and starts a second launch on the same folder.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>
/// The language changed from the main screen, through the question and the loading scene's language choice, in
/// the real scenes of one launch.
/// </summary>
public sealed class LanguageChangeTests
{
    private const string Ok = "Dialogs/ConfirmationPanel/OkButton";

    /// <summary>
    /// Expects a game in English, because the question is compared word for word. On return the
    /// main scene has been left, so callers must read game.MainScene afresh.
    /// </summary>
    private static void AskAndConfirm(LaunchedGame game)
    {
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Click("TopBar/LanguageButton"));
        Assert.Equal("Change the language? Your game will be saved and reloaded.", ui.Get<Label>("Dialogs/ConfirmationPanel/Text").Text);
        game.Press(Ok);
    }

    [Fact]
    public void In_play_the_same_game_comes_back_in_the_chosen_language()
    {
        var game = LaunchedGame.FirstStart(new MemoryDataFolder());
        game.AdvanceDays(2);
        // Taken before the reload, to be compared with the world that is loaded from the save.
        double coins = game.MainScene.CommonWorld.CashProfit;

        AskAndConfirm(game);
        Assert.Equal(["LngPanel"], game.LoadingSceneShows());
        game.Press("LngPanel/DE");

        Assert.True(game.MainSceneIsActive);
        Assert.Equal(2, game.MainScene.CommonWorld.CurrentGameDay);
        Assert.Equal(coins, game.MainScene.CommonWorld.CashProfit);
        Assert.Equal("Legende", game.MainScene.PanelsGameManager.LegendPanel.Title);
        Assert.False(game.GameManager.saveLng.ChangeLanguage);
    }

    [Fact]
    public void Cancel_leaves_the_game_as_it_was()
    {
        var game = LaunchedGame.FirstStart(new MemoryDataFolder());
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Click("TopBar/LanguageButton"));
        game.Press("Dialogs/ConfirmationPanel/CancelButton");

        Assert.True(game.MainSceneIsActive);
        Assert.False(ui.Find("Dialogs/ConfirmationPanel")!.Active);
        Assert.False(game.GameManager.saveLng.ChangeLanguage);
    }

    [Fact]
    public void After_a_win_the_language_is_asked_at_once_and_the_new_game_starts_in_it()
    {
        var game = LaunchedGame.FirstStart(new MemoryDataFolder());
        game.AdvanceDays(1);
        // The research alone does not end the game; the status turns to WIN as the next day
        // passes.
        game.GameManager.SetThatVaccineResearched();
        game.AdvanceDays(1);
        Assert.Equal(GAME_STATUS.WIN, game.GameManager.GameStatus);

        AskAndConfirm(game);
        Assert.Equal(["LngPanel"], game.LoadingSceneShows());
        game.Press("LngPanel/RU");
        // A won game is not resumed, so a difficulty is asked for after the language, which the
        // switch during play skips.
        Assert.Equal(["GameDifficultyPanel"], game.LoadingSceneShows());
        game.Press(LaunchedGame.Easy);

        Assert.True(game.MainSceneIsActive);
        Assert.Equal(GAME_STATUS.CONTINUE, game.GameManager.GameStatus);
        Assert.Equal(0, game.MainScene.CommonWorld.CurrentGameDay);
        Assert.Equal("Обозначения", game.MainScene.PanelsGameManager.LegendPanel.Title);
        Assert.False(game.GameManager.saveLng.ChangeLanguage);

        // The launch after that simply continues the new game: no language choice is left over.
        game.GoToBackgroundAndComeBack();
        Assert.True(game.MainSceneIsActive);
    }

    [Fact]
    public void In_the_tutorial_nothing_is_saved_the_settings_still_ask_for_a_new_game_and_the_language_is_asked_first()
    {
        var tutorial = TestGame.Create();
        tutorial.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);
        UiRoot ui = tutorial.Host.MainScene.Ui;
        // The tutorial covers the screen, but the language button still answers where it lies.
        RectF button = ui.Get<Node>("TopBar/LanguageButton").Rect;
        // Pressed by its centre point, not by its path, so the press goes through whatever lies at
        // that spot.
        ui.Click(new Vec2(button.X + button.Width / 2, button.Y + button.Height / 2));
        Assert.True(ui.Click(Ok));

        SaveLng settings = tutorial.ReadSettings();
        Assert.Equal((true, true, true), (settings.ChangeLanguage, settings.DefaultOfGame, settings._startGameStudy));
        Assert.False(tutorial.Folder.Exists(SaveFileNames.Game));

        // Shares just the folder with the first session, so the language question can come only
        // from the stored settings.
        var next = new LaunchedGame(tutorial.Folder).Launch();
        Assert.Equal(["LngPanel"], next.LoadingSceneShows());
    }
}
