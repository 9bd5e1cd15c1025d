/*
 * Takes the place of the sector panel and tallies the update calls in a dictionary keyed by method
 * name, which tests read through the indexer. Opening only remembers the sector, and closing,
 * hiding and loading a storage do nothing.
 */
using System.Runtime.CompilerServices;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Support;

/// <summary>Counts the sector panel's refreshes by operation name; it never shows and never opens a storage.</summary>
public sealed class RecordingSectorPanel : ISectorPanel
{
    /// <summary>
    /// Keeps the sector last passed to OpenPanel, even after a close; openedSector stays null
    /// regardless, so callers see no open panel.
    /// </summary>
    public Sector? Opened { get; private set; }

    public Dictionary<string, int> Refreshes { get; } = [];

    /// <summary>How often the refresh of that name came.</summary>
    public int this[string name] => Refreshes.GetValueOrDefault(name);

    public Sector? openedSector => null;

    public bool IsShown => false;

    public void OpenPanel(Sector sector) => Opened = sector;

    public void UpdateTotalActiveModesValue() => Count();

    public void UpdateTotalActiveUnitsValue() => Count();

    public void UpdateHealthPopulationValue() => Count();

    public void UpdateInfectedPopulationValue() => Count();

    public void UpdateDeadPopulationValue() => Count();

    public void UpdateRecoveredPopulationAmount() => Count();

    public void UpdateInfectionRiskValue() => Count();

    public void UpdateRecoveryDegreeValue() => Count();

    public void UpdateCashProfitValue() => Count();

    public bool ChekOnMaxAcceptedModes() => false;

    public void ClosePanel()
    {
    }

    public void HidePanel()
    {
    }

    public void OpenPanelFromCommonStorage()
    {
    }

    public void LoadSectorStoragePanel(IReadOnlyList<IStorageUnit> units)
    {
    }

    /// <summary>
    /// The compiler fills in the calling method's name, so renaming an update method also changes
    /// the key its tests must use; a first call starts from 0.
    /// </summary>
    private void Count([CallerMemberName] string name = "") => Refreshes[name] = Refreshes.GetValueOrDefault(name) + 1;
}
