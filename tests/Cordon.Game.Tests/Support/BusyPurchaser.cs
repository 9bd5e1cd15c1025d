/*
 * A purchaser whose PlayerBuycCoins flag is true until a test clears it.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

public sealed class BusyPurchaser : IPurchaser
{
    public bool PlayerBuycCoins { get; set; } = true;
}
