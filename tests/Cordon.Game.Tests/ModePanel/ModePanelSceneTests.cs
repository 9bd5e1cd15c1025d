/*
 * Plays the sector panel's measure rows by pressing widgets and advancing game time, then compares
 * labels, toggles and boxes with the state of the sector and its modes. Most tests open a sector,
 * switch the risk measure on through the confirmation box and let its countdown run. The panel
 * must be open before a row is pressed, and time moves only through Advance. Scheduler counts show
 * whether the row or the mode itself is driving a countdown.
 */
using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Measures;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.ModePanel;

/// <summary>The measure rows of the sector panel as the player works them, in the real main scene.</summary>
public sealed class ModePanelSceneTests
{
    private const int Risk = ModeGame.RiskKind; // "Remote work": 120 s, then 150 s at level 1; - 4% risk at level 0
    /// <summary>
    /// xUnit creates the class anew for each test case, so a test starts with its own game and
    /// scene.
    /// </summary>
    private readonly ModeRowScene _s = new();

    [Fact]
    public void Each_row_shows_its_kinds_ready_copy_with_name_results_and_time()
    {
        _s.Open(0);
        Assert.Equal(_s.Game.Modes.modesDynamicList.Count, _s.SectorPanel.modePanels.Count);
        for (int kind = 0; kind < _s.SectorPanel.modePanels.Count; kind++)
        {
            // With no measure started in the sector, the row must hold the very object from the
            // pool, not an equal copy.
            Mode pool = _s.Game.Pool(kind);
            Assert.Same(pool, _s.RowOf(kind).LoadedMode);
            Assert.Equal(_s.Text.modesName[kind], _s.Label(ModeRowScene.Row(kind) + "ModeNameText"));
            Assert.Equal(pool.GetCurrentFirstResultText(), _s.Label(ModeRowScene.Row(kind) + "FirstResultValue"));
            Assert.Equal(pool.GetCurrentSecondResultText(), _s.Label(ModeRowScene.Row(kind) + "SecondResultValue"));
            Assert.False(_s.Toggle(kind).IsOn);
        }
        // 120 s is 2 minutes and 0 seconds; Time joins the number label and the unit label.
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.Equal("- 4%", _s.Label(ModeRowScene.Row(Risk) + "FirstResultValue"));
    }

    [Fact]
    public void Switching_on_asks_first_then_counts_down_and_lowers_the_risk_when_done()
    {
        Sector sector = _s.Open(0);
        // Both risk fields start at 30, so the 4% effect gives a known result: 30 - 4 = 26.
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);

        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        Assert.True(_s.Shown(ModeRowScene.Confirmation + "Text"));
        Assert.Equal(_s.Text.confirmationTextMode[0] + " : Remote work", _s.Label(ModeRowScene.Confirmation + "Text"));
        Assert.Equal((_s.Text.commonTables[3], _s.Text.commonTables[4]),
            (_s.Label(ModeRowScene.Confirmation + "OkButton/Caption"), _s.Label(ModeRowScene.Confirmation + "CancelButton/Caption")));
        // The press alone only raises the question; nothing joins the sector until OK.
        Assert.Empty(sector.modes);

