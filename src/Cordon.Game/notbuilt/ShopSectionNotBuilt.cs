using Cordon.Game.Seams;
using Cordon.Platform.Ui;

namespace Cordon.Game.NotBuilt;

/// <summary>A shop section whose tiles are not built yet: it stays empty. The boosts and the coin packages replace it.</summary>
public sealed class ShopSectionNotBuilt : IShopSection
{
    public void Fill(Node content)
    {
    }

    public void ShowSection()
    {
    }

    public void HideSection()
    {
    }
}
