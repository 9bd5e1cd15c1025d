/*
 * Checks what the loading scene does when the data folder cannot be created at start: which panel
 * it shows, how it words the reason, and where the two buttons lead. The refusal comes from the
 * fault hook of the in-memory data folder, which has to be set before Start because the panel is
 * expected as soon as Start returns. One test lifts the fault and plays on through the first-start
 * questions into the main scene; the other quits from the panel.
 */
using Cordon.Game.Persistence;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Startup;

public sealed class DataFolderProblemTests
{
    private const string Folder = "/home/player/.local/share/Cordon";

    /// <summary>
    /// The first value only labels the row. DirectoryNotFoundException derives from IOException, so
    /// code that matched IOException first would give the "missing" row the disk-full sentence.
    /// </summary>
    public static TheoryData<string, Exception, string> Faults() => new()
    {
        { "read-only", new UnauthorizedAccessException("Access to the path is denied."), "The game is not allowed to write in this folder." },
        { "missing", new DirectoryNotFoundException("Could not find a part of the path."), "This folder does not exist and cannot be created." },
        { "disk full", new IOException("No space left on device"), "This folder cannot be written to: the disk may be full or damaged." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_data_folder_that_refuses_writes_at_start_shows_the_folder_and_the_reason_and_Retry_goes_on_once_it_is_mended(
        string _, Exception refusal, string reason)
    {
        var game = ShippedEnglish(new LoadingSceneHarness());
        game.Data.Location = Folder;
        // Only Create is refused and other operations go through, so the panel can be traced to
        // that one failure.
        game.Data.Fault = (op, _) => op == DataFolderOperation.Create ? refusal : null;

        game.Start();

        Assert.Equal(["DataFolderProblemPanel"], game.Showing());
        Assert.Equal("Your games cannot be saved", game.Text("DataFolderProblemPanel/DataFolderProblemText1"));
        Assert.Equal(Folder, game.Text("DataFolderProblemPanel/DataFolderPath"));
        Assert.Equal(reason, game.Text("DataFolderProblemPanel/DataFolderProblemText2"));
        Assert.Equal("Try again", game.Text("DataFolderProblemPanel/DataFolderRetryButton/Text"));
        Assert.Equal("Quit", game.Text("DataFolderProblemPanel/DataFolderQuitButton/Text"));
        Assert.Contains(game.Log.Errors, e => e.Contains(Folder, StringComparison.Ordinal));

        // Still refused: the panel stays.
        game.Press("DataFolderProblemPanel/DataFolderRetryButton");
        Assert.Equal(["DataFolderProblemPanel"], game.Showing());

        // With the fault gone the same button carries on without a restart. Nothing has been
        // stored yet, so the questions of a first start follow.
        game.Data.Fault = null;
        game.Press("DataFolderProblemPanel/DataFolderRetryButton");
        Assert.Equal(["LngPanel"], game.Showing());
        game.Press("LngPanel/EN");
        game.Press("ConfirmationPanel/CancelButton");
        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/LOW");
        game.Frames(3);
        Assert.True(game.MainSceneLoaded);
        Assert.Equal("EN", game.StoredSettings().CurrentLanguage);
        // A file written merely to try the folder out, and then left behind, would fail here.
        Assert.DoesNotContain(game.Data.Names, n => !n.EndsWith(".save", StringComparison.Ordinal));
        Assert.Equal(0, game.Application.QuitCount);
    }

    [Fact]
    public void Quit_on_the_data_folder_panel_quits_and_a_played_game_shows_it_in_its_own_language()
    {
        // The played game's files are stored before the fault goes in, so the refusal meets only
        // the start itself.
        var game = new LoadingSceneHarness().PlayedBefore(language: "DE");
        game.Data.Fault = (op, _) => op == DataFolderOperation.Create ? new UnauthorizedAccessException("denied") : null;

        game.Start();

        Assert.Equal(["DataFolderProblemPanel"], game.Showing());
        Assert.Equal(TestTables.Entry("DE", "loadingScene", 8), game.Text("DataFolderProblemPanel/DataFolderProblemText1"));
        Assert.Equal(TestTables.Entry("DE", "loadingScene", 12), game.Text("DataFolderProblemPanel/DataFolderQuitButton/Text"));
        Assert.Equal(0, game.TimeRequests);

        game.Press("DataFolderProblemPanel/DataFolderQuitButton");
        Assert.Equal(1, game.Application.QuitCount);
        Assert.False(game.MainSceneLoaded);
    }

    private static LoadingSceneHarness ShippedEnglish(LoadingSceneHarness game)
    {
        string url = game.Assets.UrlOf("LoadingSceneLanguages/EN.json");
        // The harness has already registered a test table for this address. It must be dropped
        // first, or the old answer could be served instead of the shipped sentences that the test
        // compares word for word.
        game.Web.Reset(url);
        game.Web.Answer(url, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "LoadingSceneLanguages", "EN.json")));
        return game;
    }
}
