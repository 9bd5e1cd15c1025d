using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>
/// There is no shop yet: nothing to set up, no window to open or close, and no tile to uncover when research puts a
/// kind on sale. The shop panel replaces it.
/// </summary>
public sealed class ShopNotBuilt : IShopPanel, IShopWindow
{
    public bool IsShown => false;

    public void OpenPanel()
    {
    }

    public void OpenBoostsPanel()
    {
    }

    public void OpenCoinsPanel()
    {
    }

    public void ClosePanel()
    {
    }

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
