/*
 * Spends boosts through the picker on a running research or on a measure being switched, then
 * checks the time left, the amount held and what is on screen. A test first starts the timed work,
 * opens the picker from that work's own boost button, and then either presses a kind or lets
 * something else close the picker. Using a boost costs one of its kind and closes the picker; a
 * picker closed in another way costs nothing.
 */
using Cordon.Game.Measures;
using Cordon.Game.Research;

namespace Cordon.Game.Tests.Boosts;

/// <summary>Boosts used from the picker on a running research and on a measure being switched, in the real main scene.</summary>
public sealed class BoostUseSceneTests
{
    /// <summary>
    /// Path of the first measure's row in the sector panel, the one that Activate(0) switches. It
    /// ends in a slash so that a control's name can be added directly.
    /// </summary>
    private const string Remote = "Panels/SectorPanel/ModesScrollView/Content/ModePanel0/";

    [Fact]
    public void Using_the_last_boost_of_a_kind_leaves_it_at_zero_not_pressable_and_the_strip_reads_0()
    {
        var s = new BoostsScene();
        // The second kind starts with just one, so a single use empties it.
        Assert.Equal(1, s.Boost(1).CurrentAmount);
        ResearchUnit unit = s.StartResearch();
        Assert.Equal("1", s.Label(BoostsScene.Strip + "SecondBoostAmount"));

        s.UseOnResearch(unit, 1);

        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.Equal(0, s.Boost(1).CurrentAmount);
        Assert.True(s.Shown(BoostsScene.Strip));
        Assert.Equal("0", s.Label(BoostsScene.Strip + "SecondBoostAmount"));
        Assert.Equal("3", s.Label(BoostsScene.Strip + "FirstBoostAmount"));
        // The picker still opens with one kind used up; that kind alone is blocked, and the first
        // stays usable.
        s.Research.PressTile(unit, "BoostButton");
        Assert.Equal("×0", s.Label(BoostsScene.PickerButton(1) + "/BoostAmount"));
        Assert.False(s.Pressable(BoostsScene.PickerButton(1)));
        Assert.Equal("×3", s.Label(BoostsScene.PickerButton(0) + "/BoostAmount"));
        Assert.True(s.Pressable(BoostsScene.PickerButton(0)));
    }

    [Theory]
    [InlineData(3700, 3100, 3098)] // below an hour left: the tile checks every second again
    [InlineData(5000, 4400, 4400)] // still an hour or more: the tile keeps its long refresh
    [InlineData(100, 0, 0)]        // more than is left: nothing left, done at the next check
    public void A_boost_takes_its_seconds_off_a_research_and_below_an_hour_the_tile_refreshes_every_second(double left, double after, double twoSecondsLater)
    {
        // The first kind is set to take off 600 seconds. 3700 - 600 = 3100 crosses below 3600, so
        // two seconds later the tile has counted down to 3098. 5000 - 600 = 4400 stays above it,
        // and the value stands still between the long refreshes. 100 - 600 stops at 0 instead of
        // going negative.
        var s = new BoostsScene(BoostsScene.WithEffect(0, 600), researchSeconds: left);
        ResearchUnit unit = s.StartResearch();
        Assert.Equal(left, unit.CurrentResearchTimeSec);

        s.UseOnResearch(unit, 0);
        Assert.Equal(after, unit.CurrentResearchTimeSec);
        Assert.Equal(2, s.Boost(0).CurrentAmount);
        s.Game.Advance(2);

        Assert.Equal(twoSecondsLater, unit.CurrentResearchTimeSec);
        Assert.Equal(after == 0, unit.IsResearched);
        // Two seconds after the boost 3098 are left, and 51 × 60 + 38 = 3098.
        if (after == 3100)
            Assert.Equal("51:38" + s.Text.timeUnits[0], s.Research.TileText(unit, "BoostButton/CurrentTimeText"));
    }

    [Fact]
    public void A_boost_of_90_7_seconds_takes_90_whole_seconds_off_a_measure_being_switched_on()
    {
        var s = new BoostsScene(BoostsScene.WithEffect(1, 90.7));
        s.Played.Open(0);
        Mode mode = s.Played.Activate(0);
        Assert.Equal(120, mode.CurrentCompletionTime);

        s.Press(Remote + "BoostButton");
        Assert.True(s.Shown(BoostsScene.Picker));
        s.Press(BoostsScene.PickerButton(1));

        // The fraction is dropped, not rounded: 120 - 90 = 30, where rounding 90.7 up to 91 would
        // leave 29.
        Assert.Equal(30, mode.CurrentCompletionTime);
        Assert.Equal("0 : 30", s.Label(Remote + "TimeText"));
        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.Equal(0, s.Boost(1).CurrentAmount);
    }

    [Fact]
    public void Using_a_boost_held_at_the_maximum_clears_the_maximum_flag_and_label()
    {
        // The maximum is lowered to the 3 held at the start, so the first kind is full without
        // buying any.
        var s = new BoostsScene(c => c with { MaxBoostAmountAtStorage = 3 });
        Assert.True(s.Boost(0).IsMaxAmount);
        ResearchUnit unit = s.StartResearch();
        s.Research.PressTile(unit, "BoostButton");
        Assert.True(s.Shown(BoostsScene.PickerButton(0) + "/MaximumTable"));
        Assert.Equal(s.Text.boostShopPanel[0], s.Label(BoostsScene.PickerButton(0) + "/MaximumTable/MaximumText"));

        s.Press(BoostsScene.PickerButton(0));

        Assert.Equal(2, s.Boost(0).CurrentAmount);
        Assert.False(s.Boost(0).IsMaxAmount);
        // Using the boost closed the picker, so it is opened again to see that the label has gone
        // as well as the flag.
        s.Research.PressTile(unit, "BoostButton");
        Assert.False(s.Shown(BoostsScene.PickerButton(0) + "/MaximumTable"));
    }

    [Fact]
    public void The_picker_closes_when_the_research_it_was_opened_for_completes_and_no_boost_is_used()
    {
        var s = new BoostsScene(researchSeconds: 20);
        ResearchUnit unit = s.StartResearch();
        s.Research.PressTile(unit, "BoostButton");

        // One second past the 20 the research takes, so it completes while the picker is open.
        s.Game.Advance(21);

        Assert.True(unit.IsResearched);
        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.True(s.Shown(BoostsScene.Strip));
        Assert.Equal(3, s.Boost(0).CurrentAmount);
    }

    [Fact]
    public void The_picker_closes_when_the_switch_it_was_opened_for_ends_and_no_boost_is_used()
    {
        var s = new BoostsScene();
        s.Played.Open(0);
        Mode mode = s.Played.Activate(0);
        s.Press(Remote + "BoostButton");

        // The time left is read before the clock moves; the 3 extra seconds carry the game past
        // the end of the switch.
        s.Game.Advance(mode.CurrentCompletionTime + 3);

        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.False(s.Shown("Dialogs/CommonBoostsPanelBackground"));
        Assert.Equal(3, s.Boost(0).CurrentAmount);
    }

    [Fact]
    public void The_picker_closes_with_the_sector_panel_it_was_opened_from()
    {
        var s = new BoostsScene();
        s.Played.Open(0);
        s.Played.Activate(0);
        s.Press(Remote + "BoostButton");

        // No game time is advanced after the picker opens, so it is the closing of the panels that
        // takes it away, not the end of the switch.
        s.Game.GameManager.PanelsGameManagerProporties.CloseAllOpenedPanels();

        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.False(s.Shown("Dialogs/CommonBoostsPanelBackground"));
        Assert.Equal(3, s.Boost(0).CurrentAmount);
    }
}
