/*
 * Checks how supply units move between the manager's pools, the common storage and a sector,
 * mostly by object identity and exact amounts. A catalogue unit carries the wanted amount in
 * ChangedTotalAmount; handing out or buying reads it from there, and the unit that results is a
 * separate object. Sector tests deliver units, let simulated time run and then look at the
 * storage, the panel rows and the sector's protection together, because a unit that leaves has to
 * disappear from all three. The last test covers the text form of an active time on its own.
 */
using Cordon.Game.Content;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Supplies.SuppliesGame;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Supplies;

/// <summary>The units manager's pools, the common storage's entries and the sector storage's flags.</summary>
public sealed class SupplyStorageTests
{
    [Fact]
    public void Handing_out_a_kind_gives_its_ready_copy_and_readies_a_fresh_duplicate_at_once()
    {
        var game = Start();
        UnitsManager units = game.Units;
        StorageUnit catalogue = units.GetUnitFromStaticUnitsPool(FeverReducers);
        StorageUnit ready = units.unitsDynamicPoolList[FeverReducers];
        StorageUnit otherKind = units.unitsDynamicPoolList[Masks];
        // The wanted amount is set on the catalogue unit and must arrive on the copy handed out,
        // while the new spare starts at 0.
        catalogue.ChangedTotalAmount = 70;

        StorageUnit unit = units.GetFromDynamicPoolUnit(catalogue);

        Assert.Same(ready, unit);
        // Only the requested kind's spare is replaced; the other kinds keep theirs.
        Assert.Same(otherKind, units.unitsDynamicPoolList[Masks]);
        StorageUnit fresh = units.unitsDynamicPoolList[FeverReducers];
        Assert.NotSame(unit, fresh);
        Assert.Same(units.unitsDynamicPool, fresh.UnitObject.Parent);
        // The 70 is still only a requested amount: the current total stays 0 and no batch exists
        // until the unit is added to a storage.
        Assert.Equal((0, 70), (unit.CurrentTotalAmount, unit.ChangedTotalAmount));
        Assert.Empty(unit.AddedUnitAtSectorAmount);
        Assert.Equal(0, unit.CurrentActiveTimeSeconds);
        Assert.Equal((0, 0, false, null), (fresh.CurrentTotalAmount, fresh.ChangedTotalAmount, fresh.IsActive, fresh.currentSector));
        foreach (StorageUnit u in new[] { unit, fresh })
        {
            Assert.Equal((FeverReducers, false, 900, 0.04f, "Fever reducers"), (u.unitIndex, u.IsIPM, u.DefaultActiveTimeSeconds, u.EffectCoefficientValue, u.Name));
            Assert.Equal("15:00 min", u.DefaultActiveTimeSecondsText);
        }
    }

    [Fact]
    public void Buying_a_kind_not_held_adds_one_entry_of_the_bought_amount_and_buying_again_raises_it()
    {
        var game = Start();
        CommonStorage common = game.Common;
        StorageUnit gloves = game.Units.GetUnitFromStaticUnitsPool(Gloves);

        gloves.ChangedTotalAmount = 500;
        common.AddUnitToStorage(gloves, false);
        StorageUnit entry = common.Find(Gloves)!;
        Assert.True(common.IsNewUnit);
        Assert.NotSame(gloves, entry);
        // Buying turns the requested 500 into the entry's current total and clears the request on
        // the catalogue unit, so the next purchase has to set it again.
        Assert.Equal((500, 0, 0), (entry.CurrentTotalAmount, entry.ChangedTotalAmount, gloves.ChangedTotalAmount));
        Assert.Same(common.commonStorageObject, entry.UnitObject.Parent);

        // Tops the entry up from 500 to exactly the maximum, the lowest amount expected to raise
        // the flag.
        gloves.ChangedTotalAmount = game.Units.MaxUnitAmountStorage - 500;
        common.AddUnitToStorage(gloves, false);
        Assert.False(common.IsNewUnit);
        Assert.Same(entry, Assert.Single(common.UnitsList, u => u.unitIndex == Gloves));
        Assert.Equal(game.Units.MaxUnitAmountStorage, entry.CurrentTotalAmount);
        Assert.True(entry.IsMaxAmountCommonStorage);

        // Taking a single unit away must clear the maximum flag; the call without an amount then
        // drops the whole entry and detaches its node.
        common.RemoveStorageUnit(entry, 1);
        Assert.False(entry.IsMaxAmountCommonStorage);
        common.RemoveStorageUnit(entry);
        Assert.Null(common.Find(Gloves));
        Assert.Null(entry.UnitObject.Parent);
    }

