/*
 * Exercises the notice manager's queues: a kind holds one window at a time and shows its notices
 * in order, while different kinds show side by side. Tests queue events, advance the clock by
 * multiples of the fade timings, press close or follow, and read the windows and the manager's
 * registers. Links are recorded as a list of calls, so the order in which following opens things
 * can be compared.
 */
using Cordon.Game.Shell;

namespace Cordon.Game.Tests.Notices;

/// <summary>How notices queue per kind, share the windows, and go when closed or followed.</summary>
public sealed class NoticeQueueTests
{
    private const POP_UP_WINDOW_MESSAGE_TYPE Research = POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE;
    private const POP_UP_WINDOW_MESSAGE_TYPE Day = POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER;
    private const POP_UP_WINDOW_MESSAGE_TYPE SectorKind = POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR;

    /// <summary>
    /// The time from one notice's start to the next start of the same kind: its whole life plus the
    /// pause.
    /// </summary>
    private const double Cycle = NoticesGame.GoneAt + NoticesGame.Pause;

    private readonly NoticesGame _game = new();

    [Fact]
    public void Three_research_notices_show_one_after_another_in_one_window_oldest_first()
    {
        _game.Research("A");
        _game.Research("B");
        _game.Research("C");

        var seen = new List<string>();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            _game.Advance(NoticesGame.FullAt + 0.001);
            seen.Add(_game.Text(0));
            Assert.Equal(1, _game.Window(0).Alpha);
            Assert.False(_game.Window(1).ActiveInHierarchy, "one kind never takes a second window");
            // With the advance above, a pass lasts Cycle + 0.001 s, so the next pass again looks
            // just after full alpha.
            _game.Advance(Cycle - NoticesGame.FullAt);
        }

