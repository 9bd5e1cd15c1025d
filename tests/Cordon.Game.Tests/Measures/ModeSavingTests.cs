/*
 * Saves games whose modes are at different points of a transition and checks what the restored or
 * still running mode has left to do. Transitions run unseen through StartCheckOffline, which
 * applies the effect when the time is up but leaves the state change to the row that next shows
 * the mode. The save therefore has to carry the seconds left and the flags for a finished but
 * unseen transition.
 */
using Cordon.Game.Measures;
using Cordon.Game.Persistence;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Measures;

/// <summary>Modes saved with their sector and restored with what was left of their running transition.</summary>
public sealed class ModeSavingTests
{
    /// <summary>
    /// A restore builds new Mode objects, so references taken before it are stale and the mode must
    /// be fetched from its sector again. Exactly one mode is expected there.
    /// </summary>
    private static Mode RestoredMode(ModeGame game, int sector) => Assert.IsType<Mode>(Assert.Single(game.Sector(sector).modes));

    [Fact]
    public void A_game_saved_mid_activation_carries_on_after_an_hour_away_with_the_seconds_that_were_left()
    {
        var game = ModeGame.NewGame();
        Mode mode = game.StartActivation(ModeGame.RiskKind, game.Sector(3));
        int time = mode.CurrentCompletionTime;
        mode.StartCheckOffline();
        game.Game.Advance(50);

        game.Game.Host.GoToBackground();
        // The hour spent in the background must not count: 50 seconds have run, so time - 50 are
        // still left afterwards.
        game.Game.Host.Advance(3600);
        game.Game.Host.ComeBack();
        game.Game.Host.StartSavedGame();

        Mode restored = RestoredMode(game, 3);
        Sector sector = game.Sector(3);
        Assert.NotSame(mode, restored);
        Assert.Equal((time - 50, CURRENT_MODE_STATE.ACCEPTING_MODE, true), (restored.CurrentCompletionTime, restored.CurrentModeState, restored.IsAtProgressing));
        Assert.Same(sector, restored.SectorThereActiveMode);
        Assert.Same(sector.modesPool, restored.ModeObject.Parent);
        Assert.Equal(1, sector.TotalActiveModesCounter);
        Assert.NotSame(restored, game.Pool(ModeGame.RiskKind));

        // Stops a quarter of a second short of the end, and the next half second crosses it, so
        // the restored countdown is pinned from both sides.
        game.Game.Advance(time - 50 - 0.25);
        Assert.Equal(0, sector.CurrentConstantIRReductionFactors);
        game.Game.Advance(0.5);
        Assert.True(restored.ItWasActivatedOffline);
        game.Show(restored);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, restored.CurrentModeState);
        Assert.Equal(ModeGame.Configured(ModeGame.RiskKind).FirstResultValues[0], sector.CurrentConstantIRReductionFactors);
    }

    [Fact]
    public void A_transition_completed_unseen_is_saved_as_done_and_after_a_restore_only_changes_its_state()
    {
        var game = ModeGame.NewGame();
        // The mode comes into force at level 1 and the next step makes level 2 available, which
        // gives the saved pair of current level 2 and last level 1.
        game.Modes.IncreaseModeLevel(ModeGame.RecoveryKind);
        Sector sector = game.Sector(1);
        Mode mode = game.InForce(ModeGame.RecoveryKind, sector);
        game.Modes.IncreaseModeLevel(ModeGame.RecoveryKind);
        mode.StartImprovement();
        mode.StartCheckOffline();
        game.Game.Advance(mode.CurrentCompletionTime + 1);
        // Read after the unseen completion, so it already contains the new level's benefit; an
        // equal value after the restore shows that the effect was not applied again.
        float degree = sector.PopulationRecoveryDegree;

        game.Game.GoToBackgroundAndComeBack();
        ModeSave saved = Assert.Single(game.Game.ReadSavedWorld()._sectorsList[1]._modes);
        Assert.Equal((0, true, true, true, 2, 1), (saved._currentCompletionTime, saved._isAtProgressing, saved._itWasActivatedOffline,
            saved._improvementMode, saved._currentLevel, saved._lastLevel));
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, saved._currentModeState);

        Mode restored = RestoredMode(game, 1);
        // With no seconds left there is nothing to count down, so the restored mode has no
        // scheduled work and waits for its row.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(restored));
        game.Show(restored);
        Assert.Equal((CURRENT_MODE_STATE.ACTIVE, false, false), (restored.CurrentModeState, restored.ImprovementMode, restored.ItWasActivatedOffline));
        Assert.Equal(degree, sector.PopulationRecoveryDegree);
    }

    [Fact]
    public void Saving_during_an_unseen_transition_does_not_take_the_same_seconds_off_twice()
    {
        var game = ModeGame.NewGame();
        Mode mode = game.StartActivation(ModeGame.RiskKind, game.Sector(0));
        int time = mode.CurrentCompletionTime;
        mode.StartCheckOffline();
        game.Game.Advance(40);
        // Saves halfway through, with 40 seconds gone. The later reading must be time - 80; taking
        // the first 40 off again would give time - 120.
        game.Game.GameManager.SaveGameThenPressSaveButton();
        game.Game.Advance(40);

        game.Show(mode);
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);
        Assert.Equal(time - 80, mode.CurrentCompletionTime);

        // The second save happens while the row runs the countdown, and it must write the same
        // remainder as the background check would.
        game.Game.GameManager.SaveGame();
        Assert.Equal(time - 80, Assert.Single(game.Game.ReadSavedWorld()._sectorsList[0]._modes)._currentCompletionTime);
    }
}
