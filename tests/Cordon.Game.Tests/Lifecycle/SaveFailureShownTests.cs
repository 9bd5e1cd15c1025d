/*
 * Plays a game on an in-memory data folder, makes that folder refuse saves and checks what the
 * player and the files are left with. Refuse installs a Fault delegate that turns chosen file
 * operations into exceptions, Files takes a snapshot of the save files, and AssertShown checks the
 * message box. A test reaches a known day, refuses, triggers one kind of save and asserts the
 * damage is limited. Most then set Fault back to null and save again, so day numbers tell a fresh
 * save from the refused one.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// A save the data folder refuses (read-only, full, a folder where a file should be) is shown to the player in the
/// message box, leaves the files as they were and is logged once; play goes on and the next save tries again.
/// </summary>
public sealed class SaveFailureShownTests
{
    private const string Message = "The game could not be saved: its folder cannot be written to. Play goes on, and the next save tries again.";
    private const string Box = "Dialogs/InformationPanel";

    /// <summary>
    /// The history and application data files are not listed, so comparisons made through Files say
    /// nothing about them.
    /// </summary>
    private static readonly string[] SaveFiles =
    [
        SaveFileNames.Game, SaveFileNames.PlayerGame, SaveFileNames.Lng, SaveFileNames.PlayerLng,
        SaveFileNames.PlayerCoins, SaveFileNames.PlayerSaveCoins,
    ];

    /// <summary>
    /// The first two strings are matched by name in Refuse; the third reaches its default branch,
    /// as would any misspelt one.
    /// </summary>
    public static TheoryData<string> Refusals() => ["read-only", "disk full", "a folder in the place of the world file"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_failing_autosave_is_shown_play_goes_on_and_the_next_minute_saves(string refusal)
    {
        var game = TestGame.NewGame();
        Refuse(game, refusal);
        // Taken after Refuse because the folder case itself deletes the world file; an earlier
        // snapshot would differ by that deletion even if the save touched nothing.
        Dictionary<string, byte[]?> before = Files(game);

        // 61 seconds pass the first one-minute autosave, and the 60 further down bring the total
        // to 121, past the second.
        game.Advance(61);

        AssertShown(game);
        Assert.Equal(before, Files(game));
        Assert.Single(game.Log.Errors);
        int day = game.CommonWorld.CurrentGameDay;

        // Only the fault goes. In the folder case the folder still stands where the world file
        // belongs, so the next autosave has to move it aside first.
        game.Folder.Fault = null;
        game.Advance(60);

        Assert.True(game.CommonWorld.CurrentGameDay > day, "the days stopped after the failed save");
        // A range, because days go on passing between the autosave and this check; a saved day
        // equal to the earlier one would mean no new save.
        Assert.InRange(game.ReadSavedWorld()._commonWorldSave._currentGameDay, day + 1, game.CommonWorld.CurrentGameDay);
        Assert.NotEqual(before[SaveFileNames.PlayerCoins], Files(game)[SaveFileNames.PlayerCoins]);
        // Still the one error from the refused autosave: the second one added no such line.
        Assert.Single(game.Log.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_save_button_is_shown_and_the_next_press_saves()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        Dictionary<string, byte[]?> before = Files(game);
        Refuse(game, "read-only");

        SaveButtonTests.Press(game);

        AssertShown(game);
        Assert.Equal(before, Files(game));
        Assert.Single(game.Log.Errors);
        // A successful press locks the button for seven seconds; a refused one must leave it
        // usable at once.
        Assert.True(game.Host.MainScene.Ui.Get<Button>(SaveButtonTests.SaveButtonPath).IsUsable);

        game.Folder.Fault = null;
        Assert.True(game.Host.MainScene.Ui.Click(Box + "/OkButton"));
        Assert.False(game.Host.MainScene.Ui.Find(Box)!.Active);
        game.AdvanceDays(1);
        SaveButtonTests.Press(game);

        int day = game.CommonWorld.CurrentGameDay;
        // One day before the refused press and one after it. A saved day of 1 would mean the
        // refused press's record was written late.
        Assert.Equal(2, day);
        Assert.Equal(day, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        // One press writes both the automatic world file and the player's copy, so their bytes
        // must match.
        Assert.Equal(game.Folder.ReadAllBytes(SaveFileNames.Game), game.Folder.ReadAllBytes(SaveFileNames.PlayerGame));
        Assert.False(game.Host.MainScene.Ui.Find(Box)!.Active);
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void A_failing_move_to_the_background_is_shown_and_the_game_comes_back_from_the_save_before()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        Refuse(game, "disk full");

        game.Host.GoToBackground();

        AssertShown(game);
        // Cleared before the restart because starting a saved game writes a file of its own.
        game.Folder.Fault = null;
        game.Host.ComeBack();
        game.Host.StartSavedGame();
        Assert.True(game.Host.MainSceneIsActive);
        // Day 0 is the world written when the game was set up; day 1 was only in the refused save.
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_language_change_is_shown_the_game_plays_on_and_asking_again_changes_it(string refusal)
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        Refuse(game, refusal);

        game.GameManager.ChangeLanguage();

        AssertShown(game);
        // The change goes through the loading scene only once its save has succeeded, so a refusal
        // must load nothing.
        Assert.Equal(0, game.Host.LoadingSceneLoads);
        Assert.False(game.GameManager.BackgroundObjectAtEndGame.Active, "the map stays blocked after the refused change");
        Assert.False(game.ReadSettings().ChangeLanguage);
        game.AdvanceDays(1);
        Assert.Equal(2, game.CommonWorld.CurrentGameDay);

        game.Folder.Fault = null;
        game.GameManager.ChangeLanguage();

        Assert.Equal(1, game.Host.LoadingSceneLoads);
        Assert.True(game.ReadSettings().ChangeLanguage);
        Assert.Equal(2, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_save_at_the_end_of_a_game_is_shown_over_its_result_and_the_replay_asks_again(bool win)
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        if (win)
            game.GameManager.SetThatVaccineResearched();
        else
            game.Restart(record => record._sectorsManagerSaved._allSectorsOff = true);
        // Refused only after the win or loss is prepared, so the fault meets the save made when
        // the next day ends the game.
        Refuse(game, "disk full");

        game.AdvanceDays(1);

        Assert.Equal(win ? GAME_STATUS.WIN : GAME_STATUS.GAME_OVER, game.GameManager.GameStatus);
        AssertShown(game);
        // The end of a game normally saves this flag as true; false shows that the settings on
        // disk are still the earlier ones.
        Assert.False(game.ReadSettings().DefaultOfGame);
        Assert.True(game.Host.MainScene.Ui.Click(Box + "/OkButton"), "the message is hidden under the result");

        game.Folder.Fault = null;
        // A replay writes the settings itself, so the flag reaches the disk even though the save
        // at the end was lost.
        game.GameManager.ReplayGame();

        Assert.True(game.ReadSettings().DefaultOfGame);
        Assert.Equal(1, game.Host.LoadingSceneLoads);
    }

    [Fact]
    public void A_new_game_whose_first_save_is_refused_starts_shows_it_and_the_autosave_writes_it()
    {
        var game = TestGame.Create();
        // The disk fills up as the main scene is built, after the loading scene wrote the player's choices.
        game.Overrides = parts =>
        {
            Refuse(game, "disk full");
            // The parts go back unchanged: the hook is used only for the moment at which it runs.
            return parts;
        };

        game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        game.Overrides = null;

        Assert.True(game.Host.MainSceneIsActive);
        // A refused save must not count as a failed start, which would set off the start-up
        // fallback.
        Assert.Equal(StartUpFallbackStep.None, game.Host.StartUpFallbackGuard.LastStep);
        AssertShown(game);
        game.Folder.Fault = null;
        game.AdvanceDays(1);
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);

        game.Advance(60);

        Assert.False(game.ReadSettings().DefaultOfGame);
        Assert.Equal(1, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }

    /// <summary>
    /// Only storage errors, such as the IOException and UnauthorizedAccessException used by Refuse,
    /// become a message; an InvalidOperationException must pass through the button press unhandled.
    /// </summary>
    [Fact]
    public void Any_other_fault_of_a_save_still_reaches_the_caller()
    {
        var game = TestGame.NewGame();
        game.Folder.Fault = (operation, _) => operation == DataFolderOperation.Create ? new InvalidOperationException("a bug") : null;

        Assert.Throws<InvalidOperationException>(() => SaveButtonTests.Press(game));
        Assert.False(game.Host.MainScene.Ui.Find(Box)!.Active);
    }

    private static void AssertShown(TestGame game)
    {
        Assert.True(game.Host.MainScene.Ui.Find(Box)!.Active, "the failed save is not shown");
        // The text is compared as well, so a different message in the same box fails the check.
        Assert.Equal(Message, game.Host.MainScene.Ui.Get<Label>(Box + "/Text").Text);
    }

    /// <summary>
    /// Fault is asked before a file operation: an exception it returns is raised there, and null
    /// lets the operation through.
    /// </summary>
    private static void Refuse(TestGame game, string refusal)
    {
        switch (refusal)
        {
            case "read-only":
                game.Folder.Fault = (operation, name) => operation is DataFolderOperation.Create or DataFolderOperation.Replace or DataFolderOperation.Delete
                    ? new UnauthorizedAccessException($"Access to the path '{name}' is denied.")
                    : null;
                break;
            case "disk full":
                // Creating a file still works, so the save fails later than in the read-only case,
                // with its file already begun.
                game.Folder.Fault = (operation, name) => operation == DataFolderOperation.Write
                    ? new IOException($"No space left on device : '{name}'")
                    : null;
                break;
            default:
                // A folder that cannot be moved aside: the world file cannot be written until it is gone.
                game.Folder.Delete(SaveFileNames.Game);
                game.Folder.AddFolder(SaveFileNames.Game);
                // Other operations still succeed, so unchanged files prove that the save stopped
                // at the world file and did not go on to settings or coins.
                game.Folder.Fault = (operation, name) => operation == DataFolderOperation.MoveFolder
                    ? new UnauthorizedAccessException($"Access to the path '{name}' is denied.")
                    : null;
                break;
        }
    }

    /// <summary>
    /// A missing file is recorded as null, so a file that appears or disappears counts as a
    /// difference too.
    /// </summary>
    private static Dictionary<string, byte[]?> Files(TestGame game) =>
        SaveFiles.ToDictionary(f => f, f => game.Folder.Names.Contains(f) ? game.Folder.ReadAllBytes(f) : null);
}
