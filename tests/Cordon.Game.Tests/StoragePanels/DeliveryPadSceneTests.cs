/*
 * Plays deliveries from the common storage to the first sector through the digit pad and checks
 * the amount, message and OK button it shows. Each test opens the sector, lets Pick choose a kind
 * and open its pad, then presses keys. The limit is the sector's need for that kind, so the tests
 * steer it by editing the population.
 */
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.StoragePanels;

/// <summary>The digit pad of a delivery: its room is the sector's need for the kind, looked at again when OK is pressed.</summary>
public sealed class DeliveryPadSceneTests
{
    private const string Pad = DigitPadKeys.StoragePad;

    private readonly PlayedScene _s = new(TestGame.NewGame(SuppliesGame.Calm()));

    private Sector Sector => _s.Game.Sectors[0];

    /// <summary>
    /// Null when the sector holds none of the kind; two separate units of one kind would throw.
    /// </summary>
    private StorageUnit? Held(int kind) => ((SectorStorage)Sector.sectorStorage).UnitsList.SingleOrDefault(u => u.unitIndex == kind);

    /// <summary>
    /// A row's number is the position of the kind in the common list, so it is looked up and not
    /// fixed.
    /// </summary>
    private void Pick(int kind)
    {
        _s.Press(PlayedScene.Panel + "AddUnitButton");
        _s.Game.Advance(1);
        string row = PlayedScene.Storage + "UnitsScrollView/Content/Row" + _s.Common.UnitsList.ToList().FindIndex(u => u.unitIndex == kind);
        _s.Press(row);
        // The first press only selects the row; the second opens the pad.
        _s.Press(row);
        Assert.True(_s.Ui.Find(Pad.TrimEnd('/'))!.Active, "The second press opened no pad");
    }

    /// <summary>
    /// The message reads as empty while its table is hidden, whatever text the label still has.
    /// </summary>
    private (string Amount, string Message, bool Ok) PadShows() =>
        (_s.Label(Pad + "AmountTxt"), _s.Ui.Find(Pad + "MinAndMaxTable")!.Active ? _s.Label(Pad + "MinAndMaxTable") : "",
            _s.Ui.Get<Cordon.Platform.Ui.Button>(Pad + "OkButton").Interactable);

    [Fact]
    public void Ok_delivers_only_what_the_sector_still_needs_when_it_is_pressed()
    {
        _s.Open(0);
        Pick(SuppliesGame.Masks);
        DigitPadKeys.Type(_s.Ui, Pad, 900);
        Assert.Equal(("900", "", true), PadShows());

        // While the pad is open half the sector's people die: 501 are left who need protection.
        Sector.Edit(state => state._healthyPopulationAmount = 500);
        // The need has dropped from 1,001 to 501, so the 900 that fitted when typed no longer
        // does. This press only corrects the amount and delivers nothing; the player has to
        // confirm the new figure with a second one.
        _s.Press(Pad + "OkButton");
        Assert.Equal(("501", "Maximum reached", true), PadShows());
        Assert.Equal("501", _s.Label(Pad + "MaxValue"));
        Assert.Null(Held(SuppliesGame.Masks));

        _s.Press(Pad + "OkButton");
        Assert.Equal(501, Held(SuppliesGame.Masks)!.CurrentTotalAmount);
        Assert.False(_s.Ui.Find(Pad.TrimEnd('/'))!.Active);
        Assert.False(_s.Ui.Find("Panels/CommonStoragePanel")!.Active);
    }

    [Fact]
    public void A_kind_the_sector_has_no_room_for_reads_one_under_the_maximum_message_with_ok_off()
    {
        // Nobody is infected: medicine helps nobody.
        Sector.Edit(state => state._infectedPopulationAmount = 0);
        _s.Open(0);
        Pick(SuppliesGame.FeverReducers);

        Assert.Equal("0", _s.Label(Pad + "MaxValue"));
        // The pad starts at 1 even with a maximum of 0, so OK being off is what prevents the
        // delivery.
        Assert.Equal(("1", "Maximum reached", false), PadShows());
        DigitPadKeys.Press(_s.Ui, Pad, "MaxKey");
        // With nothing to give, the maximum key blanks the amount, and OK stays off.
        Assert.Equal((" ", "Maximum reached", false), PadShows());
        DigitPadKeys.Press(_s.Ui, Pad, "CancelButton");
        Assert.False(_s.Ui.Find(Pad.TrimEnd('/'))!.Active);
        Assert.Null(Held(SuppliesGame.FeverReducers));
    }

    [Theory]
    [InlineData("Key3 Key0 Key0", "300", "")]
    [InlineData("Key3 Key0 Key0 Key0", "1 001", "Maximum reached")]
    [InlineData("Key3 Key0 Key0 Key0 BackspaceKey", "100", "")]
    [InlineData("Key5 Key00", "500", "")]
    public void The_keys_build_the_amount_up_to_the_need(string keys, string amount, string message)
    {
        // The limit is applied at each key, not at the end: 300 and another 0 would be 3,000 and
        // becomes 1,001. Backspace then cuts the last digit of 1,001 and leaves 100, not 300.
        // Key00 adds two zeros, so 5 becomes 500.
        _s.Open(0);
        Pick(SuppliesGame.Masks);
        foreach (string key in keys.Split(' '))
            DigitPadKeys.Press(_s.Ui, Pad, key);
        Assert.Equal((amount, message, true), PadShows());
    }
}
