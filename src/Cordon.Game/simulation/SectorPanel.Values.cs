namespace Cordon.Game.Simulation;

// The values the panel shows, each read from the opened sector and written as its format says.
public sealed partial class SectorPanel
{
    /// <summary>The shown sector announced a change: the values it names are redrawn.</summary>
    private void OnSectorChanged(Sector sector, SectorChange what)
    {
        if (!ReferenceEquals(sector, _openedSector))
            throw new InvalidOperationException($"The sector panel heard from {sector} while it shows {_openedSector?.ToString() ?? "no sector"}: it kept listening after it stopped showing it");
        if ((what & SectorChange.ActiveModes) != 0)
            UpdateTotalActiveModesValue();
        if ((what & SectorChange.Healthy) != 0)
            UpdateHealthPopulationValue();
        if ((what & SectorChange.Dead) != 0)
            UpdateDeadPopulationValue();
        if ((what & SectorChange.Recovered) != 0)
            UpdateRecoveredPopulationAmount();
        if ((what & SectorChange.Infected) != 0)
            UpdateInfectedPopulationValue();
        if ((what & SectorChange.InfectionRisk) != 0)
            UpdateInfectionRiskValue();
        if ((what & SectorChange.RecoveryDegree) != 0)
            UpdateRecoveryDegreeValue();
        if ((what & SectorChange.CashProfit) != 0)
            UpdateCashProfitValue();
        if ((what & SectorChange.UnitLeft) != 0)
            LoadSectorStoragePanel(sector.sectorStorage.Units);
        if ((what & SectorChange.UnitKinds) != 0)
            UpdateTotalActiveUnitsValue();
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
        _healthPopulationText.Text = SectorPanelFormat.People(Opened.HealthyPopulationAmount, Opened.HealthyPopulationAmountAtStart);

    public void UpdateDeadPopulationValue() =>
        _deadPopulationText.Text = SectorPanelFormat.People(Opened.DeadPopulationAmount, Opened.HealthyPopulationAmountAtStart);

    public void UpdateRecoveredPopulationAmount() =>
        _recoveredPopulationAmountText.Text = SectorPanelFormat.People(Opened.RecoveredPopulationAmount, Opened.HealthyPopulationAmountAtStart);

    public void UpdateInfectedPopulationValue() =>
        _infectedPopulationText.Text = SectorPanelFormat.Infected(Opened.InfectedPopulationAmount, Opened.HealthyPopulationAmountAtStart);

    public void UpdateInfectionRiskValue()
    {
        _infectionRiskText.Text = SectorPanelFormat.Percent(Opened.PopulationInfectionRisk);
        _infectionRiskGauge.FillAmount = Opened.PopulationInfectionRisk / 100f;
    }

    public void UpdateRecoveryDegreeValue()
    {
        _recoveryDegreeText.Text = SectorPanelFormat.Percent(Opened.PopulationRecoveryDegree);
        _recoveryDegreeGauge.FillAmount = Opened.PopulationRecoveryDegree / 100f;
    }

    public void UpdateCashProfitValue() => _cashProfitText.Text = SectorPanelFormat.Profit(Opened.CashProfitAmountForStep);

    public void UpdateTotalActiveModesValue() => _acceptedModesText.Text = SectorPanelFormat.Count(Opened.TotalActiveModesCounter);

    public void UpdateTotalActiveUnitsValue() => _activeUnitsTypeAmountText.Text = SectorPanelFormat.Count(Opened.sectorStorage.Units.Count);
}
