using Cordon.Game.Simulation;

namespace Cordon.Game.Supplies;

/// <summary>
/// A unit row of the sector panel: it follows the unit it shows through the unit's change event, redrawing it when
/// a batch leaves, and showing 0 and stopping its display when the unit is used up.
/// </summary>
public interface IStorageUnitPanelSector : ISectorPanelUnitTile
{
    /// <summary>Redraws the amount of the unit it shows.</summary>
    void UpdateAmount() { }

    /// <summary>Redraws the amount and the remaining active time of the unit it shows.</summary>
    void UpdatePanel() { }

    /// <summary>Shows a remaining time of 0 and stops the display routine.</summary>
    void CancelShowResidueActiveTime() { }
}
