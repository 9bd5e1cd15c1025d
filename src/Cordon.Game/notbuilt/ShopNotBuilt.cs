using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There is no shop yet: nothing to set up, and no tile to uncover when research puts a kind on sale. The shop panel replaces it.</summary>
public sealed class ShopNotBuilt : IShopPanel
{
    public void StartShopPanel()
    {
    }

    public void ActivateResearchedIPMUnitAtShopPanel(int indexAtStaticPool)
    {
    }

    public void ActivateResearchedMedicineUnitAtShopPanel(int indexAtStaticPool)
    {
    }
}
