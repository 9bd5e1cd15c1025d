/*
 * Plays a game through simulated seconds, then examines its supplies as the save holds them or as
 * a load brings them back. The saved state is reached by a trip to the background and back, by the
 * save button, or by a restart on a record the test has edited. Several timing checks stop the
 * clock just short of a batch's expected end and then just past it, so time lost or counted twice
 * on the way shows up as a unit leaving early or late.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Supplies;
using static Cordon.Game.Tests.Supplies.SuppliesGame;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Supplies;

/// <summary>
/// Both storages and the shop availability through a save and a restore: a batch goes on from what was left of it,
/// and time spent in the background does not count.
/// </summary>
public sealed class SupplySaveTests
{
    [Fact]
    public void A_game_restored_in_the_middle_of_a_batch_ends_it_after_the_seconds_that_were_left()
    {
        var game = Start();
        game.Advance(15);
        game.Show(0);
        game.Deliver(0, Masks, 100);
        game.Deliver(0, FeverReducers, 3);
        game.Advance(50);
        game.CloseSectorPanel();
        game.Advance(150);
        game.Units.UnitsStaticPoolList[Gloves].SetAvailableAtStore();

        game.Game.GoToBackgroundAndComeBack();
        // The background itself lasts a while; none of it counts.
        StorageUnit masks = game.Held(0, Masks)!;
        // The masks ran 50 seconds with the panel shown and 150 with it closed, so 200 are used up
        // and the ranges allow one second either way.
        Assert.Equal(new[] { 100 }, masks.AddedUnitAtSectorAmount);
        Assert.InRange(masks.AddedUnitAtSectorTime[0], MasksSeconds - 201, MasksSeconds - 199);
        Assert.InRange(masks.ResidueOfflineActiveTime, MasksSeconds - 201, MasksSeconds - 199);
        Assert.Equal(new[] { Masks, FeverReducers }, game.Storage(0).UnitsList.Select(u => u.unitIndex));
        Assert.Equal(20, game.Protection(0), 6);
        Assert.Equal(300_000_000 - 100, game.Common.Find(Masks)!.CurrentTotalAmount);
        Assert.Equal(10_000_000 - 3, game.Common.Find(FeverReducers)!.CurrentTotalAmount);
        Assert.True(game.Units.UnitsStaticPoolList[Gloves].IsAvailableAtStore);
        // The neighbouring kind stays unavailable, which shows that the shop flag is restored per
        // kind.
        Assert.False(game.Units.UnitsStaticPoolList[Gloves + 1].IsAvailableAtStore);

        // About 200 seconds are gone already, so this leaves some two seconds and the masks must
        // still be held; three more pass the end by one.
        game.Advance(MasksSeconds - 202);
        Assert.NotNull(game.Held(0, Masks));
        game.Advance(3);
        Assert.Null(game.Held(0, Masks));
        // The effect has to come off in the size it was restored with, or a remainder would stay
        // here.
        Assert.Equal(0, game.Protection(0), 6);
    }

    [Fact]
    public void A_save_while_the_game_goes_on_takes_no_time_off_the_units()
    {
        var game = Start();
        StorageUnit unit = game.Deliver(0, Masks, 100);
        // Half a minute after the check of day 10 stepped the unit: the save counts 30 whole seconds since then.
        game.Advance(330.5);

        game.Game.GameManager.SaveGameThenPressSaveButton();
        SectorSaved saved = game.Game.ReadSavedWorld()._sectorsList[0];
        StorageUnitSave record = Assert.Single(saved._sectorUnitsStorage);
        Assert.Equal((100, MasksSeconds - 330.0), (record._currentTotalAmount, record._currentActiveTimeSeconds));
        Assert.Equal(new[] { MasksSeconds - 330.0 }, record._addedUnitAtSectorTime);

        // A second save at the same moment must neither add another record for the unit nor
        // shorten its time.
        game.Game.GameManager.SaveGameThenPressSaveButton();
        Assert.Single(game.Game.ReadSavedWorld()._sectorsList[0]._sectorUnitsStorage);
        // Together with the 330.5 seconds before the saves this makes one second less than the
        // full active time, and the next two seconds cross it.
        game.Advance(MasksSeconds - 330.5 - 1);
        Assert.Same(unit, game.Held(0, Masks));
        game.Advance(2);
        Assert.Null(game.Held(0, Masks));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_saved_as_over_leaves_a_moment_after_the_load_and_the_next_one_then_waits(bool shownAtOnce)
    {
        var game = Start();
        game.Advance(15);
        game.Deliver(0, Masks, 100);
        game.Deliver(0, Masks, 50);
        game.Game.Host.GoToBackground();
        game.Game.Host.ComeBack();
        // Only the first batch is marked as run out in the saved record; the second keeps the time
        // it was saved with.
        game.Game.Restart(world => world._sectorsList[0]._sectorUnitsStorage[0]._addedUnitAtSectorTime[0] = 0);
        StorageUnit unit = game.Held(0, Masks)!;
        Assert.Equal(new[] { 100, 50 }, unit.AddedUnitAtSectorAmount);

        if (shownAtOnce)
        {
            // The row takes over within the delay and ends the batch itself at its first tick, once.
            game.Show(0);
            game.Advance(TilePeriod + 0.25);
        }
        else
        {
            // Stops a quarter of a second before the delay ends, when both batches still count
            // (100 + 50), and then goes a quarter past it.
            game.Advance(StorageUnit.LoadedBatchEndDelaySeconds - 0.25);
            Assert.Equal(150, unit.CurrentTotalAmount);
            game.Advance(0.5);
            Assert.Equal(MasksSeconds - 1.5, unit.ResidueOfflineActiveTime, 1);
        }
        Assert.Equal(new[] { 50 }, unit.AddedUnitAtSectorAmount);
        Assert.Equal(50, unit.CurrentTotalAmount);
        // At 0.2 a mask, as in the first test where 100 give 20, the 50 left give 10; taking the
        // ended batch off twice would go lower.
        Assert.Equal(10, game.Protection(0), 6);
    }

    [Fact]
    public void A_new_games_first_save_holds_the_default_common_storage_and_empty_sector_storages()
    {
        var game = Start();
        SaveGameInformation world = game.Game.ReadSavedWorld();

        Assert.Equal(
            new[] { (Masks, 300_000_000), (Sanitiser, 150_000_000), (FeverReducers, 10_000_000) },
            world.CommonStorage.Select(r => (r._unitIndex, r._currentTotalAmount)));
        Assert.All(world._sectorsList, s => Assert.Empty(s._sectorUnitsStorage));
        Assert.Empty(world._savedUnitsManager._unitsIsAvailableAtStore);
    }
}
