using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

/// <summary>A shop whose start fails, as a broken save or a fault in a manager would make it.</summary>
public sealed class FailingShop : IShopPanel
{
    public void StartShopPanel() => throw new InvalidOperationException("the shop could not start");

    public void ActivateResearchedIPMUnitAtShopPanel(int indexAtStaticPool)
    {
    }

    public void ActivateResearchedMedicineUnitAtShopPanel(int indexAtStaticPool)
    {
    }
}