        _s.Press(ModeRowScene.Confirmation + "OkButton");
        Assert.False(_s.Shown(ModeRowScene.Confirmation + "Text"));
        // OK adds exactly one mode, and the row must switch from the ready copy to that object to
        // follow its countdown.
        Mode mode = Assert.IsType<Mode>(Assert.Single(sector.modes));
        Assert.Same(mode, _s.RowOf(Risk).LoadedMode);
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);
        Assert.Equal("1", _s.Label(ModeRowScene.Panel + "AcceptedModesText"));
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.True(_s.Toggle(Risk).IsOn);
        // The toggle stays on but locked while the transition runs, so a second press cannot start
        // the opposite one halfway.
        Assert.False(_s.Toggle(Risk).IsUsable);
        Assert.True(_s.Shown(ModeRowScene.Row(Risk) + "BoostButton"));

        // The label still reads the full time at 1.9 s and has dropped by two seconds at 2.1 s.
        // Another 60 s bring it to 0 : 58.
        _s.Advance(1.9);
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        _s.Advance(0.2);
        Assert.Equal("1 : 58" + _s.Text.timeUnits[0], _s.Time(Risk));
        _s.Advance(60);
        Assert.Equal("0 : 58" + _s.Text.timeUnits[0], _s.Time(Risk));
        // The risk stays at 30 during the countdown; the effect arrives only when it ends.
        Assert.Equal(30, sector.PopulationInfectionRisk);

        // The clock is now at 1.9 + 0.2 + 60 + 60 = 122.1 s, past the 120 s needed.
        _s.Advance(60);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.Equal(26, sector.PopulationInfectionRisk);
        Assert.True(_s.Toggle(Risk).IsUsable);
        Assert.True(_s.Toggle(Risk).IsOn);
        Assert.False(_s.Shown(ModeRowScene.Row(Risk) + "BoostButton"));
        Assert.Equal(_s.Game.Modes.ActiveModeColor, _s.Ui.Get<Cordon.Platform.Ui.Label>(ModeRowScene.Row(Risk) + "ModeNameText").Color);
        // A finished countdown must leave no repeating call of the row behind in the scheduler.
        Assert.Equal(0, _s.Game.Game.Host.Scheduler.CountOf(_s.RowOf(Risk)));
    }

    [Fact]
    public void Cancelling_either_question_puts_the_toggle_back_and_the_next_move_asks_again()
    {
        Sector sector = _s.Open(0);
        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        // Refusing the switch-on must undo the toggle's move without adding a mode to the sector.
        _s.Press(ModeRowScene.Confirmation + "CancelButton");
        Assert.False(_s.Toggle(Risk).IsOn);
        Assert.Empty(sector.modes);
        Assert.False(_s.Shown(ModeRowScene.Confirmation + "Text"));

        Mode mode = _s.Activate(Risk);
        // CurrentCompletionTime is what remains of the countdown; the extra 3 s carry the clock
        // safely past the final display step.
        _s.Advance(mode.CurrentCompletionTime + 3);
        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        // Entry 1 asks about switching off, entry 0 about switching on; here the measure is
        // already active.
        Assert.Equal(_s.Text.confirmationTextMode[1] + " : Remote work", _s.Label(ModeRowScene.Confirmation + "Text"));
        _s.Press(ModeRowScene.Confirmation + "CancelButton");
        Assert.True(_s.Toggle(Risk).IsOn);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);

        // A cancelled question must not leave the row deaf: the same press has to ask again.
        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        Assert.True(_s.Shown(ModeRowScene.Confirmation + "Text"));
    }

    [Fact]
    public void Switching_off_counts_the_current_levels_time_down_then_gives_the_risk_back_and_shows_the_ready_copy()
    {
        Sector sector = _s.Open(0);
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        Mode mode = _s.Activate(Risk);
        _s.Advance(mode.CurrentCompletionTime + 3);
        Assert.Equal(26, sector.PopulationInfectionRisk);

        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        _s.Press(ModeRowScene.Confirmation + "OkButton");
        // Switching off is a countdown of its own, again 120 s at level 0, and the mode stays in
        // the sector until it ends.
        Assert.Equal(CURRENT_MODE_STATE.CANCELING_MODE, mode.CurrentModeState);
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.False(_s.Toggle(Risk).IsOn);
        Assert.False(_s.Toggle(Risk).IsUsable);
        Assert.Equal(_s.Game.Modes.CancelingModeColor, _s.Ui.Get<Cordon.Platform.Ui.Label>(ModeRowScene.Row(Risk) + "TimeText").Color);

        // When it ends the mode leaves the sector, the risk returns from 26 to 30 and the row goes
        // back to the pool's copy.
        _s.Advance(mode.CurrentCompletionTime + 3);
        Assert.Empty(sector.modes);
        Assert.Equal(30, sector.PopulationInfectionRisk);
        Assert.Same(_s.Game.Pool(Risk), _s.RowOf(Risk).LoadedMode);
        Assert.Equal("0", _s.Label(ModeRowScene.Panel + "AcceptedModesText"));
        Assert.True(_s.Toggle(Risk).IsUsable);
        Assert.False(_s.Toggle(Risk).IsOn);
    }

    [Fact]
    public void A_sector_at_its_limit_refuses_with_a_message_and_no_question()
    {
        Sector sector = _s.Game.Sector(0);
        int limit = _s.Game.Modes.CanAcceptModeAtSectorAtOneMoment;
        // Fills the sector to its limit before the panel opens, so the press on the row finds no
        // free place.
        for (int kind = 1; kind <= limit; kind++)
            _s.Game.StartActivation(kind, sector);
        _s.Open(0);

        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        Assert.False(_s.Shown(ModeRowScene.Confirmation + "Text"));
        Assert.True(_s.Shown(ModeRowScene.Information + "Text"));
        Assert.Equal(_s.Text.modeInformation[0], _s.Label(ModeRowScene.Information + "Text"));
        Assert.False(_s.Toggle(Risk).IsOn);
        // The refusal leaves the sector's modes as they were: no extra one is added.
        Assert.Equal(limit, sector.modes.Count);

        _s.Press(ModeRowScene.Information + "OkButton");
        Assert.False(_s.Shown(ModeRowScene.Information + "Text"));
    }

    [Fact]
    public void An_active_mode_below_its_kinds_level_is_improved_through_its_box()
    {
        Sector sector = _s.Game.Sector(0);
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        // The mode must be in force before the kind's level goes up: it stays at level 0 while its
        // kind moves to level 1, and that gap is what offers the improvement.
        Mode mode = _s.Game.InForce(Risk, sector);
        _s.Game.Modes.IncreaseModeLevel(Risk);
        _s.Game.Modes.IncreaseModeLevel(2); // "Event ban": 90 s at level 0, 120 s at level 1
        _s.Open(0);
        Assert.True(_s.Shown(ModeRowScene.Row(Risk) + "LevelButton"));
        // Kind 2 has no mode in this sector, so its ready copy is already at level 1 with 120 s
        // and there is nothing to improve.
        Assert.False(_s.Shown(ModeRowScene.Row(2) + "LevelButton"));
        Assert.Equal(1, _s.Game.Pool(2).CurrentLevel);
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(2));

        _s.Press(ModeRowScene.Row(Risk) + "LevelButton");
        string box = ModeRowScene.Improvement;
        Assert.Equal(_s.Text.confirmationTextMode[2] + " : Remote work", _s.Label(box + "Text"));
        Assert.Equal(mode.GetCurrentFirstResultText(), _s.Label(box + "LastResults/LastFirstValue"));
        Assert.Equal(mode.GetAvailableFirstResultText(), _s.Label(box + "FutureResults/FutureFirstValue"));
        Assert.Equal(mode.GetAvailableSecondResultText(), _s.Label(box + "FutureResults/FutureSecondValue"));
        // Level 1 takes 150 s, which reads 2 : 30.
        Assert.Equal(_s.Text.confirmationTextMode[3] + "2 : 30" + _s.Text.timeUnits[0], _s.Label(box + "FutureCompletionTime"));

        _s.Press(box + "OkButton");
        Assert.False(_s.Shown(box + "Text"));
        // Improving reuses the same mode object: its level rises at once and it goes back to
        // accepting.
        Assert.Equal((CURRENT_MODE_STATE.ACCEPTING_MODE, 1), (mode.CurrentModeState, mode.CurrentLevel));
        Assert.Equal(mode.GetCurrentFirstResultText(), _s.Label(ModeRowScene.Row(Risk) + "FirstResultValue"));
        Assert.Equal("2 : 30" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.False(_s.Shown(ModeRowScene.Row(Risk) + "LevelButton"));
        // The level 0 effect, 30 - 4 = 26, stays in place while the new level counts down.
        Assert.Equal(26, sector.PopulationInfectionRisk);

        _s.Advance(150 + 3);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        // The level 1 value replaces the level 0 one: it is taken from 30, not from 26.
        Assert.Equal(30 - ModeGame.Configured(Risk).FirstResultValues[1], sector.PopulationInfectionRisk);
        Assert.False(_s.Shown(ModeRowScene.Row(Risk) + "LevelButton"));
        // The mode has come into force twice but must count as one active mode.
        Assert.Equal(1, sector.TotalActiveModesCounter);
    }

    [Fact]
    public void Closed_during_the_countdown_and_reopened_after_it_the_row_ends_the_transition_and_the_effect_counts_once()
    {
        Sector sector = _s.Open(0);
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        Mode mode = _s.Activate(Risk);
        _s.Advance(30);
        _s.Press(ModeRowScene.Panel + "CloseButton");
        Assert.False(_s.SectorPanel.IsShown);
        // Closing unloads the row and cancels its display; from here the mode has to finish by
        // itself.
        Assert.Null(_s.RowOf(Risk).LoadedMode);
        Assert.Equal(0, _s.Game.Game.Host.Scheduler.CountOf(_s.RowOf(Risk)));

        // 90 s were left, so 200 s are enough for the background completion to apply the effect.
        _s.Advance(200);
        Assert.True(mode.ItWasActivatedOffline);
        Assert.Equal(26, sector.PopulationInfectionRisk);

        _s.Open(0);
        // Half a second lets the reopened row take its first step and notice that the transition
        // is over.
        _s.Advance(0.5);
        Assert.Same(mode, _s.RowOf(Risk).LoadedMode);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        // The risk is still 26, not 22: the row ends the transition without applying the effect a
        // second time.
        Assert.Equal(26, sector.PopulationInfectionRisk);
        // An active mode shows its full 120 s again, not the zero at which the countdown ended.
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.True(_s.Toggle(Risk).IsOn);
        Assert.True(_s.Toggle(Risk).IsUsable);
        Assert.Equal(0, _s.Game.Game.Host.Scheduler.CountOf(_s.RowOf(Risk)));
    }

    [Fact]
    public void Closed_and_reopened_mid_countdown_the_row_keeps_counting_from_what_is_left()
    {
        _s.Open(0);
        Mode mode = _s.Activate(Risk);
        _s.Advance(20);
        _s.Press(ModeRowScene.Panel + "CloseButton");
        // Time spent with the panel closed counts too: 20 + 40 = 60 s have gone, so 120 - 60
        // leaves 1 : 00.
        _s.Advance(40);
        _s.Open(0);
        _s.Advance(0.1);
        Assert.Equal("1 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        // Ten more seconds take ten off, so the display goes on at its normal pace after
        // reopening.
        _s.Advance(10);
        Assert.Equal("0 : 50" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);
    }

    [Fact]
    public void Shown_again_after_the_common_storage_the_row_runs_one_display_at_one_step_per_tick()
    {
        _s.Open(0);
        Mode mode = _s.Activate(Risk);
        _s.Advance(10);
        _s.SectorPanel.HidePanel();
        _s.SectorPanel.OpenPanelFromCommonStorage();
        // The second call in a row must replace the running display, not add another beside it.
        _s.SectorPanel.OpenPanelFromCommonStorage();
        Assert.Equal(1, _s.Game.Game.Host.Scheduler.CountOf(_s.RowOf(Risk)));
        // While the row drives the countdown, the mode's own background completion must not be
        // scheduled.
        Assert.Equal(0, _s.Game.Game.Host.Scheduler.CountOf(mode));

        // 10 + 5.1 s have passed, and 120 - 15 = 105 s reads 1 : 45.
        _s.Advance(5.1);
        Assert.Equal("1 : 45" + _s.Text.timeUnits[0], _s.Time(Risk));
    }

    /// <summary>
    /// Negative times read as zero. From 3600 s on the numbers change to hours and minutes and the
    /// seconds are dropped: 3725 s is 1 h 2 min 5 s and reads 1 : 02. The flag tells the caller
    /// which unit applies.
    /// </summary>
    [Theory]
    [InlineData(0, "0 : 00", false)]
    [InlineData(-5, "0 : 00", false)]
    [InlineData(125, "2 : 05", false)]
    [InlineData(3599, "59 : 59", false)]
    [InlineData(3600, "1 : 00", true)]
    [InlineData(3725, "1 : 02", true)]
    public void Times_read_minutes_and_seconds_under_an_hour_and_hours_and_minutes_from_one(int seconds, string numbers, bool hours) =>
        Assert.Equal((numbers, hours), ModePanelTime.Format(seconds));
}
