using Cordon.Game.Simulation;

namespace Cordon.Game.Supplies;

/// <summary>
/// Medicine: units that take effect raise the sector's recovery degree through its reserve of treatment capacity;
/// units that stop take it down again. The sector panel redraws the degree when it shows the sector.
/// </summary>
public static class MedicineUnit
{
    public static (StorageUnit.ThenAddUnit Add, StorageUnit.ThenRemoveUnit Remove) Bind(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return (
            amount =>
            {
                Sector sector = unit.ActingSector;
                SupplyEffect applied = sector.IncreasePopulationRecoveryDegreeAfterUseUnit(unit, amount);
                return applied;
            },
            (amount, applied) =>
            {
                Sector sector = unit.ActingSector;
                if (applied.IsKnown)
                    sector.DecreasePopulationRecoveryDegreeAfterUseUnit(applied);
                else
                    sector.DecreasePopulationRecoveryDegreeAfterUseUnit(unit, amount);
            });
    }
}
