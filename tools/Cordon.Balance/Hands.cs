using System.Globalization;
using Cordon.Game.Economy;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Balance;

/// <summary>
/// What a scripted player can do, done the way a player does it: every action opens its panel from the top bar or
/// the map and presses the buttons, toggles, tiles and keys the panel shows (a widget scrolled out of sight is pressed
/// as if the player had scrolled to it). Nothing here writes the game's state; the player reads what the screen shows.
/// Each press that a player could not make (a hidden or unusable widget) makes the action fail.
/// </summary>
public sealed class Hands(HeadlessGame game)
{
    private const string SectorPanelPath = "Panels/SectorPanel/";
    private const string Confirmation = "Dialogs/ConfirmationPanel/";
    private const string StoragePad = "Dialogs/ConfirmationPanelWithCalculatorStorage/";
    private const string ShopPad = "Dialogs/ConfirmationPanelWithCalculator/";
    private const string ResearchWindow = "Panels/ResearchPanel/";
    private const string BoostPicker = "Dialogs/CommonBoostsPanel/BoostPanelContent/BoostPanel";
    private const string SliderStore = "Dialogs/ConfirmationPanelWithSliderStore/";

    public HeadlessGame Game { get; } = game;

    private MainScene Scene => Game.MainScene;

    private UiRoot Ui => Scene.Ui;

    public double Coins => Game.CommonWorld.CashProfit;

    /// <summary>Switches a measure kind on in a sector: the sector's land, the kind's toggle, OK.</summary>
    public bool ActivateMode(Sector sector, int kind)
    {
        return OpenSector(sector) && Press($"{SectorPanelPath}ModesScrollView/Content/ModePanel{kind}/ModeToggle")
            && Press(Confirmation + "OkButton") && sector.modes.Any(m => m is Mode mode && mode.ModeIndex == kind);
    }

    /// <summary>Raises an active measure of a sector to the level research has opened: the row's level button, OK.</summary>
    public bool ImproveMode(Sector sector, int kind)
    {
        return OpenSector(sector) && Press($"{SectorPanelPath}ModesScrollView/Content/ModePanel{kind}/LevelButton")
            && Press("Dialogs/ConfirmationImprovementModePanel/OkButton");
    }

    /// <summary>Delivers supplies from the common storage: the sector's add button, the kind's row twice, the amount, OK.</summary>
    public bool Deliver(Sector sector, int unitIndex, int amount)
    {
        if (!OpenSector(sector) || !Press(SectorPanelPath + "AddUnitButton"))
            return false;
        CommonStorageUnitPanel? row = Scene.CommonStoragePanel.UnitsPanelsList.FirstOrDefault(r => r.RowObject.Active && r.LoadedUnit?.unitIndex == unitIndex);
        if (row == null)
            return Close(Scene.CommonStoragePanel.IsShown, "Panels/CommonStoragePanel/CloseButton");
        ForgetEarlierPresses();
        if (!Press(row.RowObject) || !Press(row.RowObject))
            return Close(Scene.CommonStoragePanel.IsShown, "Panels/CommonStoragePanel/CloseButton");
        return Type(StoragePad, amount);
    }

    /// <summary>Starts a research: the top bar's research button, its section, its tile twice, OK.</summary>
    public bool StartResearch(ResearchUnit unit)
    {
        ResearchUnitPanel? tile = ShowTileOf(unit);
        if (tile == null)
            return false;
        ForgetEarlierPresses();
        bool started = Press(tile.TileObject) && Press(tile.TileObject) && Press(Confirmation + "OkButton") && unit.IsAtProgress;
        Close(Scene.ResearchPanel.IsShown, "TopBar/ResearchButton");
        return started;
    }

    /// <summary>Opens the research window at a research's section and closes it again (a finished research is taken in).</summary>
    public void ShowResearch(ResearchUnit unit)
    {
        ShowTileOf(unit);
        Close(Scene.ResearchPanel.IsShown, "TopBar/ResearchButton");
    }

    /// <summary>Uses a held boost on a running research: its tile's boost button, then the boost in the picker.</summary>
    public bool BoostResearch(ResearchUnit unit, int boost)
    {
        ResearchUnitPanel? tile = ShowTileOf(unit);
        if (tile == null)
            return false;
        Node? button = tile.TileObject.Find("BoostButton");
        bool used = button != null && Press(button) && Press(BoostPicker + boost.ToString(CultureInfo.InvariantCulture));
        Close(Ui.Find("Dialogs/CommonBoostsPanel")?.ActiveInHierarchy == true, "Dialogs/CommonBoostsPanel/CloseButton");
        Close(Scene.ResearchPanel.IsShown, "TopBar/ResearchButton");
        return used;
    }

