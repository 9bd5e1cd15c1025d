using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>
/// The player opens one sector after another without closing the panel in between: the sector that was shown
/// hands its running measures and supplies to the background, and the world goes on.
/// </summary>
public sealed class SectorSwitchingSceneTests
{
    private const int RemoteWork = 0; // 120 s to come into force at level 0
    private const int Masks = 0;      // 600 s a batch

    [Fact]
    public void Opening_another_sector_over_the_shown_one_keeps_the_world_and_the_first_sectors_timers_running()
    {
        var s = new PlayedScene(TestGame.NewGame(difficulty: GAME_DIFFICULTY.HIGH));
        s.Open(0);
        Mode mode = s.Activate(RemoteWork);
        s.Deliver(Masks, 500);
        StorageUnit masks = Assert.Single(((SectorStorage)s.Game.Sectors[0].sectorStorage).UnitsList);
        double modeLeft = mode.CurrentCompletionTime;

        s.Open(1);
        Assert.False(s.Game.Sectors[0].IsOpenAtSectorPanel, "The first sector still thinks it is shown");
        Assert.True(s.Game.Sectors[1].IsOpenAtSectorPanel);
        s.Close();

        // In the background a measure comes into force on time; its row shows the change when it is shown again.
        s.Game.Advance(modeLeft - 2);
        Assert.Equal(0, s.Game.Sectors[0].CurrentConstantIRReductionFactors);
        s.Game.Advance(3);
        Assert.True(mode.ItWasActivatedOffline, "The measure never came into force in the background");
        Assert.True(s.Game.Sectors[0].CurrentConstantIRReductionFactors > 0);

        s.Game.Advance(600 - modeLeft - 4);
        Assert.Same(masks, Assert.Single(s.Game.Sectors[0].sectorStorage.Units));
        s.Game.Advance(4);
        Assert.Empty(s.Game.Sectors[0].sectorStorage.Units);
        s.Open(0);
        s.Game.Advance(3);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        s.Open(2);
        s.Close();

        int day = s.Game.CommonWorld.CurrentGameDay;
        s.Game.AdvanceDays(40);
        Assert.True(s.Game.CommonWorld.CurrentGameDay >= day + 39, $"Days stopped at {s.Game.CommonWorld.CurrentGameDay}");
        s.RunToTheEnd(200);
        Assert.NotEqual(GAME_STATUS.CONTINUE, s.Game.GameManager.GameStatus);
    }

    [Fact]
    public void Pressing_the_shown_sector_again_keeps_its_measure_on_its_row()
    {
        var s = new PlayedScene(TestGame.NewGame());
        s.Open(0);
        Mode mode = s.Activate(RemoteWork);
        s.Game.Advance(10);

        s.Open(0);

        Assert.True(s.Game.Sectors[0].IsOpenAtSectorPanel);
        Assert.Same(mode, ((Cordon.Game.Measures.ModePanel)s.SectorPanel.modePanels[RemoteWork]).LoadedMode);
        s.Game.Advance(mode.CurrentCompletionTime + 3);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
    }
}
