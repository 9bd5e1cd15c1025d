/*
 * Test doubles for the rows, tiles, measures and units that a sector panel handles. The row and
 * the tile keep the last object handed to them and count certain calls, and a test reads these
 * properties after driving the panel. The measure and the unit carry fixed or settable values, and
 * their save, load and stop methods do nothing.
 */
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>A measure row that records the modes it is given.</summary>
public sealed class FakeModeRow(int index) : ISectorPanelModeRow
{
    public Node RowObject { get; } = new Node($"ModeRow{index}").At(0, 0, 500, 40);

    public IMode? Loaded { get; private set; }

    public bool HoldsMode => Loaded != null;

    public int Closings { get; private set; }

    public void LoadPanel(IMode mode) => Loaded = mode;

    public void ThenCloseSectorPanel()
    {
        Closings++;
        // Emptying Loaded turns HoldsMode false, so the row reads as free again; Closings goes up
        // even if the row was already empty.
        Loaded = null;
    }
}

/// <summary>A unit tile that records what it shows.</summary>
public sealed class FakeUnitTile(int index) : ISectorPanelUnitTile
{
    public Node TileObject { get; } = new Node($"UnitTile{index}").At(0, 0, 380, 40);

    public IStorageUnit? Shown { get; private set; }

    public IStorageUnit? ShownUnit => Shown;

    public bool Started { get; private set; }

    public int TimeDisplayStops { get; private set; }

    public void StartStorageUnitPanelSector() => Started = true;

    public void LoadPanel(IStorageUnit unit)
    {
        Shown = unit;
        // The node's activity follows the unit: on here, off again in DiactivatePanel.
        TileObject.Active = true;
    }

    public void DiactivatePanel()
    {
        Shown = null;
        TileObject.Active = false;
    }

    /// <summary>
    /// Counts the call only; the shown unit and the node stay as they were.
    /// </summary>
    public void CancelShowResidueActiveTimeOfUnits() => TimeDisplayStops++;
}

/// <summary>A mode of a given kind.</summary>
public sealed class FakeMode(int modeIndex) : IMode
{
    public Node ModeObject { get; } = new($"Mode{modeIndex}");

    public Sector? SectorThereActivMode { get; set; }

    public bool IsAtProgressing => false;

    public int ModeIndex => modeIndex;

    public void SaveMode(Cordon.Game.Persistence.ModeSave savingMode) { }

    public void LoadSavedMode(Cordon.Game.Persistence.ModeSave savedMode, Sector sector) { }
}

/// <summary>A unit of the sector's storage.</summary>
public sealed class FakeUnit : IStorageUnit
{
    public float EffectCoefficientValue => 1;

    public void StopCheckOfflineActiveTime()
    {
    }
}
