using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Measures;

/// <summary>
/// The measures that lower a sector's infection risk (remote work, school closures, a lockdown...). The reduction is
/// booked on the sector's constant budget, the one kept for measures; the price is part of the sector's earnings.
/// With a = the benefit and b = the cost at the mode's current level.
/// </summary>
internal static class DecreaseInfectionRiskForCoinsMode
{
    /// <summary>What the kind does when a mode object of it comes into being: its texts, then its two callbacks.</summary>
    public static void Bind(Mode mode)
    {
        mode.LoadMode();
        mode.ActivateModeFunction = () => Activate(mode);
        mode.DiactivateModeFunction = () => Diactivate(mode);
    }

    /// <summary>Risk down by a (within the constant budget's room), profit coefficient down by b (not below 0).</summary>
    private static void Activate(Mode mode)
    {
        Sector sector = mode.SectorOfEffect;
        sector.DecreasePopulationInfectionRisk(mode.GetCurrentFirstResultValue(), false);
        sector.DecreaseCashProfitCoefficient(mode.GetCurrentSecondResultValue());
        if (sector.IsOpenAtSectorPanel)
            Refresh(mode.modeManager.SectorPanel);
    }

    /// <summary>
    /// The full a and b are given back, within what the budget holds. An improvement activates the new level at once
    /// afterwards and refreshes the panel then, so the refresh is skipped here while one runs.
    /// </summary>
    private static void Diactivate(Mode mode)
    {
        Sector sector = mode.SectorOfEffect;
        sector.IncreasePopulationInfectionRisk(mode.GetCurrentFirstResultValue(), false);
        sector.IncreaseCashProfitCoefficient(mode.GetCurrentSecondResultValue());
        if (sector.IsOpenAtSectorPanel && !mode.ImprovementMode)
            Refresh(mode.modeManager.SectorPanel);
    }

    private static void Refresh(ISectorPanel panel)
    {
        panel.UpdateInfectionRiskValue();
        panel.UpdateCashProfitValue();
    }
}
