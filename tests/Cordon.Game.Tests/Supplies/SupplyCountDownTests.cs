using Cordon.Game.Supplies;
using static Cordon.Game.Tests.Supplies.SuppliesGame;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Supplies;

/// <summary>
/// The three drivers of a sector unit's count-down: its row while the sector is shown, its background completion
/// after the sector panel closes, and the check of the storages on check days.
/// </summary>
public sealed class SupplyCountDownTests
{
    [Fact]
    public void A_unit_spent_while_shown_loses_a_batch_at_the_step_with_under_a_second_left_and_one_more_at_each_later_tick()
    {
        var game = Start();
        game.Show(0);
        StorageUnit unit = game.Deliver(0, Masks, 100);
        game.Advance(10);
        game.Deliver(0, Masks, 50);
        game.Advance(10);
        game.Deliver(0, Masks, 25);
        // The shown time restarted at 600 s with the last delivery; the first batch ends on its own time.
        game.Advance(MasksSeconds - 20 + 1);
        Assert.Equal(new[] { 50, 25 }, unit.AddedUnitAtSectorAmount);

        double start = game.Game.Host.Scheduler.Time;
        while (unit.AddedUnitAtSectorAmount.Count == 2)
            game.Advance(0.25);
        double spentAt = game.Game.Host.Scheduler.Time - start;
        Assert.InRange(spentAt, 18, 19.5);
        Assert.Equal(0, unit.CurrentActiveTimeSeconds);
        Assert.Equal(25, unit.CurrentTotalAmount);

        game.Advance(TilePeriod - 0.25);
        Assert.Single(game.Storage(0).UnitsList);
        game.Advance(0.5);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(0, game.Protection(0), 6);
        Assert.False(unit.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_panel_closes_each_batch_ends_in_the_background_on_its_own_time(bool showAgain)
    {
        var game = Start();
        // Clear of the check days (every 60 s), so that only the background completion ends the batches.
        game.Advance(15);
        game.Show(0);
        StorageUnit unit = game.Deliver(0, Masks, 100);
        game.Advance(5);
        game.Deliver(0, Masks, 50);
        game.Advance(MasksSeconds - 15);
        game.CloseSectorPanel();
        Assert.Equal(10, unit.ResidueOfflineActiveTime, 3);

        game.Advance(9.5);
        Assert.Equal(2, unit.AddedUnitAtSectorAmount.Count);
        game.Advance(1);
        Assert.Equal(new[] { 50 }, unit.AddedUnitAtSectorAmount);
        Assert.Equal(5, unit.CurrentActiveTimeSeconds, 3);
        Assert.Equal(10, game.Protection(0), 6);

        // The second delivery lasts its whole 600 s, to within the second a shown tile counts in, shown or not.
        if (showAgain)
            game.Show(0);
        game.Advance(3);
        Assert.Equal(new[] { 50 }, unit.AddedUnitAtSectorAmount);
        game.Advance(2);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(0, game.Protection(0), 6);
    }

    [Fact]
    public void Queued_batches_end_one_after_another_each_after_a_whole_batch_time_while_the_sector_is_not_shown()
    {
        // 29 people need masks: a delivery of 100 acts as batches of 30, 30, 30 and 10, one after the other.
        var game = Start(Sector(0, 29), Sector(1, 1000));
        game.Advance(15);
        game.Show(0);
        StorageUnit unit = game.Deliver(0, Masks, 100);
        Assert.Equal(new[] { 30, 30, 30, 10 }, unit.AddedUnitAtSectorAmount);
        game.CloseSectorPanel();

        foreach (int[] left in new[] { new[] { 30, 30, 10 }, new[] { 30, 10 }, new[] { 10 } })
        {
            game.Advance(MasksSeconds - 0.5);
            Assert.Equal(left.Length + 1, unit.AddedUnitAtSectorAmount.Count);
            game.Advance(0.5);
            Assert.Equal(left, unit.AddedUnitAtSectorAmount);
        }
        game.Advance(MasksSeconds - 0.5);
        Assert.Single(game.Storage(0).UnitsList);
        game.Advance(0.5);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Equal(0, game.Protection(0), 6);
    }

    [Fact]
    public void A_check_day_ends_every_spent_unit_of_a_sector_in_one_check()
    {
        // A check every 40 days (1 200 s): long after the units' 600 s and 900 s.
        var content = Calm(Sector(0, 1000), Sector(1, 1000)).WithSimulation(s => s with { UnitCheckPeriodDays = 40 });
        var game = Start(content);
        game.Deliver(0, Masks, 100);
        game.Deliver(0, Sanitiser, 100);
        game.Deliver(1, Masks, 100);

        game.Advance(39 * game.Game.Host.GameDaySeconds);
        Assert.Equal(2, game.Storage(0).UnitsList.Count);
        Assert.Single(game.Storage(1).UnitsList);

        game.AdvanceThroughNextCheckDay();
        Assert.Equal(40, game.Game.CommonWorld.CurrentGameDay);
        Assert.Empty(game.Storage(0).UnitsList);
        Assert.Empty(game.Storage(1).UnitsList);
        Assert.Equal((0d, 0d), (Math.Round(game.Protection(0), 6), Math.Round(game.Protection(1), 6)));
    }

    [Fact]
    public void A_check_day_leaves_a_running_unit_to_a_wait_for_the_rest_of_its_batch()
    {
        var game = Start();
        StorageUnit unit = game.Deliver(0, Masks, 100);
        game.AdvanceThroughNextCheckDay();
        double checkedAt = game.Game.Host.Scheduler.Time;

        Assert.Equal(MasksSeconds - checkedAt, unit.ResidueOfflineActiveTime, 1);
        game.Advance(MasksSeconds - checkedAt - 0.5);
        Assert.Single(game.Storage(0).UnitsList);
        game.Advance(1);
        Assert.Empty(game.Storage(0).UnitsList);
    }
}
