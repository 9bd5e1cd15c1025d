/*
 * Drives the history view inside the world information panel of a played game, by clicking where
 * its nodes lie on the screen. The test chooses a sector on the first page and checks its line
 * against both the live sector and the recorded day. It then switches to the timeline and follows
 * an event to its sector, which closes the panel.
 */
using Cordon.Game.History;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;
using Xunit;

namespace Cordon.Game.Tests.History;

public sealed class WorldHistoryViewTests
{
    private const string View = "Panels/TotalGameInfoPanel/History/HistoryView/";

    private static void Press(UiRoot ui, string path)
    {
        // Clicks the middle of the node by position, so the node must be laid out and reachable
        // there.
        RectF r = ui.Get<Node>(path).Rect;
        ui.Click(new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    [Fact]
    public void Pressing_a_sectors_name_draws_that_sectors_lines_and_pressing_an_event_opens_its_sector()
    {
        TestGame game = TestGame.NewGame();
        game.AdvanceDays(12);
        game.Host.MainScene.PanelsGameManager.OpenTotalGameInfoPanel();
        UiRoot ui = game.Host.MainScene.Ui;
        // The extra row is the world at index 0, so Name3 stands for Sectors[2].
        Assert.Equal(game.Sectors.Count + 1, ui.Get<ScrollView>(View + "Page0/Names").Content.Children.Count);
        Assert.Equal(game.Sectors[2].SectorName, ui.Get<Label>(View + "Page0/Names/Content/Name3/Caption").Text);

        Press(ui, View + "Page0/Names/Content/Name3");

        HistoryDay last = game.GameManager.History.History.Days[^1];
        // The line is scaled by the sector's largest head count over all days. Everyone takes the
        // sector's index, 2, while the recorded arrays hold the same sector at entry 3, after the
        // world.
        double everyone = game.GameManager.History.History.Days.Max(d => HistoryFigures.Everyone(d, 2));
        Vec2 end = ui.Get<Polyline>(View + "Page0/ChartBox/Chart/Plot/Infected").Points[^1];
        Assert.Equal((float)(game.Sectors[2].InfectedPopulationAmount / everyone), end.Y, 5);
        Assert.Equal((float)(last._infected[3] / everyone), end.Y, 5);

        Press(ui, View + "Tab1");
        // Events with a negative sector are passed over, since the index is used on Sectors below.
        HistoryEvent newest = game.GameManager.History.History.Events.Last(e => e._sector >= 0);
        // The timeline lists the newest event first: with 8 events, the one at index 5 is in row 8
        // - 1 - 5 = 2.
        int row = game.GameManager.History.History.Events.Count - 1 - game.GameManager.History.History.Events.ToList().LastIndexOf(newest);
        Assert.StartsWith("Day " + newest._day, ui.Get<Label>(View + $"Page1/Timeline/Content/Event{row}/Day").Text, StringComparison.Ordinal);
        Press(ui, View + $"Page1/Timeline/Content/Event{row}");
        Assert.False(ui.Get<Node>("Panels/TotalGameInfoPanel").Active);
        Assert.True(game.Sectors[newest._sector].IsOpenAtSectorPanel);
    }
}