    [Theory]
    // Masks are needed by all 1 001 people, fever reducers by the 50 infected.
    [InlineData(1001, 50, true, true, true)]
    [InlineData(1000, 50, false, true, false)]
    [InlineData(1001, 49, true, false, false)]
    public void A_sector_storage_is_at_its_maximum_when_every_kind_covers_everyone_who_needs_it(
        int masks, int feverReducers, bool masksAtMax, bool medicineAtMax, bool storageAtMax)
    {
        var game = Start();
        SectorStorage storage = game.Storage(0);
        // A storage with no units does not count as full, although no kind in it falls short.
        storage.ChekOnMaxAmountUnitsAtSectorStorage();
        Assert.False(storage.MaxUnitsAmountAtSector);

        // 50 infected and 951 healthy make the 1001 people who need masks, so 1000 masks are one
        // too few, as are 49 fever reducers.
        game.Sector(0).Edit(state =>
        {
            state._infectedPopulationAmount = 50;
            state._healthyPopulationAmount = 951;
        });
        game.Deliver(0, Masks, masks);
        game.Deliver(0, FeverReducers, feverReducers);
        storage.ChekOnMaxAmountUnitsAtSectorStorage();

        // In the first case the storage is at its maximum although it holds no sanitiser: a kind
        // that is absent does not hold it back.
        Assert.Equal(
            (masksAtMax, medicineAtMax, storageAtMax),
            (game.Held(0, Masks)!.MaxAmountAtSectorStorage, game.Held(0, FeverReducers)!.MaxAmountAtSectorStorage, storage.MaxUnitsAmountAtSector));
        Assert.True(storage.IsHaveUnitAtStorage(FeverReducers));
        // The lookup leaves its result in FindedUnit, and a failed lookup resets it to null, so
        // read it right after the call it belongs to.
        Assert.Same(game.Held(0, FeverReducers), storage.FindedUnit);
        Assert.False(storage.IsHaveUnitAtStorage(Sanitiser));
        Assert.Null(storage.FindedUnit);
    }

    [Fact]
    public void The_player_removing_a_unit_takes_its_whole_effect_and_its_row_off_the_sector()
    {
        var game = Start(Sector(0, 29), Sector(1, 1000));
        game.Show(0);
        StorageUnit masks = game.Deliver(0, Masks, 100);
        StorageUnit sanitiser = game.Deliver(0, Sanitiser, 10);
        // The 100 masks are split into batches of at most 30, which leaves 10 for the last.
        Assert.Equal(new[] { 30, 30, 30, 10 }, masks.AddedUnitAtSectorAmount);
        Assert.Same(masks, game.Tiles[0].LoadedUnit);

        masks.TotalRemoveUnitOnline();

        // All four mask batches are undone at once, leaving only the effect of the 10 sanitisers.
        Assert.Equal(10 * sanitiser.EffectCoefficientValue, game.Protection(0), 5);
        Assert.Same(sanitiser, Assert.Single(game.Storage(0).UnitsList));
        // The rows close up: the sanitiser moves from the second row to the first and the second
        // becomes empty.
        Assert.Same(sanitiser, game.Tiles[0].LoadedUnit);
        Assert.Null(game.Tiles[1].LoadedUnit);
        Assert.Null(masks.currentSector);
        // Waits as long as four mask batches would last one after another, so a timer still
        // running for the removed unit would have time to disturb the protection.
        game.Advance(MasksSeconds * 4);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(0, game.Protection(0), 5);
    }

    [Fact]
    public void A_new_games_sector_contents_act_without_batches_and_leave_whole_when_their_time_is_up()
    {
        var stock = new UnitStock { UnitIndex = Masks, DefaultQuantity = 500 };
        var game = Start(Sector(0, 1000) with { DefaultUnits = [stock] }, Sector(1, 1000));
        StorageUnit unit = Assert.Single(game.Storage(0).UnitsList);
        Assert.Equal((500, (double)MasksSeconds, true), (unit.CurrentTotalAmount, unit.CurrentActiveTimeSeconds, unit.IsActive));
        Assert.Empty(unit.AddedUnitAtSectorAmount);
        // Starting stock is active and has its full time, yet adds no protection, since no batch
        // was delivered.
        Assert.Equal(0, game.Protection(0));

        game.Advance(MasksSeconds - 1);
        Assert.Single(game.Storage(0).UnitsList);
        game.AdvanceThroughNextCheckDay();
        Assert.Empty(game.Storage(0).UnitsList);
        // Protection must stay at 0 rather than drop below it: no effect was added, so none may be
        // taken off.
        Assert.Equal(0, game.Protection(0));
        Assert.Equal(0, game.Sector(0).CurrentTemporaryIRReductionFactors);
    }

    /// <summary>
    /// The cases sit on both sides of the hour: 3599 seconds is still 59:59 min, 3720 is 62 minutes
    /// and reads 1:02 h, and 90,000 reads 25:00 h because hours do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(600, "10:00 min")]
    [InlineData(3599, "59:59 min")]
    [InlineData(3600, "1:00 h")]
    [InlineData(3720, "1:02 h")]
    [InlineData(90_000, "25:00 h")]
    public void An_active_time_reads_minutes_and_seconds_or_from_an_hour_hours_and_minutes(int seconds, string text) =>
        Assert.Equal(text, UnitTimeText.Full(seconds, [" min", " h", " s"]));
}
