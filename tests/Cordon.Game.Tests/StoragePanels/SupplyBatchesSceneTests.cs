using Cordon.Game.Lifecycle;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.StoragePanels;

/// <summary>
/// Batches of supplies delivered through the panels: each lasts its own time whether or not its sector is shown,
/// and its end gives back exactly what it brought.
/// </summary>
public sealed class SupplyBatchesSceneTests
{
    private const int Masks = SuppliesGame.Masks;                 // protective means, 600 s a batch
    private const int FeverReducers = SuppliesGame.FeverReducers; // medicine, 900 s a batch

    private readonly PlayedScene _s = new(TestGame.NewGame(SuppliesGame.Calm()));

    private Sector Sector => _s.Game.Sectors[0];

    private IReadOnlyList<StorageUnit> Held => ((SectorStorage)Sector.sectorStorage).UnitsList;

    /// <summary>
    /// An epidemic under way in sector 0: people fall ill and recover at every population step, and a measure holds
    /// the risk 10 points below what the epidemic reached.
    /// </summary>
    private void Epidemic()
    {
        Sector.Edit(state =>
        {
            state._healthyPopulationAmount = 700;
            state._infectedPopulationAmount = 300;
            state._absoluteInfectionRisk = 40;
            state._populationInfectionRisk = 30;
            state._currentConstantIRReductionFactors = 10;
            state._populationRecoveryDegree = 10;
        });
    }

