/*
 * Checks that a tile's description offers, through its button, what a second press on the tile
 * would do. The cases are research, shop supplies, boosts and rows of the common storage; each
 * opens a description with a first press, reads hint, caption and state with Offer, then presses
 * the button and looks for the question, pad or picker that should follow. Where the second press
 * would do nothing, the button must be off or hidden. Press demands that the click arrives, while
 * a plain Ui.Click is used where it may be refused.
 */
using Cordon.Game.Research;
using Cordon.Game.Tests.Boosts;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Research;
using Cordon.Game.Tests.Shop;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>
/// A tile that acts on a second press says so in the description its first press opens, and that description's
/// button does what the second press does, and is off whenever the second press would do nothing.
/// </summary>
public sealed class SecondPressButtonTests
{
    private const string Strip = "Panels/ResearchPanel/ResearchUnitDescriptionPanel/";
    private const string UnitBox = "Dialogs/UnitDescriptionPanel/";
    private const string Question = "Dialogs/ConfirmationPanel/";
    private const string Masks = "Panels/ShopPanel/SectionsScrollView/Content/IPMUnitsPanel/Tile0";

    /// <summary>
    /// The hint's text is read even while the hint is hidden, so tests that care whether it can be
    /// seen check ActiveInHierarchy as well.
    /// </summary>
    private static (string Hint, string Caption, bool Usable) Offer(UiRoot ui, string box) =>
        (ui.Get<Label>(box + "ActionHint").Text, ui.Get<Label>(box + "ActionButton/Caption").Text, ui.Get<Button>(box + "ActionButton").IsUsable);

    private static void Press(UiRoot ui, string path) => Assert.True(ui.Click(path), $"The press did not reach {path}");

    [Fact]
    public void The_research_strip_says_press_again_and_its_start_button_asks_the_start_question()
    {
        ResearchGame g = ResearchGame.NewGame();
        ResearchUnit first = g.Unit(0);
        // Paid for in advance, so that a lack of coins cannot be what stops the start.
        g.Pay(first);
        g.ShowSectionOf(first);
        g.Game.Advance(1);
        g.PressTile(first);
        Assert.Equal(("Press the tile again to start, or press Start.", "Start", true), Offer(g.Ui, Strip));

        Press(g.Ui, Strip + "ActionButton");
        Assert.Equal("Start research: " + first.Name + " ?", g.Ui.Get<Label>(Question + "Text").Text);
        // The strip must give way to the question it raised.
        Assert.False(g.Panel.DescriptionPanel.Active, "The strip stayed over the question");
        Press(g.Ui, Question + "OkButton");
        Assert.True(first.IsAtProgress);
    }

    [Fact]
    public void A_locked_research_has_its_start_button_off_until_it_opens_while_described()
    {
        ResearchGame g = ResearchGame.NewGame();
        ResearchUnit second = g.Unit(1);
        // With the coins provided, the lock is the one reason left for the button to be off.
        g.Pay(second);
        g.ShowSectionOf(second);
        g.Game.Advance(1);
        g.PressTile(second);
        Assert.Equal(("Press the tile again to start, or press Start.", "Start", false), Offer(g.Ui, Strip));
        Assert.False(g.Ui.Find(Strip + "ActionHint")!.ActiveInHierarchy, "The strip asks for a press that does nothing");
        // The result is ignored on purpose: what matters is that no question appears.
        g.Ui.Click(Strip + "ActionButton");
        Assert.False(g.Ui.Find("Dialogs/ConfirmationPanel")!.Active, "An off button asked to start a locked research");

        // Opens the research while its strip is still showing. The tile is not pressed again, so
        // the strip has to refresh its button and hint by itself.
        g.Open(1);
        Assert.True(g.Ui.Get<Button>(Strip + "ActionButton").IsUsable, "The button stayed off once the research opened");
        Assert.True(g.Ui.Find(Strip + "ActionHint")!.ActiveInHierarchy);
        Press(g.Ui, Strip + "ActionButton");
        Assert.True(g.Ui.Find("Dialogs/ConfirmationPanel")!.Active);
    }

