using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Scenes;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shop;

/// <summary>
/// The real main scene of a new game with the shop opened from the top bar, played through its widgets: the section
/// tabs, the unit tiles and the digit pad of the purchase picker.
/// </summary>
internal sealed class ShopScene
{
    public const string Shop = "Panels/ShopPanel/";
    public const string Pad = DigitPadKeys.ShopPad;
    public const string Description = "Dialogs/UnitDescriptionPanel";

    public ShopScene(GameContent content) => Game = TestGame.NewGame(content);

    public TestGame Game { get; }

    public MainScene Scene => Game.Host.MainScene;

    public UiRoot Ui => Scene.Ui;

    public ShopPanel ShopPanel => Scene.ShopPanel;

    public CommonStorage Common => (CommonStorage)Game.GameManager.CommonStorage;

    /// <summary>
    /// The calm game with a common storage that holds at most <paramref name="max"/> of a kind, a pad that takes at
    /// least <paramref name="min"/>, <paramref name="heldMasks"/> face masks (1 coin each) in the common storage and
    /// <paramref name="coins"/> to spend.
    /// </summary>
    public static GameContent Content(int max, int min, int heldMasks, double coins = 1_000_000) =>
        SuppliesGame.Calm()
            .WithUnits(u => u with
            {
                MaxUnitAmountStorage = max,
                MinSelectionAmountAtCalculatorEverywhere = min,
                CommonStorageDefaults = heldMasks > 0 ? [new UnitStock { UnitIndex = SuppliesGame.Masks, DefaultQuantity = heldMasks }] : [],
            })
            .WithSimulation(s => s with { Treasury = s.Treasury with { DefaultCashProfit = coins } });

    public static string IPMTile(int i) => $"{Shop}SectionsScrollView/Content/IPMUnitsPanel/Tile{i}";

    public static string MedicineTile(int i) => $"{Shop}SectionsScrollView/Content/MedicineUnitsPanel/Tile{i}";

    public string Label(string path) => Ui.Get<Label>(path).Text;

    public bool Shown(string path) => Ui.Find(path)?.ActiveInHierarchy ?? false;

    public void Press(string path) => Assert.True(Ui.Click(path), $"The press did not reach {path}");

    public void OpenShop()
    {
        Scene.Screen.Layout.ShopButton.Click();
        Assert.True(ShopPanel.IsShown, "The shop button did not open the shop");
    }

    /// <summary>Opens the shop and double-presses a tile, after any earlier press has been forgotten.</summary>
    public void OpenPicker(string tile)
    {
        if (!ShopPanel.IsShown)
            OpenShop();
        Game.Advance(1);
        Press(tile);
        Press(tile);
    }

    /// <summary>Presses keys of the pad: digits, "00", "<" for backspace, "M" for the maximum key.</summary>
    public void Keys(string keys)
    {
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            DigitPadKeys.Press(Ui, Pad, key switch { "<" => "BackspaceKey", "M" => "MaxKey", _ => "Key" + key });
    }

    /// <summary>What the pad shows: the amount, the limit message (empty when hidden), whether OK is pressable.</summary>
    public (string Amount, string Message, bool Ok) PadShows() =>
        (Label(Pad + "AmountTxt"), Shown(Pad + "MinAndMaxTable") ? Label(Pad + "MinAndMaxTable") : "",
            Ui.Get<Button>(Pad + "OkButton").Interactable);
}