    /// <summary>The epidemic takes a turn for the worse: far fewer healthy, far more infected.</summary>
    private void Surge()
    {
        Sector.Edit(state =>
        {
            state._healthyPopulationAmount = 500;
            state._infectedPopulationAmount = 500;
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_delivery_lasts_its_whole_time_whether_the_sector_is_shown_or_not(bool keepShown)
    {
        _s.Open(0);
        _s.Deliver(Masks, 500);
        _s.Game.Advance(100);
        _s.Deliver(Masks, 300);
        double secondDelivered = _s.Game.Host.Scheduler.Time;
        if (!keepShown)
            _s.Close();

        _s.Game.Advance(600 - 100 - 1 + 0.5);
        StorageUnit masks = Assert.Single(Held);
        Assert.Equal(new[] { 300 }, masks.AddedUnitAtSectorAmount);

        _s.Game.Advance(secondDelivered + 598 - _s.Game.Host.Scheduler.Time);
        Assert.Equal(300, Assert.Single(Held).CurrentTotalAmount);
        _s.Game.Advance(3);
        Assert.Empty(Held);
    }

    [Theory]
    [InlineData(Masks, 600, 400, false)]
    [InlineData(Masks, 600, 400, true)]
    [InlineData(FeverReducers, 900, 200, false)]
    [InlineData(FeverReducers, 900, 200, true)]
    public void Each_batch_that_ends_gives_back_exactly_what_it_brought_however_the_epidemic_moved(
        int kind, double batchSeconds, int lateAmount, bool keepShown)
    {
        Epidemic();
        _s.Open(0);
        (float Risk, float Budget, float Degree) State() =>
            (Sector.PopulationInfectionRisk, Sector.CurrentTemporaryIRReductionFactors, Sector.PopulationRecoveryDegree);
        var before = State();

        _s.Deliver(kind, 20);
        var first = State();
        _s.Game.Advance(200);
        _s.Deliver(kind, lateAmount);
        var both = State();
        Assert.NotEqual(first, both);
        Surge();
        if (!keepShown)
            _s.Close();

        // The small early delivery ends: what is left is the late one's effect alone.
        _s.Game.Advance(batchSeconds - 201 + 1.5);
        Assert.Equal(new[] { lateAmount }, Assert.Single(Held).AddedUnitAtSectorAmount);
        Assert.Equal(before.Risk + (both.Risk - first.Risk), Sector.PopulationInfectionRisk, 3);
        Assert.Equal(before.Budget + (both.Budget - first.Budget), Sector.CurrentTemporaryIRReductionFactors, 3);
        Assert.Equal(before.Degree + (both.Degree - first.Degree), Sector.PopulationRecoveryDegree, 3);

        _s.Game.Advance(batchSeconds);
        Assert.Empty(Held);
        Assert.Equal(before, State());
        Assert.Equal(0, Sector.CounterOfPopulationProtectedAboveInfectionRisk, 6);
        Assert.Equal(0, Sector.CounterOfPopulationRecoveredAboveNeed, 6);
        Assert.Equal(GAME_STATUS.CONTINUE, _s.Game.GameManager.GameStatus);
    }

    [Fact]
    public void What_a_batch_brought_is_kept_with_the_game_and_given_back_after_a_return()
    {
        Epidemic();
        _s.Open(0);
        float risk = Sector.PopulationInfectionRisk;
        _s.Deliver(Masks, 400);
        _s.Close();
        Surge();

        _s.Game.GoToBackgroundAndComeBack();
        Assert.NotEqual(risk, Sector.PopulationInfectionRisk);
        float absolute = Sector.AbsoluteInfectionRisk;
        _s.Game.Advance(602);

        Assert.Empty(Held);
        // The risk is back where it was, moved only as far as the epidemic moved it meanwhile.
        Assert.Equal(risk + (Sector.AbsoluteInfectionRisk - absolute), Sector.PopulationInfectionRisk, 3);
        Assert.Equal(0, Sector.CurrentTemporaryIRReductionFactors, 3);
        Assert.Equal(GAME_STATUS.CONTINUE, _s.Game.GameManager.GameStatus);
    }

    [Fact]
    public void A_batch_ending_while_the_sector_is_shown_leaves_the_other_running_and_the_kinds_count_follows()
    {
        Epidemic();
        _s.Open(0);
        _s.Deliver(Masks, 100);
        _s.Deliver(FeverReducers, 100);
        Assert.Equal("2", _s.Label(PlayedScene.Panel + "ActiveUnitsText"));

        _s.Game.Advance(600);

        StorageUnit left = Assert.Single(Held);
        Assert.Equal(FeverReducers, left.unitIndex);
        Assert.Equal("1", _s.Label(PlayedScene.Panel + "ActiveUnitsText"));
    }

    [Fact]
    public void Closing_the_panel_just_as_a_unit_runs_out_ends_it_and_closes()
    {
        Epidemic();
        _s.Open(0);
        _s.Deliver(FeverReducers, 100);
        _s.Deliver(Masks, 100);
        // Half a second before the masks' last step: less than a second of them is left.
        _s.Game.Advance(599.5);

        _s.Close();

        Assert.False(Sector.IsOpenAtSectorPanel);
        Assert.False(_s.SectorPanel.IsShown);
        Assert.Equal(FeverReducers, Assert.Single(Held).unitIndex);
    }

    [Fact]
    public void A_unit_running_out_at_the_close_hands_the_one_after_it_to_the_background_all_the_same()
    {
        Epidemic();
        _s.Open(0);
        _s.Deliver(Masks, 100);
        _s.Deliver(FeverReducers, 100);
        StorageUnit masks = Held[0];
        _s.Game.Advance(masks.CurrentActiveTimeSeconds - 0.5);
        Assert.Equal(2, Held.Count);

        // The masks leave as the panel closes, and the tiles are loaded again while it is closing.
        _s.Close();

        StorageUnit feverReducers = Assert.Single(Held);
        Assert.Equal(FeverReducers, feverReducers.unitIndex);
        Assert.All(_s.SectorPanel.StorageUnitPanelsSector, tile => Assert.Equal(0, _s.Game.Host.Scheduler.CountOf(tile)));
        Assert.Equal(1, _s.Game.Host.Scheduler.CountOf(feverReducers));
        _s.Game.Advance(feverReducers.CurrentActiveTimeSeconds - 1);
        Assert.Single(Held);
        _s.Game.Advance(2);
        Assert.Empty(Held);
    }
}