    [Fact]
    public void Without_the_coins_the_start_button_says_so_as_the_second_press_does()
    {
        ResearchGame g = ResearchGame.NewGame();
        ResearchUnit first = g.Unit(0);
        // Takes the coins away before the tile is described. Unlike a locked research, one that is
        // too dear keeps a working button, which answers with a message and neither asks nor
        // starts.
        g.Game.CommonWorld.DecreaseCashProfit(g.Coins);
        g.ShowSectionOf(first);
        g.Game.Advance(1);
        g.PressTile(first);
        Press(g.Ui, Strip + "ActionButton");
        Assert.False(g.Ui.Find("Dialogs/ConfirmationPanel")!.Active);
        Assert.False(first.IsAtProgress);
        Assert.Equal("Not enough coins to start this research.", g.Ui.Get<Label>("Dialogs/InformationPanel/Text").Text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1000, false)] // the common storage holds the most it may: the second press buys nothing
    public void The_shop_tiles_buy_button_opens_the_purchase_pad_unless_the_storage_is_full(int heldMasks, bool usable)
    {
        var s = new ShopScene(ShopScene.Content(1000, 1, heldMasks));
        s.OpenShop();
        s.Game.Advance(1);
        s.Press(Masks);
        Assert.Equal(("Press the tile again to buy, or press Buy.", "Buy", usable), Offer(s.Ui, UnitBox));

        // The two checks below are opposites: a usable button swaps the description for the
        // purchase pad, while one that is off leaves the description open and no pad showing.
        s.Ui.Click(UnitBox + "ActionButton");
        Assert.Equal(usable, s.Shown(ShopScene.Pad.TrimEnd('/')));
        Assert.Equal(!usable, s.Shown(ShopScene.Description));
        if (usable)
            Assert.Equal("Face masks :", s.Label(ShopScene.Pad + "NameText"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)] // at the most that may be held
    public void The_boost_tiles_buy_button_opens_the_slider_picker_unless_the_boost_is_at_its_maximum(int held, bool usable)
    {
        // Gives the boost with index 0 the tested amount and the others none, under a maximum of
        // 5. Holding 0 leaves room to buy; holding 5 meets the limit exactly and must already turn
        // the button off.
        var s = new BoostsScene(c => c with
        {
            MaxBoostAmountAtStorage = 5,
            Boosts = [.. c.Boosts.Select(b => b with { DefaultAmount = b.BoostIndex == 0 ? held : 0 })],
        });
        // Plenty of coins, so that the price cannot be what decides the button's state.
        s.Game.CommonWorld.IncreaseCashProfit(2_000_000_000, updateText: false);
        s.OpenShopSection();
        s.Press(BoostsScene.ShopTile(0));
        Assert.Equal(("Press the tile again to buy, or press Buy.", "Buy", usable), Offer(s.Ui, BoostsScene.Description));

        s.Ui.Click(BoostsScene.Description + "ActionButton");
        Assert.Equal(usable, s.Shown(BoostsScene.SliderPicker));
        Assert.Equal(!usable, s.Shown(BoostsScene.Description));
    }

    [Fact]
    public void A_row_of_the_common_storage_offers_deliver_only_in_delivery_mode_and_the_button_opens_the_pad()
    {
        var s = new PlayedScene(TestGame.NewGame(SuppliesGame.Calm()));
        string row = PlayedScene.Storage + "UnitsScrollView/Content/Row0";
        s.Scene.Screen.Layout.StorageButton.Click();
        s.Game.Advance(1);
        s.Press(row);
        Assert.True(s.Ui.Find(UnitBox.TrimEnd('/'))!.Active);
        // Outside delivery mode the button is hidden altogether, not merely switched off as on the
        // other tiles.
        Assert.False(s.Ui.Find(UnitBox + "ActionButton")!.ActiveInHierarchy, "Outside delivery mode a second press delivers nothing");
        // Pressed a second time to close the storage, so that it can be entered again from a
        // sector.
        s.Scene.Screen.Layout.StorageButton.Click();

        s.Open(0);
        // Enters the storage in delivery mode. The row's path is the same as before, so the mode
        // alone makes the difference in what the description offers.
        s.Press(PlayedScene.Panel + "AddUnitButton");
        s.Game.Advance(1);
        s.Press(row);
        Assert.Equal(("Press the row again to deliver, or press Deliver.", "Deliver", true), Offer(s.Ui, UnitBox));
        s.Press(UnitBox + "ActionButton");
        Assert.True(s.Ui.Find(PlayedScene.Picker.TrimEnd('/'))!.Active, "The Deliver button opened no pad");
        Assert.False(s.Ui.Find(UnitBox.TrimEnd('/'))!.Active);
        // The pad must be for the unit whose row was pressed, here the first in the list.
        Assert.Equal(s.Common.UnitsList[0].Name + " :", s.Label(PlayedScene.Picker + "NameText"));
    }
}
