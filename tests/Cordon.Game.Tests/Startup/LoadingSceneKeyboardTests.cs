/*
 * Drives the loading scene's panels by keys alone and checks both where the focus ring stands and
 * what a key press does. Keys go straight to the interface's KeyPress, and frames are then
 * advanced by hand before the result is read. The tests cover moving round the buttons, pressing
 * the ringed one, and Enter or Escape on a panel where no ring has been placed.
 */
using Cordon.Game.Lifecycle;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Startup;

/// <summary>The loading scene's choices and messages answered from the keyboard, keys pressed as the host hands them over.</summary>
public sealed class LoadingSceneKeyboardTests
{
    /// <summary>
    /// Null means that no button is ringed, as on a panel that has just opened.
    /// </summary>
    private static string? Ring(LoadingSceneHarness game) => game.Ui.Keyboard.Ring?.Name;

    private static void Press(LoadingSceneHarness game, Key key, int times = 1)
    {
        for (int i = 0; i < times; i++)
            game.Ui.KeyPress(key);
        game.Frames(2);
    }

    [Fact]
    public void The_language_and_difficulty_are_chosen_with_tab_the_arrows_and_enter()
    {
        var game = new LoadingSceneHarness().Start();

        // Two rows of three: English, German, French above Portuguese, Russian, Spanish.
        var seen = new List<string?>();
        // There are six buttons, so the seventh Tab shows that the ring wraps back to the first.
        for (int i = 0; i < 7; i++)
        {
            Press(game, Key.Tab);
            seen.Add(Ring(game));
        }
        Assert.Equal(["EN", "DE", "FR", "PT", "RU", "ES", "EN"], seen);
        // From EN, Right leads to DE and Down to RU directly below it.
        Press(game, Key.Right);
        Press(game, Key.Down);
        Assert.Equal("RU", Ring(game));

        Press(game, Key.Enter);
        Assert.Equal(["ConfirmationPanel"], game.Showing());
        // Escape answers the tutorial question as Cancel does, which leads to the difficulty.
        Press(game, Key.Escape);

        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Null(Ring(game));
        Press(game, Key.Tab);
        Assert.Equal("LOW", Ring(game));
        Press(game, Key.Right);
        Press(game, Key.Space);
        // The frames run by Press may already have finished the load; Showing still reads the
        // loading scene, which the harness holds on to.
        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        Assert.Equal(("RU", GAME_DIFFICULTY.MIDDLE), (game.StoredSettings().CurrentLanguage, game.StoredSettings().GameDifficulty));
    }

    [Fact]
    public void Enter_presses_the_one_button_of_the_no_internet_message_and_escape_does_not_pass_it()
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "ES");
        game.Network.IsReachable = false;
        game.Start();
        Assert.Equal(["LoadingTable", "NoInternetConnectionPanel"], game.Showing());

        // False means the key was not used: the message has no way round it but its button.
        Assert.False(game.Ui.KeyPress(Key.Escape));
        game.Network.IsReachable = true;
        Press(game, Key.Enter);

        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
    }

    [Fact]
    public void Enter_on_the_data_folder_message_tries_again_and_tab_reaches_quit()
    {
        var game = new LoadingSceneHarness();
        game.Data.Fault = (op, _) => op == DataFolderOperation.Create ? new UnauthorizedAccessException("denied") : null;
        game.Start();
        Assert.Equal(["DataFolderProblemPanel"], game.Showing());

        game.Data.Fault = null;
        // Enter works without a Tab first and picks Retry, not Quit.
        Press(game, Key.Enter);
        Assert.Equal(["LngPanel"], game.Showing());
        Assert.Equal(0, game.Application.QuitCount);

        var refused = new LoadingSceneHarness();
        refused.Data.Fault = (op, _) => op == DataFolderOperation.Create ? new UnauthorizedAccessException("denied") : null;
        refused.Start();
        // The first Tab rings Retry, the second Quit.
        Press(refused, Key.Tab, 2);
        Assert.Equal("DataFolderQuitButton", Ring(refused));
        Press(refused, Key.Enter);
        Assert.Equal(1, refused.Application.QuitCount);
    }
}
