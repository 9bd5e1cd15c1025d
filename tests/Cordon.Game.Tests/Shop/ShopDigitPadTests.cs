using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Shop;

/// <summary>
/// The shop's purchase picker typed on its digit pad: the amount against the least amount and the room the common
/// storage has left, the price in coins, and what OK buys.
/// </summary>
public sealed class ShopDigitPadTests
{
    private const string Below = "Below the minimum";
    private const string Maximum = "Maximum reached";
    private const string Masks = "Panels/ShopPanel/SectionsScrollView/Content/IPMUnitsPanel/Tile0";

    [Theory]
    // Storage maximum 1 000 with 750 held: room 250.
    [InlineData(1000, 10, 750, "2", "10", Below, false)]
    [InlineData(1000, 10, 750, "2 5", "105", "", true)]
    [InlineData(1000, 10, 750, "2 5 0", "250", Maximum, true)]
    [InlineData(1000, 10, 750, "0", "10", Below, false)]
    [InlineData(1000, 1, 0, "7 00", "700", "", true)]
    [InlineData(1000, 1, 0, "4 00", "400", "", true)]
    [InlineData(1000, 1, 0, "2 0 00", "1 000", Maximum, true)]
    [InlineData(1000, 1, 750, "2 5 <", "2", "", true)]
    [InlineData(1000, 1, 750, "2 <", " ", "", false)]
    [InlineData(1000, 1, 750, "M", "250", Maximum, true)]
    // Room 5 below the least amount 10: nothing can be bought, the maximum key included.
    [InlineData(1000, 10, 995, "", "1", Maximum, false)]
    [InlineData(1000, 10, 995, "3", " ", Maximum, false)]
    [InlineData(1000, 10, 995, "M", " ", Maximum, false)]
    public void Keys_give_the_amount_the_message_and_ok(int max, int min, int held, string keys, string amount, string message, bool ok)
    {
        var s = new ShopScene(ShopScene.Content(max, min, held));
        s.OpenPicker(Masks);
        s.Keys(keys);
        Assert.Equal((amount, message, ok), s.PadShows());
    }

    [Fact]
    public void The_room_shows_what_the_storage_can_still_take()
    {
        var s = new ShopScene(ShopScene.Content(1000, 10, 995));
        s.OpenPicker(Masks);
        Assert.Equal("Max. amount:", s.Label(ShopScene.Pad + "MaxValueTable"));
        Assert.Equal("5", s.Label(ShopScene.Pad + "MaxValue"));
        Assert.Equal("Face masks :", s.Label(ShopScene.Pad + "NameText"));
    }

    [Fact]
    public void Two_zeros_after_a_large_amount_give_the_room_not_a_wrapped_negative_amount()
    {
        // The shipped storage holds two billion of a kind, and the new game 300 million face masks.
        var s = new ShopScene(SuppliesGame.Calm());
        s.OpenPicker(Masks);
        s.Keys("2 5 0 0 0 0 0 0");
        Assert.Equal(("25 000 000", "", true), s.PadShows());
        s.Keys("00");
        Assert.Equal(("1 700 000 000", Maximum, false), s.PadShows());
    }

    [Fact]
    public void The_maximum_key_buys_what_the_coins_pay_for_when_the_room_is_larger()
    {
        // A face mask costs one coin; seven coins pay for seven of the room of 1 000.
        var s = new ShopScene(ShopScene.Content(1000, 1, 0, coins: 7));
        s.OpenPicker(Masks);
        s.Keys("M");
        Assert.Equal(("7", "", true), s.PadShows());
        Assert.Equal("7", s.Label(ShopScene.Pad + "PriceTxt"));

        s.Press(ShopScene.Pad + "OkButton");
        Assert.Equal(7, s.Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.Equal(0, s.Game.CommonWorld.CashProfit);
        Assert.Equal("0", s.Game.CoinsShown);
        Assert.False(s.Shown(ShopScene.Pad.TrimEnd('/')));
    }

    [Fact]
    public void A_price_above_the_coins_keeps_ok_off()
    {
        var s = new ShopScene(ShopScene.Content(1000, 1, 0, coins: 7));
        s.OpenPicker(Masks);
        s.Keys("8");
        Assert.Equal(("8", "", false), s.PadShows());
        s.Keys("< 7");
        Assert.Equal(("7", "", true), s.PadShows());
    }

    [Fact]
    public void Ok_buys_the_amount_for_its_price_and_the_tile_follows_the_storage()
    {
        var s = new ShopScene(ShopScene.Content(1000, 1, 750, coins: 1000));
        s.OpenPicker(Masks);
        s.Keys("M");
        s.Press(ShopScene.Pad + "OkButton");

        Assert.Equal(1000, s.Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.Equal(750, s.Game.CommonWorld.CashProfit);
        Assert.True(s.Shown(Masks + "/MaxAmountTableObj"));
        Assert.Equal("Max", s.Label(Masks + "/MaxAmountTableObj/MaxAmountText"));
        // At the maximum a second press opens no picker.
        s.OpenPicker(Masks);
        Assert.False(s.Shown(ShopScene.Pad.TrimEnd('/')));
    }

    [Fact]
    public void Ok_looks_at_the_room_and_the_coins_again_and_buys_nothing_that_no_longer_fits()
    {
        var s = new ShopScene(ShopScene.Content(1000, 1, 750, coins: 1000));
        s.OpenPicker(Masks);
        s.Keys("2 0 0");
        // While the picker is open 100 more masks arrive in the storage: the room is now 150.
        var more = ((Cordon.Game.Supplies.UnitsManager)s.Game.GameManager.UnitsManager).GetUnitFromStaticUnitsPool(SuppliesGame.Masks);
        more.ChangedTotalAmount = 100;
        s.Common.AddUnitToStorage(more, false);

        s.Press(ShopScene.Pad + "OkButton");
        Assert.Equal(("150", Maximum, true), s.PadShows());
        Assert.Equal(850, s.Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.Equal(1000, s.Game.CommonWorld.CashProfit);

        // The coins fall below the price before the next press: OK turns off and buys nothing.
        s.Game.CommonWorld.DecreaseCashProfit(900);
        s.Press(ShopScene.Pad + "OkButton");
        Assert.Equal(("150", Maximum, false), s.PadShows());
        Assert.Equal(850, s.Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.Equal(100, s.Game.CommonWorld.CashProfit);
    }
}
