/*
 * Breaks the building of the main scene on purpose and follows the player through the error panel,
 * a retry that fails again and one that succeeds. The harness takes its content from MainContent
 * at each load, so swapping that property causes and cures the fault. The save files are compared
 * along the way: after the failure the automatic files must equal the player's copies, and the
 * game that finally loads must be the one those copies hold.
 */
using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Startup.TestTables;

namespace Cordon.Game.Tests.Startup;

public sealed class MainSceneLoadFailureTests
{
    // The shipped world map has thirteen regions: a content with a fourteenth sector cannot be laid out on it.
    private static readonly GameContent ContentOutOfStepWithTheMap =
        TestContent.Shipped with { Sectors = [.. TestContent.Shipped.Sectors, TestContent.Shipped.Sectors[12] with { SectorIndex = 13 }] };

    /// <summary>
    /// The counts follow from the content above: 13 regions on the map against 13 shipped sectors
    /// plus one.
    /// </summary>
    private const string MapFault = "The world map has 13 sector regions, the game has 14 sectors";

    [Fact]
    public void A_main_scene_that_cannot_be_built_shows_an_error_with_a_retry_that_loads_it_once_the_fault_is_gone()
    {
        // DefaultOfGame makes this launch ask for the difficulty and begin a new game, so the day
        // count starts at 0.
        var game = new LoadingSceneHarness().PlayedBefore(language: "DE", settings: s => s.DefaultOfGame = true)
            .WithMainScene(TestContent.Shipped).Start();
        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/LOW");
        game.Frames(3);
        Assert.Equal(0, game.MainScene.CommonWorld.CurrentGameDay);
        // Two days of play, then the player leaves: the automatic world moves on past the player's copy.
        game.Seconds(2 * TestContent.Shipped.Simulation.GameDayTimeSeconds + 1);
        // Pausing stands for the player leaving. The files must differ at this point, or their
        // equality after the failure would prove nothing.
        game.Scenes.SetPaused(true);
        Assert.NotEqual(game.Data.ReadAllBytes(SaveFileNames.PlayerGame), game.Data.ReadAllBytes(SaveFileNames.Game));

        // The swap is made while paused, so the running scene is untouched and the fault strikes
        // in the load that resuming sets off.
        game.MainContent = ContentOutOfStepWithTheMap;
        // Cleared so that the single error expected below can only come from this failure.
        game.Log.Clear();
        game.Scenes.SetPaused(false);
        game.Frames(120);

        Assert.Equal(0, game.Scenes.Active!.Index);
        Assert.Equal(["GameNotLoadedPanel"], game.Showing());
        Assert.Equal(Entry("DE", "loadingScene", 6), game.Text("GameNotLoadedPanel/GameNotLoadedText1"));
        Assert.Equal(Entry("DE", "loadingScene", 7), game.Text("GameNotLoadedPanel/GameNotLoadedText2"));
        Assert.Equal(Entry("DE", "loadingScene", 3), game.Text("GameNotLoadedPanel/RetryButton/Text"));
        string error = Assert.Single(game.Log.Errors);
        Assert.Contains($"InvalidDataException: {MapFault}", error, StringComparison.Ordinal);
        Assert.Contains(game.Log.Lines, l => l.Contains("at Cordon.Game.Content.WorldMap.For", StringComparison.Ordinal));
        // The start-up fallback: the player's copies replace the automatic files.
        Assert.Equal(game.Data.ReadAllBytes(SaveFileNames.PlayerGame), game.Data.ReadAllBytes(SaveFileNames.Game));
        Assert.Equal(game.Data.ReadAllBytes(SaveFileNames.PlayerLng), game.Data.ReadAllBytes(SaveFileNames.Lng));

        // The fault is still there: the panel has to come back and a second error be logged, so a
        // retry really loads again.
        game.Press("GameNotLoadedPanel/RetryButton");
        game.Frames(120);
        Assert.Equal(0, game.Scenes.Active!.Index);
        Assert.Equal(["GameNotLoadedPanel"], game.Showing());
        Assert.Equal(2, game.Log.Errors.Count(e => e.Contains(MapFault, StringComparison.Ordinal)));

        game.MainContent = TestContent.Shipped;
        game.Press("GameNotLoadedPanel/RetryButton");
        Assert.Equal(["LoadingTable", "LoadingIndicator"], game.Showing());
        game.Frames(3);

        Assert.True(game.MainSceneLoaded);
        // False means a saved game was continued, not a new one begun. Day 0 below tells the same
        // story, since the automatic world had already run two days.
        Assert.False(game.MainScene.GameManager.DefaultGame);
        // The game the player's copy holds, and it runs.
        Assert.Equal(0, game.MainScene.CommonWorld.CurrentGameDay);
        game.Seconds(TestContent.Shipped.Simulation.GameDayTimeSeconds + 1);
        Assert.Equal(1, game.MainScene.CommonWorld.CurrentGameDay);
    }
}
