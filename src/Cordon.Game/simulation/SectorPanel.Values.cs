namespace Cordon.Game.Simulation;

// The values the panel shows, each read from the opened sector and written as its format says.
public sealed partial class SectorPanel
{
    /// <summary>What each announced change redraws, in the order of a full redraw.</summary>
    private static readonly (SectorChange Change, Action<SectorPanel> Redraw)[] Redraws =
    [
        (SectorChange.ActiveModes, static p => p.UpdateTotalActiveModesValue()),
        (SectorChange.Healthy, static p => p.UpdateHealthPopulationValue()),
        (SectorChange.Dead, static p => p.UpdateDeadPopulationValue()),
        (SectorChange.Recovered, static p => p.UpdateRecoveredPopulationAmount()),
        (SectorChange.Infected, static p => p.UpdateInfectedPopulationValue()),
        (SectorChange.InfectionRisk, static p => p.UpdateInfectionRiskValue()),
        (SectorChange.RecoveryDegree, static p => p.UpdateRecoveryDegreeValue()),
        (SectorChange.CashProfit, static p => p.UpdateCashProfitValue()),
        (SectorChange.UnitLeft, static p => p.LoadSectorStoragePanel(p.Opened.sectorStorage.Units)),
        (SectorChange.UnitKinds, static p => p.UpdateTotalActiveUnitsValue()),
    ];

    /// <summary>The shown sector announced a change: the values it names are redrawn.</summary>
    private void OnSectorChanged(Sector sector, SectorChange what)
    {
        if (!ReferenceEquals(sector, _openedSector))
            throw new InvalidOperationException($"The sector panel heard from {sector} while it shows {_openedSector?.ToString() ?? "no sector"}: it kept listening after it stopped showing it");
        foreach ((SectorChange change, Action<SectorPanel> redraw) in Redraws)
            if ((what & change) != 0)
                redraw(this);
    }

    /// <summary>Redraws every value: name, active measures, then the people, risk, recovery, coins and supply kinds.</summary>
    public void UpdateAllSectorInfo()
    {
        _sectorName.Text = Text.commonTables[1] + Opened.SectorName;
        UpdateTotalActiveModesValue();
        UpdateHealthPopulationValue();
        UpdateDeadPopulationValue();
        UpdateRecoveredPopulationAmount();
        UpdateInfectedPopulationValue();
        UpdateInfectionRiskValue();
        UpdateRecoveryDegreeValue();
        UpdateCashProfitValue();
        UpdateTotalActiveUnitsValue();
    }

    public void UpdateHealthPopulationValue() =>
        _healthPopulationText.Text = SectorPanelFormat.People(Opened.HealthyPopulationAmount, Opened.HealthyPopulationAmountAtStart, Numbers);

    public void UpdateDeadPopulationValue() =>
        _deadPopulationText.Text = SectorPanelFormat.People(Opened.DeadPopulationAmount, Opened.HealthyPopulationAmountAtStart, Numbers);

    public void UpdateRecoveredPopulationAmount() =>
        _recoveredPopulationAmountText.Text = SectorPanelFormat.People(Opened.RecoveredPopulationAmount, Opened.HealthyPopulationAmountAtStart, Numbers);

    public void UpdateInfectedPopulationValue() =>
        _infectedPopulationText.Text = SectorPanelFormat.Infected(Opened.InfectedPopulationAmount, Opened.HealthyPopulationAmountAtStart, Numbers);

    public void UpdateInfectionRiskValue()
    {
        _infectionRiskText.Text = SectorPanelFormat.Percent(Opened.PopulationInfectionRisk, Numbers);
        _infectionRiskGauge.FillAmount = Opened.PopulationInfectionRisk / 100f;
    }

    public void UpdateRecoveryDegreeValue()
    {
        _recoveryDegreeText.Text = SectorPanelFormat.Percent(Opened.PopulationRecoveryDegree, Numbers);
        _recoveryDegreeGauge.FillAmount = Opened.PopulationRecoveryDegree / 100f;
    }

    public void UpdateCashProfitValue() => _cashProfitText.Text = SectorPanelFormat.Profit(Opened.CashProfitAmountForStep, Numbers);

    public void UpdateTotalActiveModesValue() => _acceptedModesText.Text = SectorPanelFormat.Count(Opened.TotalActiveModesCounter);

    public void UpdateTotalActiveUnitsValue() => _activeUnitsTypeAmountText.Text = SectorPanelFormat.Count(Opened.sectorStorage.Units.Count);
}
