using Cordon.Game.Measures;

namespace Cordon.Game.Tests.Measures;

/// <summary>
/// What the sector panel's mode row does with a mode's timer while it shows it: it stops the background completion,
/// steps the countdown against the game clock at once and then every display tick, and makes the state change when
/// the countdown is over; closing hands a running transition back to the background completion.
/// </summary>
internal sealed class ShownModeRow(ModeGame game, Mode mode, double tick = 1)
{
    public Mode Mode { get; private set; } = mode;

    /// <summary>The remainder shown at each step.</summary>
    public List<int> Shown { get; } = [];

    public void Show()
    {
        if (!Mode.IsAtProgressing && Mode.CurrentModeState is CURRENT_MODE_STATE.ACTIVE or CURRENT_MODE_STATE.DIACTIVATE)
            return;
        Mode.StopCheckOffline();
        Step();
        if (Mode.IsAtProgressing)
            game.Game.Host.Scheduler.InvokeRepeating(this, "ShowActivatingModeProgress", Step, tick, tick);
    }

    public void Close()
    {
        game.Game.Host.Scheduler.CancelInvoke(this);
        if (Mode.IsAtProgressing)
            Mode.StartCheckOffline();
    }

    private void Step()
    {
        Mode.ChekCompletionProgress(game.Now);
        Shown.Add(Math.Max(0, Mode.CurrentCompletionTime));
        if (Mode.IsAtProgressing)
            return;
        game.Game.Host.Scheduler.CancelInvoke(this);
        Mode = Mode.FinishTransition();
    }
}
