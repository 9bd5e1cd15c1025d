using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>
/// Parts a test puts in place of the scene's own around the sector panel; every part left out is the scene's.
/// </summary>
public sealed record SectorPanelStandIns
{
    /// <summary>The mode manager the panel takes its ready copies and its measures limit from.</summary>
    public IModeManager? ModeManager { get; init; }

    /// <summary>The units manager the panel takes its kinds limit from and marks a delivery in.</summary>
    public IUnitsManager? UnitsManager { get; init; }

    /// <summary>The message box the panel tells a full storage in.</summary>
    public IInformationPanel? InformationPanel { get; init; }

    /// <summary>The unit description the panel closes with itself.</summary>
    public IUnitDescriptionPanel? UnitDescriptionPanel { get; init; }

    /// <summary>What answers the panel's add button in place of the common storage panel.</summary>
    public ICommonStoragePanel? AddUnits { get; init; }

    /// <summary>The measure rows, row i for mode kind i, in place of the scene's.</summary>
    public IReadOnlyList<ISectorPanelModeRow>? ModeRows { get; init; }

    /// <summary>The unit tiles, in place of the scene's.</summary>
    public IReadOnlyList<ISectorPanelUnitTile>? UnitTiles { get; init; }
}
