/*
 * Removes supplies from the common storage and from a sector by way of the confirmation box, and
 * checks both answers. Cancel must leave the same unit in place; OK must take away the unit, its
 * tile or row, its effect on the sector and its scheduled work. The last test lets the unit run
 * out while the question is open, so the answer has to apply to the unit that was asked about and
 * not to whatever now stands in its place.
 */
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.StoragePanels;

/// <summary>
/// Discarding a common-storage entry and removing a unit from a sector, each asked in the confirmation box first:
/// Cancel leaves everything as it was, OK removes.
/// </summary>
public sealed class RemoveQuestionsSceneTests
{
    private const string Question = PlayedScene.Confirmation;

    private readonly PlayedScene _s = new(TestGame.NewGame(SuppliesGame.Calm()));

    private Sector Sector => _s.Game.Sectors[0];

    private IReadOnlyList<StorageUnit> Held => ((SectorStorage)Sector.sectorStorage).UnitsList;

    private static string Row(int i) => PlayedScene.Storage + "UnitsScrollView/Content/Row" + i;

    /// <summary>
    /// Looks at the whole chain of parents, so an element inside a closed panel counts as hidden.
    /// The path constants end in a slash, which has to go before the lookup.
    /// </summary>
    private bool Shown(string path) => _s.Ui.Find(path.TrimEnd('/'))!.ActiveInHierarchy;

    [Fact]
    public void A_storage_entry_is_discarded_only_after_ok()
    {
        _s.Scene.Screen.Layout.StorageButton.Click();
        StorageUnit masks = _s.Common.UnitsList[0];
        _s.Press(Row(0) + "/RemoveUnitButton");
        Assert.True(Shown(Question));
        Assert.Equal("Remove from storage : Face masks ?", _s.Label(Question + "Text"));
        Assert.False(Shown("Dialogs/UnitDescriptionPanel"), "The discard button also pressed the row");

        _s.Press(Question + "CancelButton");
        Assert.False(Shown(Question));
        // The very same object is still there, so cancelling neither removed nor rebuilt the
        // entry.
        Assert.Same(masks, _s.Common.Find(SuppliesGame.Masks));

        _s.Press(Row(0) + "/RemoveUnitButton");
        _s.Press(Question + "OkButton");
        Assert.Null(_s.Common.Find(SuppliesGame.Masks));
        Assert.False(Shown(Question));
        Assert.True(Shown(PlayedScene.Storage));
        // The entries below move up, so the first row now carries the name of the next unit.
        Assert.Equal(_s.Common.UnitsList[0].Name, _s.Label(Row(0) + "/NameTxt"));
        // The count is also the index just past the last entry: the row that was in use before the
        // removal must be hidden now.
        Assert.False(Shown(Row(_s.Common.UnitsList.Count)));
    }

    [Fact]
    public void In_a_delivery_the_rows_have_no_discard_button()
    {
        // The storage list is the same one, but opened from a sector to pick a delivery, where
        // discarding isn't offered.
        _s.Open(0);
        _s.Press(PlayedScene.Panel + "AddUnitButton");
        Assert.False(Shown(Row(0) + "/RemoveUnitButton"));
    }

    [Theory]
    [InlineData(SuppliesGame.Masks)]
    [InlineData(SuppliesGame.FeverReducers)]
    public void A_sector_unit_removed_after_ok_takes_everything_it_did_with_it(int kind)
    {
        // A mixed population with some risk and some recovery gives both kinds something to
        // change: masks act on the infection side, fever reducers need infected people.
        Sector.Edit(state =>
        {
            state._healthyPopulationAmount = 700;
            state._infectedPopulationAmount = 300;
            state._absoluteInfectionRisk = 40;
            state._populationInfectionRisk = 40;
            state._populationRecoveryDegree = 10;
        });
        (float, float, double, float, double) State() => (Sector.PopulationInfectionRisk, Sector.CurrentTemporaryIRReductionFactors,
            Sector.CounterOfPopulationProtectedAboveInfectionRisk, Sector.PopulationRecoveryDegree, Sector.CounterOfPopulationRecoveredAboveNeed);
        // The five figures are taken before the first delivery, as the state the removal has to
        // restore.
        var before = State();
        _s.Open(0);
        _s.Deliver(kind, 200);
        _s.Game.Advance(100);
        // Delivered 100 later, the second lot joins the first: one unit with 200 + 100 = 300. Its
        // removal has to undo the effect of both lots.
        _s.Deliver(kind, 100);
        // Without a visible effect, the comparison after the removal would pass for nothing.
        Assert.NotEqual(before, State());
        string tile = PlayedScene.Tile(0);

        _s.Press(tile + "RemoveUnitButton");
        Assert.Equal($"Remove from storage : {Held[0].Name} ?", _s.Label(Question + "Text"));
        _s.Press(Question + "CancelButton");
        Assert.Equal(300, Assert.Single(Held).CurrentTotalAmount);

        _s.Press(tile + "RemoveUnitButton");
        _s.Press(Question + "OkButton");
        Assert.Empty(Held);
        Assert.False(Shown(tile));
        Assert.Equal("0", _s.Label(PlayedScene.Panel + "ActiveUnitsText"));
        var after = State();
        // Compared to three decimals, because adding an effect and taking it off again in floating
        // point can leave a tiny remainder.
        Assert.Equal(before.Item1, after.Item1, 3);
        Assert.Equal(before.Item2, after.Item2, 3);
        Assert.Equal(before.Item3, after.Item3, 3);
        Assert.Equal(before.Item4, after.Item4, 3);
        Assert.Equal(before.Item5, after.Item5, 3);
        // No scheduled work may be left for the tile, or it would later act for a unit that is
        // gone.
        Assert.Equal(0, _s.Game.Host.Scheduler.CountOf(_s.SectorPanel.StorageUnitPanelsSector[0]));

        // The removed unit's end never comes back to the sector.
        _s.Game.Advance(2000);
        Assert.Equal(before.Item1, Sector.PopulationInfectionRisk, 3);
    }

    [Fact]
    public void A_unit_that_runs_out_while_its_removal_is_asked_leaves_the_unit_after_it_alone()
    {
        // Infected people are needed here, or the sector would have no room for fever reducers.
        Sector.Edit(state => state._infectedPopulationAmount = 300);
        _s.Open(0);
        // The order matters: the masks take the first tile, and the fever reducers move into it
        // when the masks end.
        _s.Deliver(SuppliesGame.Masks, 200);
        _s.Deliver(SuppliesGame.FeverReducers, 10);
        _s.Press(PlayedScene.Tile(0) + "RemoveUnitButton");
        Assert.Equal("Remove from storage : Face masks ?", _s.Label(Question + "Text"));

        // The masks run out behind the question; the fever reducers move up to the first tile.
        _s.Game.Advance(SuppliesGame.MasksSeconds + 5);
        StorageUnit reducers = Assert.Single(Held);
        // The tile whose button opened the question now shows another unit, so an answer that went
        // by tile would remove the wrong one.
        Assert.Same(reducers, ((StorageUnitPanelSector)_s.SectorPanel.StorageUnitPanelsSector[0]).LoadedUnit);
        _s.Press(Question + "OkButton");

        // OK finds the masks already gone and removes nothing.
        Assert.Same(reducers, Assert.Single(Held));
    }
}
