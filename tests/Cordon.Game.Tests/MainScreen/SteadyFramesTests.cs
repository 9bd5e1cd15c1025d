using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>
/// The update of a running main scene between its events (a notice, a save): the sector panel counts its people
/// at every population step, a measure and a supply count down every second, and none of it allocates.
/// </summary>
public sealed class SteadyFramesTests
{
    private const double Frame = HeadlessGame.DefaultFrameSeconds;
    private const int Masks = 0;

    /// <summary>How long a day's notice takes to come and go: its stay and a second for each fade.</summary>
    private static readonly double NoticeSeconds = TestContent.Shipped.Interface.PopUps.Fade.ShowMessageTimeSeconds + 2;

    [Fact]
    public void The_update_of_steady_frames_allocates_nothing_while_counts_and_countdowns_change()
    {
        var host = new HeadlessGame(HeadlessServices.InMemory(20261222), TestContent.Shipped);
        host.StartNewGame(GAME_DIFFICULTY.MIDDLE);
        host.Advance(4 * 60, frameSeconds: 1);
        MainScene scene = host.MainScene;
        UiRoot ui = scene.Ui;
        Sector sector = host.Sectors.MaxBy(s => s.InfectedPopulationAmount)!;
        ui.Click(scene.Screen.Map.PointOn(sector.SectorIndex));
        Assert.Same(sector, scene.Screen.SectorPanel.openedSector);
        Press(ui, PlayedScene.ModeRow(0) + "ModeToggle");
        Press(ui, PlayedScene.Confirmation + "OkButton");
        Press(ui, PlayedScene.Panel + "AddUnitButton");
        host.Advance(1);
        var common = (Cordon.Game.Supplies.CommonStorage)host.GameManager.CommonStorage;
        string row = PlayedScene.Storage + "UnitsScrollView/Content/Row" + common.UnitsList.ToList().FindIndex(u => u.unitIndex == Masks);
        Press(ui, row);
        Press(ui, row);
        DigitPadKeys.Type(ui, PlayedScene.Picker, 100);
        Press(ui, PlayedScene.Picker + "OkButton");

        // The first steps after opening lay out and start what they show; then a day passes with its notice.
        host.Advance(host.GameDaySeconds, frameSeconds: 1);
        int day = host.CommonWorld.CurrentGameDay;
        while (host.CommonWorld.CurrentGameDay == day)
            host.Scheduler.Advance(Frame);
        host.Advance(NoticeSeconds);

        Label healthy = ui.Get<Label>(PlayedScene.Panel + "HealthyRow/HealthyText");
        Label modeTime = ui.Get<Label>(PlayedScene.ModeRow(0) + "TimeText");
        Label supplyTime = ui.Get<Label>(PlayedScene.Tile(0) + "ResidueActiveTimeTxt");
        (int people, int mode, int supply) = (healthy.Revision, modeTime.Revision, supplyTime.Revision);
        int frames = (int)((host.GameDaySeconds - NoticeSeconds - 2) / Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            host.Scheduler.Advance(Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(day + 1, host.CommonWorld.CurrentGameDay);
        Assert.True(healthy.Revision > people, "no population step fell in the frames measured");
        Assert.True(modeTime.Revision >= mode + 15, $"the measure's countdown moved {modeTime.Revision - mode} times in {frames * Frame:0} s");
        Assert.True(supplyTime.Revision >= supply + 15, $"the supply's countdown moved {supplyTime.Revision - supply} times in {frames * Frame:0} s");
        Assert.Equal(0, allocated);
    }

    private static void Press(UiRoot ui, string path) => Assert.True(ui.Click(path), $"The press did not reach {path}");
}
