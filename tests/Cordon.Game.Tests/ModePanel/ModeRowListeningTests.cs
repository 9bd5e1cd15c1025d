/*
 * Checks that a row follows the mode it shows now and not one it showed before. Each test starts a
 * measure, moves the row away by opening another sector or closing the panel, and lets the
 * transition end in the background. The row's labels, toggle and colour are then compared with
 * what the current mode calls for.
 */
using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Measures;

namespace Cordon.Game.Tests.ModePanel;

/// <summary>A measure row redraws the mode it shows as the mode changes, and no other.</summary>
public sealed class ModeRowListeningTests
{
    private const int Risk = ModeGame.RiskKind; // "Remote work": 120 s at level 0
    private readonly ModeRowScene _s = new();

    [Fact]
    public void A_mode_that_ends_in_the_background_does_not_redraw_the_row_that_now_shows_another_sector()
    {
        _s.Open(0);
        Mode running = _s.Activate(Risk);
        _s.Advance(20);
        // Opening sector 1 gives the same row the ready copy, while the first sector's mode keeps
        // running with about 100 s left.
        _s.Open(1);
        _s.Advance(0.5);
        Assert.Same(_s.Game.Pool(Risk), _s.RowOf(Risk).LoadedMode);

        _s.Advance(200);
        Assert.True(running.ItWasActivatedOffline, "The measure of the first sector never came into force in the background");

        // These would change if the row still listened to the first sector's mode when it came
        // into force.
        Assert.Equal("2 : 00" + _s.Text.timeUnits[0], _s.Time(Risk));
        Assert.False(_s.Toggle(Risk).IsOn);
        Assert.True(_s.Toggle(Risk).IsUsable);
        Assert.False(_s.Shown(ModeRowScene.Row(Risk) + "BoostButton"));
        Assert.Equal(_s.Game.Modes.DiactiveModeColor, _s.Ui.Get<Cordon.Platform.Ui.Label>(ModeRowScene.Row(Risk) + "TimeText").Color);
    }

    [Fact]
    public void A_switch_off_ended_in_the_background_shows_the_ready_copy_whose_switch_on_the_row_then_draws()
    {
        Sector sector = _s.Open(0);
        Mode mode = _s.Activate(Risk);
        _s.Advance(mode.CurrentCompletionTime + 3);
        _s.Press(ModeRowScene.Row(Risk) + "ModeToggle");
        _s.Press(ModeRowScene.Confirmation + "OkButton");
        _s.Press(ModeRowScene.Panel + "CloseButton");
        // The switch-off needs 120 s, so it ends while the panel is closed and no row is there to
        // show it.
        _s.Advance(200);

        _s.Open(0);
        _s.Advance(0.1);
        Assert.Empty(sector.modes);
        Assert.Same(_s.Game.Pool(Risk), _s.RowOf(Risk).LoadedMode);
        Assert.Equal("0", _s.Label(ModeRowScene.Panel + "AcceptedModesText"));
        Assert.False(_s.Toggle(Risk).IsOn);
        Assert.True(_s.Toggle(Risk).IsUsable);

        // Switching on again proves that the row now listens to the new mode: its state, lock,
        // boost button and colour must all follow.
        Mode again = _s.Activate(Risk);
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, again.CurrentModeState);
        Assert.True(_s.Toggle(Risk).IsOn);
        Assert.False(_s.Toggle(Risk).IsUsable);
        Assert.True(_s.Shown(ModeRowScene.Row(Risk) + "BoostButton"));
        Assert.Equal(_s.Game.Modes.AcceptingModeColor, _s.Ui.Get<Cordon.Platform.Ui.Label>(ModeRowScene.Row(Risk) + "TimeText").Color);
        // 120 - 30 = 90 s, read as 1 : 30.
        _s.Advance(30);
        Assert.Equal("1 : 30" + _s.Text.timeUnits[0], _s.Time(Risk));
    }
}
