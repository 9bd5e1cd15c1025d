using System.Runtime.CompilerServices;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Support;

/// <summary>Counts the sector panel's refreshes by operation name.</summary>
public sealed class RecordingSectorPanel : ISectorPanel
{
    public Sector? Opened { get; private set; }

    public Dictionary<string, int> Refreshes { get; } = [];

    public void OpenPanel(Sector sector) => Opened = sector;

    public void UpdateHealthPopulationValue() => Count();

    public void UpdateInfectedPopulationValue() => Count();

    public void UpdateDeadPopulationValue() => Count();

    public void UpdateRecoveredPopulationAmount() => Count();

    public void UpdateInfectionRiskValue() => Count();

    public void UpdateRecoveryDegreeValue() => Count();

    public void UpdateCashProfitValue() => Count();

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

    public void UpdateTotalActiveModesValue()
    {
    }

    public void UpdateTotalActiveUnitsValue()
    {
    }

    public Sector? openedSector => null;
}
