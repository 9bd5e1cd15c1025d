using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Measures;

/// <summary>
/// The measures that raise a sector's recovery degree (field hospitals, a medical call-up...), paid for with part of
/// the sector's earnings. With a = the benefit and b = the cost at the mode's current level.
/// </summary>
internal static class IncreaseRecoveryDegreeForCoinsMode
{
    /// <summary>What the kind does when a mode object of it comes into being: its texts, then its two callbacks.</summary>
    public static void Bind(Mode mode)
    {
        mode.LoadMode();
        mode.ActivateModeFunction = () => Activate(mode);
        mode.DiactivateModeFunction = () => Diactivate(mode);
    }

    /// <summary>Recovery degree up by a (capped at the maximum), profit coefficient down by b (not below 0).</summary>
    private static void Activate(Mode mode)
    {
        Sector sector = mode.SectorOfEffect;
        sector.IncreasePopulationRecoveryDegree(mode.GetCurrentFirstResultValue());
        sector.DecreaseCashProfitCoefficient(mode.GetCurrentSecondResultValue());
        if (sector.IsOpenAtSectorPanel)
            Refresh(mode.modeManager.SectorPanel);
    }

    /// <summary>
    /// The full a comes off the degree (not below 0) and the full b goes back on the coefficient, even where the
    /// activation was capped. The panel refresh waits for the new level while an improvement runs.
    /// </summary>
    private static void Diactivate(Mode mode)
    {
        Sector sector = mode.SectorOfEffect;
        sector.DecreasePopulationRecoveryDegree(mode.GetCurrentFirstResultValue());
        sector.IncreaseCashProfitCoefficient(mode.GetCurrentSecondResultValue());
        if (sector.IsOpenAtSectorPanel && !mode.ImprovementMode)
            Refresh(mode.modeManager.SectorPanel);
    }

    private static void Refresh(ISectorPanel panel)
    {
        panel.UpdateRecoveryDegreeValue();
        panel.UpdateCashProfitValue();
    }
}
