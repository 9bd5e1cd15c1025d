/*
 * Drives the shop's boost section through its on-screen controls and checks what the player sees
 * against the amounts and coins held behind it. Each test builds its own scene, opens the section
 * and presses one tile twice: the first press describes the boost, the second opens the picker
 * with its slider. Boosts and coins change hands on OK, while cancelling or leaving the section
 * keeps the amount as it was. The content settings handed to the scene decide the slider's range,
 * so the expected numbers follow from them.
 */
using Cordon.Game.Economy;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Boosts;

/// <summary>The shop's boost tiles and their amount picker, pressed as the player presses them.</summary>
public sealed class BoostShopSectionTests
{
    /// <summary>
    /// Free room is 5 - 3 = 2, below the purchase limit of 10, so it is storage that caps the
    /// slider. The added coins cover two boosts at 250 000 000 each several times over, which keeps
    /// the price from getting in the way.
    /// </summary>
    private static BoostsScene WithRoomFor2()
    {
        // 3 held of the first kind, at most 5, purchases of 1 to 10.
        var s = new BoostsScene(c => c with { MaxBoostAmountAtStorage = 5, MinSelectedAmountAtStoreForSlider = 1, MaxSelectedAmountAtStoreForSlider = 10 });
        s.Game.CommonWorld.IncreaseCashProfit(2_000_000_000, updateText: false);
        return s;
    }

    [Fact]
    public void A_tile_shows_its_price_in_short_form_a_first_press_describes_the_boost_and_a_second_opens_the_picker()
    {
        var s = new BoostsScene();
        s.OpenShopSection();
        Assert.True(s.Shown(BoostsScene.Strip));
        // The picker prints this same price in full as 250 000 000, so the first short name stands
        // for millions.
        Assert.Equal("250 " + s.Text.moneyShortName[0], s.Label(BoostsScene.ShopTile(0) + "/PriceText"));
        Assert.Equal("2 " + s.Text.moneyShortName[1], s.Label(BoostsScene.ShopTile(2) + "/PriceText"));

        s.Press(BoostsScene.ShopTile(1));
        Assert.True(s.Shown(BoostsScene.Description));
        Assert.Equal(s.Text.boostsName[1], s.Label(BoostsScene.Description + "UnitName"));
        Assert.Equal(s.Text.boostsDescription[1], s.Label(BoostsScene.Description + "Description"));
        Assert.False(s.Shown(BoostsScene.SliderPicker));

        s.Press(BoostsScene.ShopTile(1));
        Assert.True(s.Shown(BoostsScene.SliderPicker));
        Assert.Equal(s.Text.boostsName[1] + " :", s.Label(BoostsScene.SliderPicker + "NameText"));
        Assert.False(s.Shown(BoostsScene.Strip));
    }

    [Fact]
    public void With_3_held_of_at_most_5_the_slider_runs_1_to_2_and_buying_2_reaches_the_maximum()
    {
        BoostsScene s = WithRoomFor2();
        BoostsShopSection section = s.OpenShopSection();
        double coins = s.Game.CommonWorld.CashProfit;
        s.Press(BoostsScene.ShopTile(0));
        s.Press(BoostsScene.ShopTile(0));

        Slider slider = s.Ui.Get<Slider>(BoostsScene.SliderPicker + "Slider");
        // The upper end is the smaller of the purchase limit and the free room, min(10, 5 - 3) =
        // 2. The lower end is the least purchase, where the slider also starts.
        Assert.Equal((1f, 2f), (slider.MinValue, slider.MaxValue));
        Assert.Equal("2", s.Label(BoostsScene.SliderPicker + "MaxValue"));
        Assert.Equal("1", s.Label(BoostsScene.SliderPicker + "AmountTxt"));
        Assert.Equal("250 000 000", s.Label(BoostsScene.SliderPicker + "PriceTxt"));
        // Moving the slider is enough to reprice the purchase: 2 × 250 000 000.
        slider.Value = 2;
        Assert.Equal("500 000 000", s.Label(BoostsScene.SliderPicker + "PriceTxt"));
        s.Press(BoostsScene.SliderPicker + "OkButton");

        Assert.Equal(5, s.Boost(0).CurrentAmount);
        Assert.True(s.Boost(0).IsMaxAmount);
        Assert.True(section.BoostShopPanels[0].MaximumShown);
        Assert.Equal(s.Text.boostShopPanel[0], s.Label(BoostsScene.ShopTile(0) + "/MaximumTable/MaximumText"));
        // Compared with the balance read before the tile was pressed, so a purchase charged twice
        // or at the price of one boost would show.
        Assert.Equal(coins - 500_000_000, s.Game.CommonWorld.CashProfit);
        Assert.False(s.Shown(BoostsScene.SliderPicker));
        Assert.Equal("5", s.Label(BoostsScene.Strip + "FirstBoostAmount"));

        // At the maximum a second press only describes.
        s.Game.Advance(1);
        s.Press(BoostsScene.ShopTile(0));
        s.Press(BoostsScene.ShopTile(0));
        Assert.False(s.Shown(BoostsScene.SliderPicker));
    }

