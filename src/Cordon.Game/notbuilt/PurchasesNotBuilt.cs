using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>Coin packages cannot be bought yet, so no purchase is ever being processed. The purchaser replaces it.</summary>
public sealed class PurchasesNotBuilt : IPurchaser
{
    public bool PlayerBuycCoins => false;
}
