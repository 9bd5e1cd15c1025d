using Cordon.Game.Simulation;

namespace Cordon.Game.Supplies;

/// <summary>
/// Protective means: face masks, gloves and the like. Units that take effect lower the sector's infection risk on its
/// temporary budget (protection beyond what an infection step needs is kept as the sector's reserve); units that stop
/// give that back. The sector panel redraws the risk when it shows the sector.
/// </summary>
public static class IPMUnit
{
    public static (StorageUnit.ThenAddUnit Add, StorageUnit.ThenRemoveUnit Remove) Bind(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return (
            amount =>
            {
                Sector sector = unit.ActingSector;
                SupplyEffect applied = sector.DecreasePopulationInfectionRiskAfterUseUnit(unit, amount);
                return applied;
            },
            (amount, applied) =>
            {
                Sector sector = unit.ActingSector;
                if (applied.IsKnown)
                    sector.IncreasePopulationInfectionRiskAfterUseUnit(applied);
                else
                    sector.IncreasePopulationInfectionRiskAfterUseUnit(unit, amount);
            });
    }
}
