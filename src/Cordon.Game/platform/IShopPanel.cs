/*
 * Starts the shop panel; the empty default body makes overriding optional.
 */
namespace Cordon.Game.Platform;

public interface IShopPanel
{
    void StartShopPanel() { }
}