    /// <summary>Buys supplies into the common storage: the shop, the kind's tile twice, the amount on the pad, OK.</summary>
    public bool BuyUnits(int unitIndex, int amount)
    {
        OpenShop();
        ShopPanel shop = Scene.ShopPanel;
        UnitShopPanel? tile = shop.IPMUnitsShopPanels.Concat(shop.MedicineUnitsShopPanels)
            .FirstOrDefault(t => t.LoadedUnit?.unitIndex == unitIndex && !t.IsCovered);
        bool bought = false;
        if (tile != null)
        {
            Press(ShopPanelPath + "SectionButton" + (tile.LoadedUnit!.IsIPM ? ShopPanel.IPMSection : ShopPanel.MedicineSection));
            ForgetEarlierPresses();
            bought = Press(tile.TileObject) && Press(tile.TileObject) && Type(ShopPad, amount);
        }
        Close(shop.IsShown, ShopPanelPath + "CloseButton");
        return bought;
    }

    /// <summary>Buys one boost: the shop, its boosts section, the boost's tile twice, OK under the slider.</summary>
    public bool BuyBoost(int boost)
    {
        OpenShop();
        Press(ShopPanelPath + "SectionButton" + ShopPanel.BoostsSection);
        Node? tile = Ui.Find(ShopPanelPath + "SectionsScrollView")?.SelfAndDescendants()
            .FirstOrDefault(n => n.Name == "BoostShopPanel" + boost.ToString(CultureInfo.InvariantCulture));
        ForgetEarlierPresses();
        bool bought = tile != null && Press(tile) && Press(tile) && Press(SliderStore + "OkButton");
        Close(Scene.ShopPanel.IsShown, ShopPanelPath + "CloseButton");
        return bought;
    }

    private const string ShopPanelPath = "Panels/ShopPanel/";

    private void OpenShop()
    {
        if (!Scene.ShopPanel.IsShown)
            Scene.Screen.Layout.ShopButton.Click();
    }

    /// <summary>Shows a sector in the sector panel: its land on the map, after closing the panel that covers the map.</summary>
    private bool OpenSector(Sector sector)
    {
        SectorPanel panel = Scene.Screen.SectorPanel;
        bool shown = Ui.Find(SectorPanelPath.TrimEnd('/'))!.ActiveInHierarchy;
        if (shown && ReferenceEquals(panel.openedSector, sector))
            return true;
        if (shown)
            Press(SectorPanelPath + "CloseButton");
        Ui.Click(Scene.Screen.Map.PointOn(sector.SectorIndex));
        return ReferenceEquals(panel.openedSector, sector) && Ui.Find(SectorPanelPath.TrimEnd('/'))!.ActiveInHierarchy;
    }

    private ResearchUnitPanel? ShowTileOf(ResearchUnit unit)
    {
        ResearchPanel panel = Scene.ResearchPanel;
        ResearchUnitPanel? tile = panel.ResearchSequencePanels.SelectMany(r => r.ResearchUnitPanels)
            .FirstOrDefault(t => ReferenceEquals(t.LoadedResearchUnit, unit));
        if (tile == null)
            return null;
        if (!panel.IsOpen)
            Press("TopBar/ResearchButton");
        Press(ResearchWindow + "SectionButton" + tile.BoundToCommonResearchPanelIndex.ToString(CultureInfo.InvariantCulture));
        return tile.TileObject.ActiveInHierarchy ? tile : null;
    }

    /// <summary>Types an amount on a shown digit pad and presses OK; the pad must have closed.</summary>
    private bool Type(string pad, int amount)
    {
        foreach (char digit in amount.ToString(CultureInfo.InvariantCulture))
            Press(pad + "Key" + digit);
        bool ok = Press(pad + "OkButton");
        bool closed = Ui.Find(pad.TrimEnd('/'))?.ActiveInHierarchy != true;
        if (!closed)
            Press(pad + "CancelButton");
        return ok && closed;
    }

    /// <summary>Lets the double-press window of an earlier press run out, as a player's pause does.</summary>
    private void ForgetEarlierPresses() => Game.Advance(1, 0.5);

    private bool Close(bool shown, string path)
    {
        if (shown)
            Press(path);
        return false;
    }

    private bool Press(string path) => Ui.Find(path) is { } node && Press(node);

    private static bool Press(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        switch (node)
        {
            case Button { IsUsable: true } button:
                button.Click();
                return true;
            case Toggle { IsUsable: true } toggle:
                toggle.Click();
                return true;
            default:
                return false;
        }
    }
}