        Assert.Equal(["Research “A” complete!", "Research “B” complete!", "Research “C” complete!"], seen);
        Assert.False(_game.Window(0).ActiveInHierarchy);
        // Once the last notice is gone the kind must be idle: register empty, not showing, and no
        // window held.
        Assert.Empty(_game.Manager.ResearchesDoneMessagesRegistr);
        Assert.False(_game.Manager.IsShowMessages(Research));
        Assert.Equal(PopUpWindowsManager.NoWindow, _game.Manager.PopUpWindowIndexOf(Research));
    }

    [Fact]
    public void A_day_and_a_sector_event_during_a_research_notice_show_at_once_in_the_next_windows()
    {
        _game.Research("A");
        _game.Advance(1);
        // The research notice is still up, so the day takes window 1 and the sector event window 2
        // without waiting.
        _game.Day(3);
        _game.SectorNotice(5, 2);
        _game.Advance(NoticesGame.FullAt + 0.001);

        Assert.Equal([0, 1, 2], new[] { Research, Day, SectorKind }.Select(_game.Manager.PopUpWindowIndexOf));
        Assert.All([0, 1, 2], i => Assert.True(_game.Visible(i), $"window {i} should be on screen"));
        Assert.Equal("Day 3", _game.Text(1));
        Assert.StartsWith(_game.Table.popUpWindow[6], _game.Text(2));
    }

    [Fact]
    public void Closing_during_the_fade_in_hides_the_notice_at_once_and_the_next_follows_after_the_pause()
    {
        _game.Day(1);
        _game.Day(2);
        // At 0.3 s the first notice has taken one fade step and is at alpha 0.25.
        _game.Advance(0.3);

        Assert.True(_game.Press(0, "CloseButton"));

        Assert.Equal(0, _game.Window(0).Alpha);
        // Closing removes only the notice on screen; day 2 stays in the register for its turn.
        Assert.Equal([2], _game.Manager.CurrentGameDayCounterMessagesRegistr);
        // Invisible through the pause, the window neither takes presses nor covers the map.
        Assert.False(_game.Manager.PopUpWindowsList[0].CloseButton.IsUsable);
        Assert.DoesNotContain(_game.Window(0), Ancestors(_game.Ui.HitTest(_game.Window(0).Rect.Center)));
        _game.Advance(NoticesGame.Pause - 0.001);
        Assert.Equal(0, _game.Window(0).Alpha);
        Assert.Equal("Day 1", _game.Text(0));

        // This brings the time since closing to the pause plus 0.201 s: the second notice has
        // started and taken one fade step.
        _game.Advance(0.202);
        Assert.Equal("Day 2", _game.Text(0));
        Assert.Equal(0.25, _game.Window(0).Alpha, 5);
        Assert.True(_game.Manager.PopUpWindowsList[0].CloseButton.IsUsable);
    }

    /// <summary>
    /// The calls expected for each kind, in order. Section 2 is the one Queue gives its research
    /// notices.
    /// </summary>
    public static TheoryData<POP_UP_WINDOW_MESSAGE_TYPE, string[]> FollowedKinds() => new()
    {
        { Research, ["research panel", "research section 2", "click"] },
        { Day, ["world summary", "click"] },
        { SectorKind, ["close panels", "click"] },
    };

    [Theory]
    [MemberData(nameof(FollowedKinds))]
    public void Following_a_notice_opens_its_panel_and_drops_the_waiting_ones_until_a_new_event(POP_UP_WINDOW_MESSAGE_TYPE kind, string[] opened)
    {
        for (int i = 0; i < 3; i++)
            Queue(kind, i);
        _game.Advance(0.5);

        Assert.True(_game.Press(0, "FollowButton"));

        Assert.Equal(opened, _game.Links.Calls);
        Assert.False(_game.Window(0).ActiveInHierarchy);
        Assert.False(_game.Manager.IsShowMessages(kind));
        // Three cycles would be enough to show the dropped notices, had they still been waiting.
        _game.Advance(3 * Cycle);
        Assert.False(_game.Window(0).ActiveInHierarchy, "the waiting notices of the kind are gone");

        // Dropping the queue must not block the kind: a later event shows as usual.
        Queue(kind, 3);
        _game.Advance(NoticesGame.FullAt + 0.001);
        Assert.True(_game.Visible(0));
    }

    [Fact]
    public void Following_a_sector_notice_opens_the_sector_panel_on_that_sector()
    {
        _game.SectorNotice(6, 1);
        _game.SectorNotice(2, 1);
        _game.Advance(0.5);

        _game.Press(0, "FollowButton");

        // Sector 6 was queued first and is the one on screen, so it is opened rather than sector
        // 2.
        Assert.Same(_game.Host.Sectors[6], _game.Scene.Screen.SectorPanel.openedSector);
        Assert.True(_game.Host.Sectors[6].IsOpenAtSectorPanel);
        // The sector kind keeps two registers; both must be emptied together, which also drops
        // sector 2's notice.
        Assert.Empty(_game.Manager.SectorsInfectionMessagesRegistr);
        Assert.Empty(_game.Manager.SectorsInfectionMessagesIndexRegistr);
    }

    [Fact]
    public void When_window_0_frees_up_the_next_notice_of_a_kind_in_window_1_moves_down_to_it()
    {
        _game.Research("A");
        _game.Day(1);
        _game.Day(2);
        _game.Advance(0.5);
        Assert.Equal(1, _game.Manager.PopUpWindowIndexOf(Day));

        // Closing the research notice frees window 0 while day 1 is still in window 1.
        _game.Press(0, "CloseButton");
        // Day 1 has then ended and the pause is over; day 2 looks for the lowest free window and
        // finds 0.
        _game.Advance(Cycle);

        Assert.Equal(0, _game.Manager.PopUpWindowIndexOf(Day));
        Assert.Equal("Day 2", _game.Text(0));
        Assert.True(_game.Visible(0));
        Assert.False(_game.Window(1).ActiveInHierarchy, "the window left behind is hidden");
        Assert.False(_game.Manager.PopUpWindowsList[1].IsBusy);
    }

    [Fact]
    public void A_register_emptied_during_the_pause_leaves_the_kind_idle_so_its_next_event_shows()
    {
        _game.Day(1);
        _game.Day(2);
        _game.Advance(NoticesGame.GoneAt + 0.1);

        // The clear falls inside the pause, when day 2 is waiting and window 0 is still held for
        // it.
        _game.Manager.ClearDayCounterMessagesRegistr();
        _game.Advance(NoticesGame.Pause);
        Assert.False(_game.Window(0).ActiveInHierarchy);

        // No time passes before the checks: an idle kind shows its event at once, whereas one
        // still marked busy would only queue it.
        _game.Day(3);
        Assert.Equal("Day 3", _game.Text(0));
        Assert.True(_game.Window(0).ActiveInHierarchy);
    }

    /// <summary>
    /// Turns i into a distinct event of the kind: research "R0", day 1 or sector 0 for i = 0.
    /// </summary>
    private void Queue(POP_UP_WINDOW_MESSAGE_TYPE kind, int i)
    {
        switch (kind)
        {
            case Research:
                _game.Research($"R{i}", section: 2);
                break;
            case Day:
                _game.Day(i + 1);
                break;
            default:
                _game.SectorNotice(i, 1);
                break;
        }
    }

    /// <summary>
    /// Yields the node itself and then its parents up to the root; a null hit gives an empty
    /// sequence.
    /// </summary>
    private static IEnumerable<Cordon.Platform.Ui.Node> Ancestors(Cordon.Platform.Ui.Node? node)
    {
        for (; node != null; node = node.Parent)
            yield return node;
    }
}
