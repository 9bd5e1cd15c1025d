using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Supplies.SuppliesGame;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Supplies;

/// <summary>
/// Deliveries from the common storage to a sector: the batches they make, the effect they put on the sector, and
/// what they leave in the common storage. The sectors are free of infection, so every protected person goes to the
/// sector's reserve of protection, which therefore reads (units acting) × 0.2 for face masks.
/// </summary>
public sealed class SupplyDeliveryTests
{
    [Theory]
    // 1 001 people need masks: everyone can be served, one batch.
    [InlineData(Masks, 1000.0, 100, new[] { 100 }, 100)]
    // 30 people need masks: 30 act at once, the rest queue as batches of 30 and a last one of 10.
    [InlineData(Masks, 29.0, 100, new[] { 30, 30, 30, 10 }, 30)]
    // Nobody is infected, so nobody needs medicine: one unit acts at a time.
    [InlineData(FeverReducers, 1000.0, 5, new[] { 1, 1, 1, 1, 1 }, 1)]
    public void A_first_delivery_queues_batches_of_as_many_units_as_can_act_at_once(
        int kind, double healthy, int amount, int[] batches, int active)
    {
        var game = Start(Sector(0, healthy), Sector(1, 1000));
        int before = game.Common.Find(kind)!.CurrentTotalAmount;

        StorageUnit unit = game.Deliver(0, kind, amount);

        Assert.Equal(batches, unit.AddedUnitAtSectorAmount);
        int seconds = unit.DefaultActiveTimeSeconds;
        Assert.All(unit.AddedUnitAtSectorTime, t => Assert.Equal(seconds, t));
        Assert.Equal(batches.Length * (double)seconds, unit.CurrentActiveTimeSeconds);
        Assert.Equal((amount, active, amount - active), (unit.CurrentTotalAmount, unit.ActiveUnitAmount, unit.InactiveUnitAmount));
        Assert.True(unit.IsActive);
        Assert.Same(game.Sector(0), unit.currentSector);
        Assert.Same(game.Sector(0).sectorStorageObject, unit.UnitObject.Parent);
        Assert.Equal(before - amount, game.Common.Find(kind)!.CurrentTotalAmount);
    }

    [Fact]
    public void The_whole_delivery_acts_at_once_and_each_batch_takes_only_its_own_amount_with_it()
    {
        var game = Start(Sector(0, 29), Sector(1, 1000));
        game.Deliver(0, Masks, 100);
        Assert.Equal(20, game.Protection(0), 6);

        game.Show(0);
        // Batches of 30, 30, 30 and 10 end one after another, each after its own 600 s.
        double[] protectionAfter = [14, 8, 2];
        foreach (double expected in protectionAfter)
        {
            game.Advance(MasksSeconds);
            Assert.Equal(expected, game.Protection(0), 6);
        }
        game.Advance(MasksSeconds);
        Assert.Equal(0, game.Protection(0), 6);
        Assert.Empty(game.Storage(0).UnitsList);
    }

    [Fact]
    public void A_kind_the_sector_holds_takes_a_further_delivery_as_a_new_batch_whose_time_is_shown_from_the_start()
    {
        var game = Start();
        game.Show(0);
        StorageUnit unit = game.Deliver(0, Masks, 100);
        game.Advance(MasksSeconds - 40);

        Assert.Same(unit, game.Deliver(0, Masks, 50));
        Assert.Single(game.Storage(0).UnitsList);
        Assert.Equal(new[] { 100, 50 }, unit.AddedUnitAtSectorAmount);
        Assert.Equal(MasksSeconds, unit.CurrentActiveTimeSeconds, 3);
        Assert.Equal(30, game.Protection(0), 6);

        // The first batch keeps its own 40 seconds.
        game.Advance(39);
        Assert.Equal(2, unit.AddedUnitAtSectorAmount.Count);
        game.Advance(2);
        Assert.Equal(new[] { 50 }, unit.AddedUnitAtSectorAmount);
        Assert.Equal(10, game.Protection(0), 6);

        // The second ends when the shown time is used up, 600 s after its delivery.
        game.Advance(MasksSeconds - 44);
        Assert.Single(game.Storage(0).UnitsList);
        game.Advance(4);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(0, game.Protection(0), 6);
        Assert.Null(unit.UnitObject.Parent);
    }

    [Theory]
    [InlineData(150_000_000, false)]
    [InlineData(100_000_000, true)]
    public void Delivering_a_whole_entry_removes_it_from_the_common_storage_and_a_part_lowers_it(int amount, bool remains)
    {
        var game = Start(Sector(0, 400_000_000), Sector(1, 1000));
        StorageUnit entry = game.Common.Find(Sanitiser)!;
        Assert.Equal(150_000_000, entry.CurrentTotalAmount);

        game.Deliver(0, Sanitiser, amount);

        Assert.Equal(remains, game.Common.UnitsList.Contains(entry));
        Assert.Equal(remains ? 50_000_000 : 0, game.Common.Find(Sanitiser)?.CurrentTotalAmount ?? 0);
        Assert.Equal(remains, entry.UnitObject.Parent != null);
        Assert.Equal(amount, game.Held(0, Sanitiser)!.CurrentTotalAmount);
    }

    [Fact]
    public void Medicine_raises_the_recovery_degree_while_it_acts_and_gives_it_back_when_its_batch_ends()
    {
        var game = Start(Sector(0, 100_000), Sector(1, 1000));
        var sector = game.Sector(0);
        sector.Edit(state => state._infectedPopulationAmount = 10_000);
        float degree = sector.PopulationRecoveryDegree;

        StorageUnit unit = game.Deliver(0, FeverReducers, 10_000);
        Assert.Equal(new[] { 10_000 }, unit.AddedUnitAtSectorAmount);
        Assert.True(sector.PopulationRecoveryDegree > degree, "the medicine did not raise the recovery degree");

        game.Show(0);
        game.Advance(unit.DefaultActiveTimeSeconds + 1);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(degree, sector.PopulationRecoveryDegree, 3);
    }
}
