/*
 * Covers what outlives a notice on screen: the history panel, and a notice held by the pointer.
 * The history tests queue notices, open the panel by its button or directly, and read its texts
 * with the newest at index 0. The others place the pointer or add a measure message, then let time
 * pass and read the window.
 */
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Notices;

/// <summary>The notice history of the real scene, and a notice that stays while the pointer rests on it.</summary>
public sealed class NoticeHistorySceneTests
{
    [Fact]
    public void The_history_lists_the_notices_newest_first_and_its_follow_opens_what_the_notice_was_about()
    {
        var game = new NoticesGame(sceneLinks: true);
        game.Day(4);
        game.SectorNotice(3, 1);
        // Both notices have faded by now, so the history must keep them independently of the
        // windows.
        game.Advance(NoticesGame.GoneAt + 1);

        Assert.True(game.Ui.Click("NoticeArea/NoticeHistoryButton"));
        NoticeHistoryPanel history = game.Scene.NoticeHistory;
        Assert.True(history.IsOpen);
        Assert.Equal([game.Table.popUpWindow[2] + game.Host.Sectors[3].SectorName, "Day 4"], history.Texts);

        // Index 1 is the older entry, "Day 4", so following it must close the history and open the
        // world summary.
        history.FollowButton(1).OnClick.Invoke();

        Assert.False(history.IsOpen);
        Assert.True(((Cordon.Game.Simulation.TotalGameInfoPanel)game.Scene.GameManager.TotalGameInfoPanel).IsShown);
    }

    [Fact]
    public void The_history_is_kept_across_panels_and_keeps_only_the_last_fifty()
    {
        var game = new NoticesGame(sceneLinks: true);
        // No time passes between the 55 notices, so the history takes them as they arrive, not as
        // they are shown.
        for (int day = 1; day <= 55; day++)
            game.Day(day);

        Assert.True(game.Ui.Click("TopBar/ShopButton"));
        Assert.True(game.Scene.ShopPanel.IsShown);
        game.Scene.PanelsGameManager.CloseAllOpenedPanels();
        game.Scene.NoticeHistory.Open();

        string[] texts = [.. game.Scene.NoticeHistory.Texts];
        Assert.Equal(PopUpWindowsManager.HistoryLength, texts.Length);
        Assert.Equal("Day 55", texts[0]);
        // Fifty of 55 remain: days 6 to 55, with the oldest last.
        Assert.Equal("Day 6", texts[^1]);
    }

    [Fact]
    public void A_notice_under_the_pointer_stays_and_fades_once_the_pointer_leaves()
    {
        var game = new NoticesGame();
        game.Day(2);
        game.Advance(NoticesGame.FullAt);
        CanvasGroup window = game.Window(0);
        RectF r = window.Rect;
        // A point 20 units inside the window's corner puts the pointer over the notice.
        game.Ui.PointerMove(new Vec2(r.X + 20, r.Y + 20));

        // Thirty seconds is many times a notice's normal life, so only the pointer can be keeping
        // it.
        game.Advance(30);
        Assert.True(game.Visible(0));
        Assert.Equal(1, window.Alpha);

        game.Ui.PointerMove(new Vec2(900, 600));
        game.Advance(NoticesGame.GoneAt);
        Assert.False(game.Visible(0));
    }

    [Fact]
    public void A_measure_that_finished_switching_on_is_told_in_a_sector_notice()
    {
        var game = new NoticesGame(sceneLinks: true);
        var sector = game.Host.Sectors[2];
        game.Manager.AddSectorDetailMessage(sector, PopUpWindowsManager.MeasureOnMessage, "Remote work");
        game.Advance(NoticesGame.FullAt);

        // A measure's message uses the window of the sector kind, so that kind finds it.
        int window = game.Manager.PopUpWindowIndexOf(POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR);
        Assert.Equal("Remote work is now in force in " + sector.SectorName, game.Text(window));
    }
}
