using Cordon.Game.Simulation;

namespace Cordon.Game.Platform;

/// <summary>The panel that shows one sector; the sector open in it pushes its changes.</summary>
public interface ISectorPanel
{
    void OpenPanel(Sector sector) { }

    void UpdateHealthPopulationValue() { }

    void UpdateInfectedPopulationValue() { }

    void UpdateDeadPopulationValue() { }

    void UpdateRecoveredPopulationAmount() { }

    void UpdateInfectionRiskValue() { }

    void UpdateRecoveryDegreeValue() { }

    void UpdateCashProfitValue() { }
}
