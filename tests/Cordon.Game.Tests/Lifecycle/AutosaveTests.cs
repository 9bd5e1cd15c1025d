/*
 * Advances the game by seconds and reads the folder's journal to see which files were written and
 * when. Each test notes the journal's length as a mark and looks only at writes after it, so the
 * saves made by starting a game don't count. The contents are then compared with the game's state,
 * caught during the save itself, or with the game restarted from disk. A last group of cases
 * checks the moments in which the minute must pass without such writes.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// Every minute of play the automatic files are written as leaving to the background writes them, so a process
/// ended without warning loses at most the last minute; never in the tutorial, after the end or while left.
/// </summary>
public sealed class AutosaveTests
{
    private const string W = SaveFileNames.Game;
    private const string S = SaveFileNames.Lng;
    private const string C = SaveFileNames.PlayerCoins;
    private const string H = SaveFileNames.History;

    [Fact]
    public void A_minute_of_play_writes_the_world_the_settings_and_then_the_coins_as_the_game_stands()
    {
        // The game as it stands at the moment of the save: taken in the middle of it, when the settings are written.
        TestGame? game = null;
        (int Day, double Coins, double[] Healthy)? standing = null;
        var sound = new RecordingSound(() => 0);
        // The callback runs in the middle of the save and uses the game variable, which is
        // assigned only on the next statement; that is why it is declared as null first. The
        // healthy figures are copied into an array so that later days can't change them.
        sound.VolumesSaved = () => standing = (game!.CommonWorld.CurrentGameDay, game.CommonWorld.CashProfit,
            [.. game.Sectors.Select(s => s.HealthyPopulationAmount)]);
        game = TestGame.NewGame(overrides: parts => parts with { SoundManager = _ => sound });
        int mark = game.Folder.Journal.Count;

        // One second short of the minute nothing may be written; two more bring the clock to 61
        // and past it.
        game.Advance(59);
        Assert.Empty(SaveMomentsTests.WritesSince(game, mark));

        game.Advance(2);
        string[] writes = SaveMomentsTests.WritesSince(game, mark);
        // Sorting makes this a check of which files were written, once each; their order is
        // checked by the next call.
        Assert.Equal([H, W, S, C], writes.Order(StringComparer.Ordinal));
        SaveMomentsTests.AssertTheWorldFirstAndTheCoinsLast(writes);
        AssertSavedAs(game, standing!.Value, day: 1);

        // And again each minute after, with the game as it then stands.
        mark = game.Folder.Journal.Count;
        // The clock goes from 61 to 121 seconds, which passes the second minute once, so each file
        // is expected once more.
        game.Advance(60);
        Assert.Equal([H, W, S, C], SaveMomentsTests.WritesSince(game, mark).Order(StringComparer.Ordinal));
        AssertSavedAs(game, standing!.Value, day: 3);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_game_ended_without_a_word_after_a_minute_goes_on_from_the_autosave_not_from_its_first_save()
    {
        var game = TestGame.NewGame();
        // The first save holds day 0, so finding day 1 after the restart shows that the autosave
        // was the one loaded.
        Assert.Equal(0, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        game.Advance(61);
        SaveGameInformation autosaved = game.ReadSavedWorld();

        game.Restart();

        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        Assert.Equal(autosaved._sectorsList.Select(s => s._healthyPopulationAmount), game.Sectors.Select(s => s.HealthyPopulationAmount));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// These names choose the branch of the switch below, where a name without its own case is
    /// treated as left in the background.
    /// </summary>
    public static TheoryData<string> QuietMoments() => ["the tutorial", "after the end", "left in the background"];

    [Theory]
    [MemberData(nameof(QuietMoments))]
    public void Nothing_is_written_by_the_minute(string moment)
    {
        var game = TestGame.Create();
        switch (moment)
        {
            case "the tutorial":
                game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);
                break;
            case "after the end":
                game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
                game.GameManager.SetThatVaccineResearched();
                game.AdvanceDays(1);
                Assert.Equal(GAME_STATUS.WIN, game.GameManager.GameStatus);
                break;
            default:
                game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
                // Half a minute is played before leaving, so a clock that kept running in the
                // background would soon reach its minute.
                game.Advance(30);
                game.Host.GoToBackground();
                break;
        }
        // Taken after the setup, because starting, winning or leaving may itself write files.
        int mark = game.Folder.Journal.Count;

        // Five minutes leave room for several autosaves, not just one.
        game.Advance(5 * 60);

        // The history file is not part of this check; only the world, the settings and the coins
        // are.
        Assert.DoesNotContain(SaveMomentsTests.WritesSince(game, mark), f => f is W or S or C);
    }

    private static void AssertSavedAs(TestGame game, (int Day, double Coins, double[] Healthy) standing, int day)
    {
        // The expected day is checked first, to make sure the state was caught at this save and
        // not left over from an earlier one.
        Assert.Equal(day, standing.Day);
        SaveGameInformation world = game.ReadSavedWorld();
        Assert.Equal(standing.Day, world._commonWorldSave._currentGameDay);
        Assert.Equal(standing.Healthy, world._sectorsList.Select(s => s._healthyPopulationAmount));
        double savedCoins = 0;
        new FileManager(game.Folder, game.Log).LoadPlayerCoins(ref savedCoins);
        Assert.Equal(standing.Coins, savedCoins);
    }
}
