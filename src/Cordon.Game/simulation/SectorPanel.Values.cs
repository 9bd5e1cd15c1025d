/*
 * Turns the opened sector's state into label texts and gauge fills. Redraws come by two paths:
 * UpdateAllSectorInfo writes everything when the panel is shown, and OnSectorChanged then redraws
 * only what the sector announces, through the Redraws table. Both end in the same Update methods,
 * which read the sector afresh through Opened and throw if none is open. A new value therefore
 * needs its Update method called in the full redraw and, if it can change while shown, an entry in
 * the table.
 */
using Cordon.Platform.Ui;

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
        // Compared by reference, so only the very instance on show may redraw the panel.
        // ClosePanel unsubscribes before it clears _openedSector, which keeps this from throwing
        // in normal use.
        if (!ReferenceEquals(sector, _openedSector))
            throw new InvalidOperationException($"The sector panel heard from {sector} while it shows {_openedSector?.ToString() ?? "no sector"}: it kept listening after it stopped showing it");
        // One announcement may combine several flags: Healthy | Infected runs those two redraws,
        // in table order, and skips the rest.
        foreach ((SectorChange change, Action<SectorPanel> redraw) in Redraws)
            if ((what & change) != 0)
                redraw(this);
    }

    /// <summary>Redraws every value: name, active measures, then the people, risk, recovery, coins and supply kinds.</summary>
    public void UpdateAllSectorInfo()
    {
        // The name has no entry in Redraws, so it is written only here. The unit tiles are not
        // loaded here either; both opening methods call LoadSectorStoragePanel themselves first.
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

    public void UpdateHealthPopulationValue() => ShowPeople(_healthPopulationText, Opened.HealthyPopulationAmount);

    public void UpdateDeadPopulationValue() => ShowPeople(_deadPopulationText, Opened.DeadPopulationAmount);

    public void UpdateRecoveredPopulationAmount() => ShowPeople(_recoveredPopulationAmountText, Opened.RecoveredPopulationAmount);

    // The infected are shown from 2 on: a sector whose infection is over keeps exactly 1 as its marker.
    public void UpdateInfectedPopulationValue() => ShowPeople(_infectedPopulationText, Opened.InfectedPopulationAmount, 2);

    /// <summary>
    /// Hands the formatter the healthy amount at the start as well as the current one, because each
    /// figure is shown with its share. The text is built in a stack buffer that lives only for this
    /// call, and SectorPanelFormat.Longest must cover the longest result.
    /// </summary>
    private void ShowPeople(Label label, double amount, double shownFrom = 1)
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        SectorPanelFormat.People(ref text, amount, Opened.HealthyPopulationAmountAtStart, Numbers, shownFrom);
        label.SetText(text.Text);
    }

    private void ShowPercent(Label label, float value)
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        SectorPanelFormat.Percent(ref text, value, Numbers);
        label.SetText(text.Text);
    }

    public void UpdateInfectionRiskValue()
    {
        ShowPercent(_infectionRiskText, Opened.PopulationInfectionRisk);
        // The risk is held as a percentage while the gauge takes a fraction: 35 fills 0.35 of the
        // track.
        _infectionRiskGauge.FillAmount = Opened.PopulationInfectionRisk / 100f;
    }

    public void UpdateRecoveryDegreeValue()
    {
        ShowPercent(_recoveryDegreeText, Opened.PopulationRecoveryDegree);
        _recoveryDegreeGauge.FillAmount = Opened.PopulationRecoveryDegree / 100f;
    }

    public void UpdateCashProfitValue()
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        SectorPanelFormat.Profit(ref text, Opened.CashProfitAmountForStep, Numbers);
        _cashProfitText.SetText(text.Text);
    }

    public void UpdateTotalActiveModesValue() => ShowCount(_acceptedModesText, Opened.TotalActiveModesCounter);

    /// <summary>
    /// Counts the entries in the storage, not their amounts: two kinds of supplies show 2 however
    /// much there is of each.
    /// </summary>
    public void UpdateTotalActiveUnitsValue() => ShowCount(_activeUnitsTypeAmountText, Opened.sectorStorage.Units.Count);

    private static void ShowCount(Label label, int count)
    {
        // An int needs at most 11 characters, sign included (-2147483648), so 16 is enough for any
        // count.
        var text = new SpanText(stackalloc char[16]);
        text.Add(count);
        label.SetText(text.Text);
    }
}
