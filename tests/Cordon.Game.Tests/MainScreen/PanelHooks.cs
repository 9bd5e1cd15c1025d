/*
 * Plays the panels and managers around a sector panel in one object, so a test can hand over the
 * same instance for each role. Information texts and storage openings are recorded, the limits and
 * the pool of measures are set by the test, and the remaining methods do nothing.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The panels and managers the sector panel reaches, recording what it asks of them.</summary>
public sealed class PanelHooks : IInformationPanel, ICommonStoragePanel, IUnitsManager, IModeManager, IUnitDescriptionPanel
{
    public string? InformationText { get; private set; }

    public bool IsShown => InformationText != null;

    public List<(Sector Sector, bool MaxUnitsTypes)> CommonStorageOpenings { get; } = [];

    public int MaxAddUnitsTypeAmount { get; set; } = 2;

    public bool ActiveAddUnitToSectorMode { get; set; }

    public int CanAcceptModeAtSectorAtOneMoment { get; set; } = 2;

    public List<IMode> Pool { get; } = [];

    public IReadOnlyList<IMode> modesDynamicList => Pool;

    public void SetText(string text) => InformationText = text;

    public void ClosePanel() => InformationText = null;

    /// <summary>
    /// Leaves the text alone, so IsShown does not change; ClosePanel is the call that hides the
    /// information.
    /// </summary>
    public void Close() { }

    public void OpenPanel(Sector sector, bool maxUnitsTypes) => CommonStorageOpenings.Add((sector, maxUnitsTypes));

    /// <summary>
    /// Takes nothing from Pool and gives the sector no measure.
    /// </summary>
    public void GetModeAtSectoPool(int modeIndex, Sector futureSector)
    {
    }

    public void IncreaseModeLevel(int modeIndex)
    {
    }

    public void StartModeManager()
    {
    }

    public void SaveUnitsManager(SavedUnitsManager savedUnitsManager)
    {
    }

    public void StartUnitsManager(SavedUnitsManager savedUnitsManager)
    {
    }
}
