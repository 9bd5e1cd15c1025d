using Cordon.Game.Seams;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>A unit tile of the sector panel: it shows one unit kind held in the opened sector's storage.</summary>
public interface ISectorPanelUnitTile
{
    /// <summary>The tile's widgets; the panel places them in its supplies list.</summary>
    Node TileObject { get; }

    /// <summary>Sets the tile up when the main scene starts.</summary>
    void StartStorageUnitPanelSector();

    void LoadPanel(IStorageUnit unit);

    /// <summary>The unit the tile was last given to show; none once it is switched off.</summary>
    IStorageUnit? ShownUnit { get; }

    /// <summary>Hides the tile: no unit for it.</summary>
    void DiactivatePanel();

    /// <summary>Stops the tile's display of the unit's remaining active time.</summary>
    void CancelShowResidueActiveTimeOfUnits();
}
