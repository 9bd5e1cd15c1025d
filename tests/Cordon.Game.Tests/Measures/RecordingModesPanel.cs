/*
 * Lets tests see which sector panel refreshes a mode asks for. Four refresh methods share one
 * private counter; the other members do nothing or return a fixed false or null. A test reads the
 * tally through the indexer, which gives 0 for a name that was not called.
 */
using System.Runtime.CompilerServices;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Measures;

/// <summary>Counts the sector panel's refreshes that modes make, by operation name.</summary>
internal sealed class RecordingModesPanel : ISectorPanel
{
    public Dictionary<string, int> Refreshes { get; } = [];

    public void OpenPanel(Sector sector) { }

    public void UpdateTotalActiveModesValue() => Count();

    public void UpdateInfectionRiskValue() => Count();

    public void UpdateRecoveryDegreeValue() => Count();

    public void UpdateCashProfitValue() => Count();

    public int this[string name] => Refreshes.GetValueOrDefault(name);

    /// <summary>
    /// The compiler passes the calling member's name, so a first UpdateCashProfitValue() stores 1
    /// under "UpdateCashProfitValue" and a second makes it 2. A renamed method therefore changes
    /// its key too.
    /// </summary>
    private void Count([CallerMemberName] string name = "") => Refreshes[name] = Refreshes.GetValueOrDefault(name) + 1;

    public bool ChekOnMaxAcceptedModes() => false;

    public void ClosePanel()
    {
    }

    public void HidePanel()
    {
    }

    public bool IsShown => false;

    public void LoadSectorStoragePanel(IReadOnlyList<IStorageUnit> units)
    {
    }

    public void OpenPanelFromCommonStorage()
    {
    }

    public void UpdateDeadPopulationValue()
    {
    }

    public void UpdateHealthPopulationValue()
    {
    }

    public void UpdateInfectedPopulationValue()
    {
    }

    public void UpdateRecoveredPopulationAmount()
    {
    }

    public void UpdateTotalActiveUnitsValue()
    {
    }

    public Sector? openedSector => null;
}
