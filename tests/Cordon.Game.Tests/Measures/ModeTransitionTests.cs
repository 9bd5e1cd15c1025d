/*
 * Follows a mode through activation, cancellation and improvement, both with its row shown and in
 * the background. In the background the effect is applied when the time runs out and the state
 * changes only once a row shows the mode; a shown row does both. Most tests therefore advance the
 * clock to a known point, check effect and state separately, and then use Show or Complete to
 * finish. The remaining ones cover the countdown display, shortening a transition and refused
 * calls.
 */
using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>Switching a mode on, off and up a level: the times they take, and when the effect changes hands.</summary>
public sealed class ModeTransitionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_activation_takes_its_levels_time_and_applies_the_effect_once_when_it_completes_unseen(int level)
    {
        var game = ModeGame.NewGame();
        // Each call raises the kind's available level by one, and StartActivation then takes that
        // level as the mode's current one.
        for (int i = 0; i < level; i++)
            game.Modes.IncreaseModeLevel(ModeGame.RiskKind);
        Sector sector = game.Sector(0);
        int time = ModeGame.Configured(ModeGame.RiskKind).CompletionTimes[level];
        float benefit = ModeGame.Configured(ModeGame.RiskKind).FirstResultValues[level];

        Mode mode = game.StartActivation(ModeGame.RiskKind, sector);
        Assert.Equal((level, time), (mode.CurrentLevel, mode.CurrentCompletionTime));
        mode.StartCheckOffline();
        // A quarter of a second before the end nothing may have been applied; the next quarter
        // reaches the end exactly.
        game.Game.Advance(time - 0.25);
        Assert.Equal(0, sector.CurrentConstantIRReductionFactors);

        game.Game.Advance(0.25);
        Assert.Equal(benefit, sector.CurrentConstantIRReductionFactors);
        Assert.True(mode.ItWasActivatedOffline);
        // The effect is in place but the state is still the transition's, since no row has shown
        // the mode yet.
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);

        game.Show(mode);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.False(mode.ItWasActivatedOffline || mode.IsAtProgressing);
        // Showing the mode only changes its state; a second application would have doubled the
        // benefit in the budget.
        Assert.Equal(benefit, sector.CurrentConstantIRReductionFactors);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.5)]
    [InlineData(0.25)]
    public void A_shown_countdown_keeps_real_time_whatever_the_display_tick(double tick)
    {
        GameContent content = TestContent.Shipped with
        {
            Interface = TestContent.Shipped.Interface with
            {
                Panels = TestContent.Shipped.Interface.Panels with { TimeDelaySecondsBySecondsOfInformation = (float)tick },
            },
        };
        var game = ModeGame.NewGame(content);
        game.Game.Host.Advance(0.123, 0.123); // a start between whole frames and seconds
        int time = ModeGame.Configured(ModeGame.RiskKind).CompletionTimes[0];

        Mode mode = game.StartActivation(ModeGame.RiskKind, game.Sector(0));
        game.Show(mode);
        var shown = new List<int> { game.ShownSeconds(ModeGame.RiskKind) };
        // Showing has already let one frame pass, but the reading is still the full time because a
        // part of a second counts as a whole one.
        Assert.Equal(time, shown[0]);
        // Runs to half a second before the end in steps of the display tick. The last step is cut
        // to what is left, as a tick of 1 does not fit evenly into time - 0.5, and the 1e-9 keeps
        // a floating-point remainder from causing another round.
        for (double left = time - 0.5; left > 1e-9; left -= tick)
        {
            game.Game.Host.Advance(Math.Min(tick, left), tick);
            shown.Add(game.ShownSeconds(ModeGame.RiskKind));
        }

        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);
        // About half a second remains, which is rounded up to 1; the mode must not end early.
        Assert.Equal(1, mode.CurrentCompletionTime);
        Assert.Equal(1, shown[^1]);
        // From one reading to the next the display may stand still or fall by one second, but not
        // skip a second or go back up.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 1));

        // Passes the remaining half second and one more tick, so that a display step falls after
        // the end and completes the transition.
        game.Game.Host.Advance(0.5 + tick, tick);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancellation_takes_the_current_levels_time_then_gives_everything_back_and_frees_the_place(bool shown)
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        // Kept from before the activation, so the final comparison shows that the whole cost came
        // back.
        float coefficient = sector.InreasingCoefficient;
        // At level 1 the expected time is the second entry of the completion times, which shows
        // that the cancellation uses the mode's own level.
        game.Modes.IncreaseModeLevel(ModeGame.RiskKind);
        Mode mode = game.InForce(ModeGame.RiskKind, sector);
        Assert.Equal((1, 1), (mode.CurrentLevel, sector.TotalActiveModesCounter));

        if (shown)
        {
            game.Show(mode);
            game.SwitchByRow(ModeGame.RiskKind);
        }
        else
        {
            mode.StartCancellation();
        }
        Assert.Equal(ModeGame.Configured(ModeGame.RiskKind).CompletionTimes[1], mode.CurrentCompletionTime);
        Assert.Equal(CURRENT_MODE_STATE.CANCELING_MODE, mode.CurrentModeState);
        Mode rowMode;
        if (shown)
        {
            // The row takes its first step only after a delay, so that delay and a spare second
            // are added to the transition's time.
            game.Game.Advance(mode.CurrentCompletionTime + Cordon.Game.Measures.ModePanel.FirstStepDelaySeconds + 1);
            rowMode = game.Row(ModeGame.RiskKind).LoadedMode!;
        }
        else
        {
            rowMode = game.Complete(mode);
        }

        Assert.Equal(CURRENT_MODE_STATE.DIACTIVATE, mode.CurrentModeState);
        Assert.Equal(0, sector.CurrentConstantIRReductionFactors);
        Assert.Equal(coefficient, sector.InreasingCoefficient);
        Assert.Equal(0, sector.TotalActiveModesCounter);
        Assert.Empty(sector.modes);
        // The cancelled mode's object is detached from the sector, and the row now holds the
        // kind's ready copy instead of it.
        Assert.Null(mode.ModeObject.Parent);
        Assert.Same(game.Pool(ModeGame.RiskKind), rowMode);
        // No scheduled work may keep running for a mode that has left its sector.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(mode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_improvement_keeps_the_old_level_in_force_until_it_exchanges_it_for_the_new_one(bool shown)
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        ModeDefinition configured = ModeGame.Configured(ModeGame.RiskKind);
        Mode mode = game.InForce(ModeGame.RiskKind, sector);
        game.Modes.IncreaseModeLevel(ModeGame.RiskKind);
        game.Modes.IncreaseModeLevel(ModeGame.RiskKind);
        // Research raises what is available but does not touch a mode already in force; only an
        // improvement moves its level.
        Assert.Equal(0, mode.CurrentLevel);

        if (shown)
        {
            game.Show(mode);
            game.ImproveByRow(ModeGame.RiskKind);
        }
        else
        {
            mode.StartImprovement();
        }
        // The current level is already the new one during the transition, so the last level is
        // what tells which effect is still in force. The step from 0 to 2 is made at once, in the
        // time of level 2.
        Assert.Equal((2, 0, configured.CompletionTimes[2]), (mode.CurrentLevel, mode.LastLevel, mode.CurrentCompletionTime));
        Assert.Equal(configured.FirstResultValues[0], sector.CurrentConstantIRReductionFactors);
        if (shown)
            game.Game.Advance(mode.CurrentCompletionTime + Cordon.Game.Measures.ModePanel.FirstStepDelaySeconds + 1);
        else
            game.Complete(mode);

        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.False(mode.ImprovementMode);
        Assert.Equal(configured.FirstResultValues[2], sector.CurrentConstantIRReductionFactors);
        // Only level 2's cost is missing from the coefficient, so level 0's cost was given back
        // and not added to it. The five decimals allow for float rounding.
        Assert.Equal(1 - configured.SecondResultValues[2], sector.InreasingCoefficient, 5);
        Assert.Equal(1, sector.TotalActiveModesCounter);
    }

    [Fact]
    public void A_boost_of_at_least_the_remainder_ends_the_transition_at_the_next_shown_step()
    {
        var game = ModeGame.NewGame();
        Mode mode = game.StartActivation(ModeGame.RiskKind, game.Sector(0));
        game.Show(mode);
        game.Game.Advance(10);
        int left = mode.CurrentCompletionTime;

        // Leaves exactly 5 seconds, since left - (left - 5) = 5. The boost of 300 that follows is
        // larger than that and must stop at 0 instead of going to -295.
        mode.DecreaseCurrentResearchTime(left - 5);
        Assert.Equal(5, mode.CurrentCompletionTime);
        mode.DecreaseCurrentResearchTime(300);
        Assert.Equal(0, mode.CurrentCompletionTime);
        // The boost only shortens the time; the row's next step notices the 0 and completes the
        // activation.
        game.Game.Advance(1);

        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
    }

    [Fact]
    public void Transitions_asked_of_a_mode_in_the_wrong_state_are_refused_before_they_change_anything()
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        Mode pool = game.Pool(ModeGame.RiskKind);
        // A ready copy is off, so it has nothing to cancel or improve.
        Assert.Throws<InvalidOperationException>(pool.StartCancellation);
        Assert.Throws<InvalidOperationException>(pool.StartImprovement);

        Mode running = game.StartActivation(ModeGame.RiskKind, sector);
        // A running mode cannot be started in a second sector, nor can its transition be finished
        // while seconds are left.
        Assert.Throws<InvalidOperationException>(() => running.StartActivation(game.Sector(1)));
        Assert.Throws<InvalidOperationException>(() => running.FinishTransition());
        game.Complete(running);
        // The mode is active now, but its level 0 is also the highest available, so there is no
        // level to improve to.
        Assert.Throws<InvalidOperationException>(running.StartImprovement);

        // After the refusals the sector still counts and lists this one mode, and its state is
        // what the completed activation made it.
        Assert.Equal(1, sector.TotalActiveModesCounter);
        Assert.Equal([running], sector.modes);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, running.CurrentModeState);
    }
}
