using Cordon.Game.Platform;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Supplies;

/// <summary>
/// A unit row of the sector panel as the storage panels will drive a unit: loading the unit takes a step without
/// removal and ends its background completion, the display routine steps it every second, and the panel's close
/// hands it back to its background completion.
/// </summary>
public sealed class TestUnitRow(Scheduler scheduler) : IStorageUnitPanelSector
{
    public const double Period = 1;

    public Node TileObject { get; } = new("UnitRow");

    public StorageUnit? LoadedUnit { get; private set; }

    public int AmountRedraws { get; private set; }

    public void StartStorageUnitPanelSector() => scheduler.StopAllRoutines(this);

    public void LoadPanel(IStorageUnit unit)
    {
        scheduler.StopAllRoutines(this);
        var loaded = (StorageUnit)unit;
        LoadedUnit = loaded;
        loaded.OnlyChekResidueActiveTimeNotRemoveUnit();
        loaded.storageUnitPanel = this;
        loaded.StopCheckOfflineActiveTime();
        if (loaded.IsActive)
            scheduler.StartRoutine(this, Display(loaded));
    }

    private static IEnumerable<Wait?> Display(StorageUnit unit)
    {
        // A discarded unit belongs to no sector any more.
        while (unit.currentSector != null)
        {
            yield return Wait.ForSeconds(Period);
            unit.ChekResidueActiveTimeOnline();
        }
    }

    public void DiactivatePanel()
    {
        scheduler.StopAllRoutines(this);
        LoadedUnit = null;
    }

    public void CancelShowResidueActiveTimeOfUnits()
    {
        scheduler.StopAllRoutines(this);
        LoadedUnit?.StartCheckOfflineActiveTimeThenCloseSectorPanel();
    }

    public void CancelShowResidueActiveTime() => scheduler.StopAllRoutines(this);

    public void UpdateAmount() => AmountRedraws++;
}
