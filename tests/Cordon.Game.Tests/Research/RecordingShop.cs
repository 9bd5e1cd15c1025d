/*
 * Stands in for the shop in research tests, keeping the pool index of a tile in call order,
 * protective and medicine kinds apart, so a test can compare them exactly.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Research;

/// <summary>Records what research asked of the shop.</summary>
internal sealed class RecordingShop : IShopPanel
{
    public List<int> IPMTilesUncovered { get; } = [];

    public List<int> MedicineTilesUncovered { get; } = [];

    public void ActivateResearchedIPMUnitAtShopPanel(int indexAtStaticPool) => IPMTilesUncovered.Add(indexAtStaticPool);

    public void ActivateResearchedMedicineUnitAtShopPanel(int indexAtStaticPool) => MedicineTilesUncovered.Add(indexAtStaticPool);

    public void StartShopPanel()
    {
    }
}