    [Theory]
    [InlineData(4, 1, 2, true)]   // room 1 below the least purchase of 2: stuck at 2 with the message, no OK
    [InlineData(0, 3, 3, false)]  // coins for nothing: OK not pressable, no message
    public void The_picker_refuses_a_purchase_with_no_room_or_without_the_coins(int held, int room, int least, bool noRoom)
    {
        var s = new BoostsScene(c => c with
        {
            MaxBoostAmountAtStorage = held + room,
            MinSelectedAmountAtStoreForSlider = least,
            Boosts = [.. c.Boosts.Select(b => b with { DefaultAmount = b.BoostIndex == 0 ? held : 0 })],
        });
        // Each case leaves one cause for the refusal: ample coins where room is short, and a
        // balance of zero where there is room for the purchase.
        if (noRoom)
            s.Game.CommonWorld.IncreaseCashProfit(2_000_000_000, updateText: false);
        else
            s.Game.CommonWorld.DecreaseCashProfit(s.Game.CommonWorld.CashProfit);
        s.OpenShopSection();
        s.Press(BoostsScene.ShopTile(0));
        s.Press(BoostsScene.ShopTile(0));

        Slider slider = s.Ui.Get<Slider>(BoostsScene.SliderPicker + "Slider");
        Assert.Equal(least, slider.MinValue);
        // With no room the range collapses onto the least purchase, 2 to 2, although only 1 fits.
        // In the other case min(3, 10) = 3 equals the least purchase, so the slider cannot move
        // there either.
        Assert.Equal(noRoom ? least : Math.Min(room, 10), slider.MaxValue);
        Assert.Equal(noRoom, s.Shown(BoostsScene.SliderPicker + "MaxTableObj"));
        Assert.False(s.Pressable(BoostsScene.SliderPicker + "OkButton"));
        // This label gives the free room, not the slider's upper end: it reads 1 in the first case
        // while the slider stands at 2.
        Assert.Equal(room.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Label(BoostsScene.SliderPicker + "MaxValue"));

        s.Press(BoostsScene.SliderPicker + "CancelButton");
        Assert.False(s.Shown(BoostsScene.SliderPicker));
        Assert.True(s.Shown(BoostsScene.Strip));
        Assert.Equal(held, s.Boost(0).CurrentAmount);
    }

    [Fact]
    public void Leaving_the_section_closes_its_picker_and_description_and_hides_the_strip()
    {
        BoostsScene s = WithRoomFor2();
        BoostsShopSection section = s.OpenShopSection();
        s.Press(BoostsScene.ShopTile(0));
        s.Press(BoostsScene.ShopTile(0));

        // Called while the picker is still open and nothing has been confirmed, so the 3 boosts
        // held must survive.
        section.HideSection();

        Assert.False(s.Shown(BoostsScene.SliderPicker));
        Assert.False(s.Shown(BoostsScene.Description));
        Assert.False(s.Shown(BoostsScene.Strip));
        Assert.Equal(3, s.Boost(0).CurrentAmount);
    }
}
