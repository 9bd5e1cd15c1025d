using Cordon.Platform.Scheduling;

namespace Cordon.Game.Supplies;

/// <summary>
/// The background completion: while the unit's sector is not shown, the unit steps its own count-down exactly as its
/// row does while it is shown, with one wait of its own for the next moment something ends: the oldest batch's time
/// or the shown time, whichever is up first. When the oldest batch ends the wait for the next one is set up, so every
/// batch keeps its full active time whether or not the sector is shown. Showing the unit cancels the wait (its row
/// does this when it loads the unit), closing the sector panel sets it up again, and every new wait replaces the
/// previous one, so a unit never has two.
/// </summary>
public sealed partial class StorageUnit
{
    /// <summary>After a load, a batch found already over leaves this many seconds later.</summary>
    public const double LoadedBatchEndDelaySeconds = 1.5;

    /// <summary>Seconds the background completion waits.</summary>
    public float ResidueOfflineActiveTime => _batches.ResidueOfflineActiveTime;

    /// <summary>When the background completion was last set up.</summary>
    public DateTime UpdatingOfflineDataCurrentTime => _batches.UpdatingOfflineDataCurrentTime;

    /// <summary>
    /// The sector panel closes while showing the unit: the time since the row's last step comes off, what is over
    /// ends, and the wait for what is left begins.
    /// </summary>
    public void StartCheckOfflineActiveTimeThenCloseSectorPanel()
    {
        if (_currentSector == null || !HasBatch)
            return;
        StepInBackground();
    }

    /// <summary>After a load: the wait for what is left, or the end of the oldest batch shortly if it is already over.</summary>
    private void StartCheckOfflineActiveTimeThenLoadUnit()
    {
        if (!HasBatch)
            return;
        if (_batches.OldestRuns)
            StartResidueOfflineActiveTimeWait();
        else
            EndUnitActiveTimeOfflineThenLoadUnit();
    }

    /// <summary>
    /// One count-down step while the sector is not shown. A batch that is over leaves with its effect; once the shown
    /// time is spent every batch left is over and leaves. Whatever is left waits for its own end.
    /// </summary>
    private void StepInBackground()
    {
        Scheduler.CancelAll(this);
        if (_currentSector == null)
            return;
        UnitCountDown outcome = CountDownStep();
        while (outcome != UnitCountDown.Running)
        {
            if (DecreaseCurrentTotalAmountAtSectorOffline(OldestBatchAmount))
                return;
            if (outcome == UnitCountDown.BatchOver)
                outcome = _batches.OldestIsOver ? UnitCountDown.BatchOver : UnitCountDown.Running;
        }
        StartResidueOfflineActiveTimeWait();
    }

    /// <summary>Waits for the next end: the oldest batch's or, sooner, the shown time's.</summary>
    private void StartResidueOfflineActiveTimeWait() =>
        _batches.StartWait(Scheduler, this, _unitsManager.CurrentTime(), StepInBackground);

    /// <summary>The oldest batch leaves while the sector is not shown; true when nothing is left and the unit left the sector.</summary>
    private bool DecreaseCurrentTotalAmountAtSectorOffline(int amount)
    {
        _currentTotalAmount -= amount;
        if (_currentTotalAmount <= 0)
        {
            _isActive = false;
            Changed?.Invoke(this);
            RemoveUnitToChangeSectorsParametrs(amount);
            RunOut();
            return true;
        }
        RemoveUnitToChangeSectorsParametrs(amount);
        Changed?.Invoke(this);
        return false;
    }

    /// <summary>A batch found over at a load leaves shortly after; the shown time becomes 0 if it was spent too.</summary>
    private void EndUnitActiveTimeOfflineThenLoadUnit()
    {
        Scheduler.CancelAll(this);
        Scheduler.StartRoutine(this, DecreaseCurrentTotalAmountAtSectorOfflineThenLoadUnit(OldestBatchAmount));
    }

    /// <summary>
    /// The amount and the effect of the batch leave together when the delay is over, so a row that shows the unit
    /// within the delay (and cancels it) finds the batch whole and ends it itself. Then what is left goes on.
    /// </summary>
    private IEnumerator<Wait?> DecreaseCurrentTotalAmountAtSectorOfflineThenLoadUnit(int amount)
    {
        yield return Wait.ForSeconds(LoadedBatchEndDelaySeconds);
        if (DecreaseCurrentTotalAmountAtSectorOffline(amount))
            yield break;
        Scheduler.StopAllRoutines(this);
        StepInBackground();
    }
}
