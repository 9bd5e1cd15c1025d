/*
 * Buys 500 masks on the shop's digit pad, lets a quarter of a second pass and restarts the game,
 * then reads both the stock and the reduced balance from the restored game.
 */
using Cordon.Game.Tests.Supplies;

namespace Cordon.Game.Tests.Shop;

/// <summary>A payment reaches the files with what it bought, without waiting for the minute's autosave.</summary>
public sealed class PaymentSavingTests
{
    [Fact]
    public void Supplies_bought_in_the_shop_and_their_price_survive_a_game_ended_right_after_the_purchase()
    {
        var s = new ShopScene(ShopScene.Content(1000, 1, 0, coins: 1_000_000));
        s.OpenPicker(ShopScene.IPMTile(0));
        // 5 followed by 00 makes 500, which at 1 coin each takes 1,000,000 down to 999,500.
        s.Keys("5 00");
        s.Press(ShopScene.Pad + "OkButton");
        double paid = s.Game.CommonWorld.CashProfit;
        Assert.Equal(999_500, paid);

        s.Game.Advance(0.25);
        s.Game.Restart();

        Assert.Equal(500, s.Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.Equal(paid, s.Game.CommonWorld.CashProfit);
    }
}
