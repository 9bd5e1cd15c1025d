/*
 * Drives the shop through the widgets of a real main scene and checks what the player would see:
 * which section, tile, description or digit pad is shown. Most checks follow from the press count
 * on a tile, where one press describes the kind and a second quick one opens the picker if the
 * kind is on sale and has room. Time moves only when a scene helper advances it, so presses made
 * in a row count as quick.
 */
using Cordon.Game.Economy;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Supplies;

namespace Cordon.Game.Tests.Shop;

/// <summary>The shop window: opened from the top bar, its sections and tabs, and its unit tiles covered, described and picked.</summary>
public sealed class ShopWindowTests
{
    private const string Gloves = "Panels/ShopPanel/SectionsScrollView/Content/IPMUnitsPanel/Tile2";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this scene is a fresh game every
    /// time and no test sees another's purchases or open panels.
    /// </summary>
    private readonly ShopScene _s = new(SuppliesGame.Calm());

    [Fact]
    public void The_top_bar_opens_the_shop_at_its_protective_means_with_a_tile_per_kind_and_closes_it()
    {
        // Research is opened first so that opening the shop has another window to close.
        _s.Scene.ResearchPanel.OpenPanel();
        _s.OpenShop();

        Assert.False(_s.Scene.ResearchPanel.IsShown, "The shop opened over the research window");
        Assert.Equal("Shop", _s.Label(ShopScene.Shop + "ShopPanelTable"));
        Assert.Equal(new[] { "Protection", "Medicine", "Boosts", "Coins" },
            Enumerable.Range(0, 4).Select(i => _s.Label($"{ShopScene.Shop}SectionButton{i}/Caption")));
        Assert.Equal(ShopPanel.IPMSection, _s.ShopPanel.DisplayedSection);
        Assert.Equal(14, _s.ShopPanel.IPMUnitsShopPanels.Count);
        Assert.Equal(10, _s.ShopPanel.MedicineUnitsShopPanels.Count);
        Assert.Equal("Face masks", _s.Label(ShopScene.IPMTile(0) + "/NameText"));
        Assert.Equal("1", _s.Label(ShopScene.IPMTile(0) + "/PriceText"));
        Assert.False(_s.Shown(ShopScene.IPMTile(0) + "/InactivatePanelImg"));
        Assert.True(_s.Shown(Gloves + "/InactivatePanelImg"), "Gloves are not on sale in a new game");

        _s.Press(ShopScene.Shop + "SectionButton1");
        Assert.True(_s.Shown(ShopScene.MedicineTile(0)));
        Assert.False(_s.Shown(ShopScene.IPMTile(0)));
        Assert.Equal("Fever reducers", _s.Label(ShopScene.MedicineTile(0) + "/NameText"));

        // The same top bar button closes the open shop. Medicine was the last section displayed,
        // so the reopening below also shows that the shop returns to its first section.
        _s.Scene.Screen.Layout.ShopButton.Click();
        Assert.False(_s.ShopPanel.IsShown);
        _s.OpenShop();
        Assert.Equal(ShopPanel.IPMSection, _s.ShopPanel.DisplayedSection);
        _s.Press(ShopScene.Shop + "CloseButton");
        Assert.False(_s.ShopPanel.IsShown);
    }

    [Fact]
    public void A_covered_tile_only_describes_its_kind_until_research_puts_it_on_sale()
    {
        _s.OpenPicker(Gloves);
        Assert.True(_s.Shown(ShopScene.Description));
        Assert.Equal("Gloves", _s.Label(ShopScene.Description + "/UnitName"));
        Assert.False(_s.Shown(ShopScene.Pad.TrimEnd('/')));

        // What the completion of the research that sells gloves does.
        StorageUnit gloves = _s.ShopPanel.IPMUnitsShopPanels[SuppliesGame.Gloves].LoadedUnit!;
        // The tile and its unit are changed separately, and both are done before the cover and the
        // picker are checked again.
        _s.ShopPanel.ActivateResearchedIPMUnitAtShopPanel(SuppliesGame.Gloves);
        gloves.SetAvailableAtStore();

        Assert.False(_s.Shown(Gloves + "/InactivatePanelImg"));
        _s.OpenPicker(Gloves);
        Assert.True(_s.Shown(ShopScene.Pad.TrimEnd('/')));
        Assert.Equal("Gloves :", _s.Label(ShopScene.Pad + "NameText"));
    }

    [Fact]
    public void Three_quick_presses_on_a_tile_describe_pick_and_describe_again()
    {
        string masks = ShopScene.IPMTile(0);
        _s.OpenShop();
        // No game time passes between the presses. The second completes a pair and uses it up, so
        // the third starts a new pair and describes, although it follows just as quickly.
        _s.Press(masks);
        Assert.True(_s.Shown(ShopScene.Description));
        Assert.False(_s.Shown(ShopScene.Pad.TrimEnd('/')));
        _s.Press(masks);
        Assert.True(_s.Shown(ShopScene.Pad.TrimEnd('/')));
        Assert.False(_s.Shown(ShopScene.Description));
        // The pad is closed before the third press, so finding it hidden at the end shows that
        // this press did not reopen it.
        _s.Press(ShopScene.Pad + "CancelButton");
        _s.Press(masks);
        Assert.True(_s.Shown(ShopScene.Description));
        Assert.False(_s.Shown(ShopScene.Pad.TrimEnd('/')));
    }

    [Fact]
    public void A_tile_whose_kind_left_the_storage_loses_its_maximum_label_and_sells_again()
    {
        // Holding 1000 of a maximum of 1000 leaves no room, which is what puts the maximum label
        // on the tile.
        var s = new ShopScene(ShopScene.Content(1000, 1, 1000));
        string masks = ShopScene.IPMTile(0);
        s.OpenShop();
        Assert.True(s.Shown(masks + "/MaxAmountTableObj"));
        // OpenPicker opens the shop only when it is hidden, so closing it here makes the shop open
        // anew after the stock is gone.
        s.Press(ShopScene.Shop + "CloseButton");

        s.Common.RemoveStorageUnit(s.Common.Find(SuppliesGame.Masks)!, 1000);
        s.OpenPicker(masks);

        Assert.False(s.Shown(masks + "/MaxAmountTableObj"));
        Assert.True(s.Shown(ShopScene.Pad.TrimEnd('/')));
        Assert.Equal("1 000", s.Label(ShopScene.Pad + "MaxValue"));
    }

    [Fact]
    public void Closing_every_panel_closes_the_shop_and_its_picker()
    {
        _s.OpenPicker(ShopScene.IPMTile(0));
        _s.Game.GameManager.PanelsGameManagerProporties.CloseAllOpenedPanels();
        Assert.False(_s.ShopPanel.IsShown);
        Assert.False(_s.Shown(ShopScene.Pad.TrimEnd('/')));
        // The pad's background is a widget of its own beside the pad, so it is checked separately.
        Assert.False(_s.Shown(ShopScene.Pad.TrimEnd('/') + "Background"));
    }
}
