/*
 * Plays deliveries by pressing UI paths in a hosted main scene, then compares what the labels show
 * with the state of the simulation behind them. PickForSector walks from the map through the
 * sector panel to the open digit pad, and Deliver adds the typing and the OK; tests that look at
 * the steps in between finish by hand. xUnit builds the class anew for each test, so each starts
 * with its own game of two calm sectors. Advance moves the game's time, both to run batches down
 * and to let the double-press window pass.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Game.Tests.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.StoragePanels;

/// <summary>
/// Deliveries as the player makes them in the real main scene: the sector panel's add button, a row of the common
/// storage, the digit pad, OK; and the sector's unit tiles that follow the delivered units.
/// </summary>
public sealed class StoragePanelsSceneTests
{
    private const string Storage = "Panels/CommonStoragePanel/";
    /// <summary>
    /// Ends in a slash so that key names append directly; finding the pad itself takes
    /// TrimEnd('/').
    /// </summary>
    private const string Picker = DigitPadKeys.StoragePad;
    private const string Tile0 = "Panels/SectorPanel/UnitsScrollView/Content/UnitTile0/";

    // Sector 0 has 1 000 people and nobody infects them.
    private readonly TestGame _game = TestGame.NewGame(SuppliesGame.Calm());

    private MainScene Scene => _game.Host.MainScene;

    private UiRoot Ui => Scene.Ui;

    private Sector Sector => _game.Sectors[0];

    private CommonStorage Common => (CommonStorage)_game.GameManager.CommonStorage;

    private MainSceneLang Text => _game.GameManager.LanguageSystem.MainSceneText;

    private string Label(string path) => Ui.Get<Label>(path).Text;

    private static string Row(int i) => Storage + "UnitsScrollView/Content/Row" + i;

    /// <summary>
    /// A row's number is the entry's place in UnitsList, so it is looked up by kind when needed: a
    /// fully delivered entry leaves the list and the places shift. A kind that is not listed gives
    /// -1, which is no row.
    /// </summary>
    private int RowOf(int kind) => Common.UnitsList.ToList().FindIndex(u => u.unitIndex == kind);

    /// <summary>
    /// Fails the test when nothing takes the press. Where a press may be refused, as on a greyed
    /// row or on the map during a delivery, the tests call Ui.Click and ignore its result.
    /// </summary>
    private void Click(string path) => Assert.True(Ui.Click(path), "The press did not reach " + path);

    /// <summary>Opens the sector, presses add supplies and picks the kind's row; the picker is open.</summary>
    private void PickForSector(int kind)
    {
        // A panel that is already shown is used as it is, whichever sector it holds, so call this
        // only with sector 0 open or none.
        if (!Scene.Screen.SectorPanel.IsShown)
            Ui.Click(Scene.Screen.Map.PointOn(0));
        Click("Panels/SectorPanel/AddUnitButton");
        // Earlier presses are forgotten once their double-press window is over.
        _game.Advance(1);
        // Two presses with no time between them make the double press that picks a kind; a single
        // one only describes it.
        Click(Row(RowOf(kind)));
        Click(Row(RowOf(kind)));
    }

    /// <summary>
    /// One second of game time passes in PickForSector before the units arrive, so a wait that
    /// follows this call is measured from the delivery itself.
    /// </summary>
    private void Deliver(int kind, int amount)
    {
        PickForSector(kind);
        DigitPadKeys.Type(Ui, Picker, amount);
        Click(Picker + "OkButton");
    }

    [Fact]
    public void A_delivery_shows_its_tile_lowers_the_common_storage_and_lowers_the_sectors_risk()
    {
        // Both risks start at 40, the mark that the last assertion measures against.
        Sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 40);
        int before = Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount;

        PickForSector(SuppliesGame.Masks);
        Assert.True(Scene.Screen.SectorPanel.IsShown);
        // Under the common storage the sector panel still counts as shown but is fully
        // transparent; the OK brings its alpha back to 1.
        Assert.Equal(0, Scene.Screen.SectorPanel.CanvasGroup.Alpha);
        Assert.Equal(Text.commonStorageText[0], Label(Storage + "CommonStorageTable"));
        DigitPadKeys.Type(Ui, Picker, 500);
        Assert.Equal("500", Label(Picker + "AmountTxt"));
        Click(Picker + "OkButton");

        Assert.False(Ui.Find("Panels/CommonStoragePanel")!.Active);
        Assert.False(Ui.Find(Picker.TrimEnd('/'))!.Active);
        Assert.Equal(1, Scene.Screen.SectorPanel.CanvasGroup.Alpha);
        Assert.False(((UnitsManager)_game.GameManager.UnitsManager).ActiveAddUnitToSectorMode);
        StorageUnit held = Assert.Single(((SectorStorage)Sector.sectorStorage).UnitsList);
        Assert.Equal(500, held.CurrentTotalAmount);
        Assert.Equal(held.Name, Label(Tile0 + "NameTxt"));
        Assert.Equal("500", Label(Tile0 + "AmountTxt"));
        // A fresh batch of masks lasts 600 s, hence 10:00.
        Assert.Equal("10:00", Label(Tile0 + "ResidueActiveTimeTxt"));
        Assert.Equal(Text.timeUnits[0], Label(Tile0 + "TimeUnit"));
        Assert.Equal(before - 500, Common.Find(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.True(Sector.PopulationInfectionRisk < 40, $"The risk stayed at {Sector.PopulationInfectionRisk}");
    }

    [Fact]
    public void While_units_go_to_a_sector_the_map_opens_no_other_sector_and_the_delivery_keeps_its_target()
    {
        PickForSector(SuppliesGame.Masks);
        // Cancel closes only the pad: the common storage stays open, and with it the delivery to
        // sector 0.
        Click(Picker + "CancelButton");

        Ui.Click(Scene.Screen.Map.PointOn(1));

        Assert.Same(Sector, Scene.Screen.SectorPanel.openedSector);
        Assert.False(_game.Sectors[1].IsOpenAtSectorPanel);
        // Closing the storage ends the delivery, so the same press on the map now opens sector 1.
        Click(Storage + "CloseButton");
        Ui.Click(Scene.Screen.Map.PointOn(1));
        Assert.Same(_game.Sectors[1], Scene.Screen.SectorPanel.openedSector);
    }

    [Fact]
    public void The_pad_ends_at_the_room_the_sector_has_for_the_kind_not_at_the_huge_entry()
    {
        StorageUnit entry = Common.Find(SuppliesGame.Masks)!;
        // With over a million in stock, only the sector's need can hold the pad's maximum down to
        // four digits.
        Assert.True(entry.CurrentTotalAmount > 1_000_000);
        // Everyone alive needs protection: the 1 000 healthy people and the one infected.
        Assert.Equal(1001, (int)entry.GetNeedUnitsAmount(Sector));

        PickForSector(SuppliesGame.Masks);
        Assert.Equal("1 001", Label(Picker + "MaxValue"));
        Click(Picker + "CancelButton");
        Click(Storage + "CloseButton");

        Deliver(SuppliesGame.Masks, 400);
        PickForSector(SuppliesGame.Masks);
        // The 400 units already held count against the need: 1 001 - 400 = 601.
        Assert.Equal("601", Label(Picker + "MaxValue"));

        // Delivering up to the need greys the kind out for this sector.
        DigitPadKeys.Press(Ui, Picker, "MaxKey");
        Assert.Equal("601", Label(Picker + "AmountTxt"));
        Click(Picker + "OkButton");
        Click("Panels/SectorPanel/AddUnitButton");
        // The sector now holds 400 + 601 = 1 001 units, its whole need, so the row must be
        // inactive and open no pad.
        Ui.Click(Row(RowOf(SuppliesGame.Masks)));
        Assert.True(Ui.Find(Row(RowOf(SuppliesGame.Masks)) + "/InactivePanel")!.Active);
        Assert.False(Ui.Find(Picker.TrimEnd('/'))!.Active);
    }

    [Fact]
    public void The_tile_counts_the_time_down_while_the_sector_is_shown()
    {
        Deliver(SuppliesGame.Masks, 500);
        _game.Advance(5);
        // Five seconds leave 595 s, but the tile moves in steps and still reads 596 s, or 9:56.
        // The next wait is a round 60 s, so the lag stays the same and the label drops by exactly
        // one minute.
        Assert.Equal("9:56", Label(Tile0 + "ResidueActiveTimeTxt"));
        _game.Advance(60);
        Assert.Equal("8:56", Label(Tile0 + "ResidueActiveTimeTxt"));
    }

    [Fact]
    public void A_batch_that_ended_in_the_background_is_gone_when_the_sector_is_shown_again()
    {
        Deliver(SuppliesGame.Masks, 500);
        // Read while the batch still acts, so that the zero at the end is known to come from
        // giving back a real effect: 500 masks at 0.2 people each protect 100.
        double protection = Sector.CounterOfPopulationProtectedAboveInfectionRisk;
        // With the panel closed no tile counts the batch down, so its 600 s must run out in the
        // background during the 630 s that follow.
        Scene.Screen.SectorPanel.ClosePanel();

        _game.Advance(SuppliesGame.MasksSeconds + 30);
        Ui.Click(Scene.Screen.Map.PointOn(0));

        Assert.Empty(Sector.sectorStorage.Units);
        Assert.False(Ui.Find(Tile0.TrimEnd('/'))!.Active);
        Assert.True(protection > 0);
        Assert.Equal(0, Sector.CounterOfPopulationProtectedAboveInfectionRisk, 5);
    }

    [Fact]
    public void The_top_bar_lists_every_entry_in_place_of_the_sector_panel_which_stays_closed_after()
    {
        Ui.Click(Scene.Screen.Map.PointOn(0));
        Scene.Screen.Layout.StorageButton.Click();

        Assert.False(Scene.Screen.SectorPanel.IsShown);
        for (int i = 0; i < Common.UnitsList.Count; i++)
            Assert.Equal(Common.UnitsList[i].Name, Label(Row(i) + "/NameTxt"));
        // The row after the last entry exists but must be hidden, or the list would show a row
        // with no entry behind it.
        Assert.False(Ui.Find(Row(Common.UnitsList.Count))!.Active);
        // Outside a delivery a press describes the kind and a double press opens no picker.
        StorageUnit first = Common.UnitsList[0];
        Click(Row(0));
        Assert.True(Ui.Find("Dialogs/UnitDescriptionPanel")!.Active);
        Assert.Equal(first.Name, Label("Dialogs/UnitDescriptionPanel/UnitName"));
        Assert.Equal(first.DefaultActiveTimeSecondsText, Label("Dialogs/UnitDescriptionPanel/Facts/ActiveTimeTxt"));
        Assert.Equal(first.Description, Label("Dialogs/UnitDescriptionPanel/Description"));
        // No time has passed since the press above, so this makes a double press.
        Click(Row(0));
        Assert.False(Ui.Find(Picker.TrimEnd('/'))!.Active);

        Click(Storage + "CloseButton");
        Assert.False(Scene.Screen.SectorPanel.IsShown);
        Assert.Null(Scene.Screen.SectorPanel.openedSector);
    }

    [Fact]
    public void Units_arriving_for_a_listed_entry_redraw_its_row_and_leave_the_other_rows_alone()
    {
        Scene.Screen.Layout.StorageButton.Click();
        int row = RowOf(SuppliesGame.Masks);
        StorageUnit entry = Common.UnitsList[row];
        // Row 0 serves as the witness that must not change, or row 1 when the masks themselves are
        // in row 0.
        string other = Label(Row(row == 0 ? 1 : 0) + "/AmountTxt");
        StorageUnit bought = ((UnitsManager)_game.GameManager.UnitsManager).GetUnitFromStaticUnitsPool(SuppliesGame.Masks);
        // The change is whatever brings the total to 999 999, which is shown in full digits. From
        // the new game's 300 000 000 masks it is negative: -299 000 001.
        bought.ChangedTotalAmount = 999_999 - entry.CurrentTotalAmount;

        Common.AddUnitToStorage(bought, true);

        Assert.Equal("999 999", Label(Row(row) + "/AmountTxt"));
        Assert.Equal(other, Label(Row(row == 0 ? 1 : 0) + "/AmountTxt"));
    }

    [Fact]
    public void In_a_delivery_the_first_press_describes_the_kind_and_only_a_quick_second_one_picks_it()
    {
        Ui.Click(Scene.Screen.Map.PointOn(0));
        Click("Panels/SectorPanel/AddUnitButton");
        string row = Row(RowOf(SuppliesGame.Masks));

        Click(row);
        Assert.True(Ui.Find("Dialogs/UnitDescriptionPanel")!.Active);
        Assert.Equal("20%", Label("Dialogs/UnitDescriptionPanel/Facts/EffectValue"));
        // Lets the double-press window pass, so the next press counts as a first one again and
        // only the press after that, with no wait between, picks the kind.
        _game.Advance(1);
        Click(row);
        Assert.False(Ui.Find(Picker.TrimEnd('/'))!.Active);

        Click(row);
        Assert.True(Ui.Find(Picker.TrimEnd('/'))!.Active);
        Assert.False(Ui.Find("Dialogs/UnitDescriptionPanel")!.Active);
        Assert.True(Scene.CommonStoragePanel.UnitsPanelsList[RowOf(SuppliesGame.Masks)].TwoClick);
    }

    [Fact]
    public void A_press_on_a_sector_tile_describes_its_kind()
    {
        Deliver(SuppliesGame.Masks, 500);
        Click(Tile0 + "Button");
        Assert.Equal(Label(Tile0 + "NameTxt"), Label("Dialogs/UnitDescriptionPanel/UnitName"));
        // Closing the sector panel must also close the description that was opened from its tile.
        Scene.Screen.SectorPanel.ClosePanel();
        Assert.False(Ui.Find("Dialogs/UnitDescriptionPanel")!.Active);
    }

    /// <summary>
    /// Zero gives an empty text, and shortened amounts are cut to one decimal, not rounded: 123 456
    /// 789 is 123.4 M, where rounding would give 123.5 M. The last case is the largest int.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(999_999, "999 999")]
    [InlineData(1_500_000, "1.5 M")]
    [InlineData(123_456_789, "123.4 M")]
    [InlineData(2_147_483_647, "2.1 B")]
    public void Amounts_are_grouped_then_shortened(int amount, string text) =>
        Assert.Equal(text, StoragePanelFormat.Amount(amount, ["M", "B"], Cordon.Game.Startup.GameNumbers.English));
}
