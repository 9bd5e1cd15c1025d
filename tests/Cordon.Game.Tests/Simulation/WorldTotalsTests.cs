/*
 * Checks the world population totals that SectorsManager.UpdatePopulationAmount derives from the
 * sectors. Each test starts a game of four sectors of 1000 people, so the starting population is
 * 4000, writes amounts straight into sector state through Edit, and then calls the update, because
 * the totals are read from the manager and not from the sectors. The last test follows the figures
 * on to the world summary panel, whose label changes on an update only while the panel is open.
 */
using Cordon.Game.Content;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>The world totals: summed from the sectors, rounded, with the dead as the balancing figure.</summary>
public sealed class WorldTotalsTests
{
    private static TestGame FourSectors() =>
        TestGame.NewGame(Shipped.WithSectors(Sector(0, 1000, 1), Sector(1, 1000, 0), Sector(2, 1000), Sector(3, 1000)));

    /// <summary>
    /// An infected amount of exactly 1 acts as a marker, not a count. Sector 0 keeps its 1 here, so
    /// the sum is 2.25 + 40 = 42.25, which rounds to 42; counting the marker would give 43.
    /// </summary>
    [Fact]
    public void Sectors_with_exactly_one_infected_are_left_out_of_the_infected_total()
    {
        var game = FourSectors();
        game.Sectors[1].Edit(state => state._infectedPopulationAmount = 2.25);
        game.Sectors[2].Edit(state => state._infectedPopulationAmount = 40);

        game.SectorsManager.UpdatePopulationAmount();

        Assert.Equal(42, game.SectorsManager.InfectedPopulationAmount);
    }

    /// <summary>
    /// The sector's own dead amount of 200 is not what gets reported. Healthy is 700 + 3 × 1000 =
    /// 3700, recovered 10.4 rounds to 10, and dead is 4000 − 3700 − 50 − 10 = 240.
    /// </summary>
    [Fact]
    public void The_dead_total_is_whatever_the_living_leave_of_the_starting_population()
    {
        var game = FourSectors();
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            state._healthyPopulationAmount = 700;
            state._infectedPopulationAmount = 50;
            state._deadPopulationAmount = 200;
            state._recoveredPopulationAmount = 10.4;
        });

        game.SectorsManager.UpdatePopulationAmount();

        SectorsManager m = game.SectorsManager;
        Assert.Equal((3700.0, 50.0, 10.0), (m.HealthyPopulationAmount, m.InfectedPopulationAmount, m.RecoveredPopulationAmount));
        Assert.Equal(240, m.DeadPopulationAmount);
        // The percentage is taken from the rounded totals: 3710 of 4000 is 92.75, whereas the
        // unrounded 10.4 would give 92.76.
        Assert.Equal((float)(3710 * 100.0 / 4000), m.CurrentTotalHealthyAndRecoveredPopulationPercent);
    }

    /// <summary>
    /// Neither figure is clamped. Healthy is 1600 + 3000 = 4600, so dead is 4000 − 4600 − 100 =
    /// −700 and the living share is 4600 of 4000, or 115 percent.
    /// </summary>
    [Fact]
    public void The_dead_total_turns_negative_when_the_living_exceed_the_starting_population()
    {
        var game = FourSectors();
        game.Sectors[0].Edit(state => state._healthyPopulationAmount = 1600);
        game.Sectors[1].Edit(state => state._infectedPopulationAmount = 100);

        game.SectorsManager.UpdatePopulationAmount();

        Assert.Equal(-700, game.SectorsManager.DeadPopulationAmount);
        Assert.Equal(115, game.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent);
    }

    /// <summary>
    /// Healthy sums to 4000.5 and recovered to 2.5; rounding halves away from zero would give 4001
    /// and 3 instead.
    /// </summary>
    [Fact]
    public void The_totals_round_halves_to_even()
    {
        var game = FourSectors();
        game.Sectors[0].Edit(state => state._healthyPopulationAmount = 1000.5);
        game.Sectors[1].Edit(state => state._healthyPopulationAmount = 1000);
        game.Sectors[2].Edit(state => state._recoveredPopulationAmount = 2.5);

        game.SectorsManager.UpdatePopulationAmount();

        Assert.Equal(4000, game.SectorsManager.HealthyPopulationAmount);
        Assert.Equal(2, game.SectorsManager.RecoveredPopulationAmount);
    }

    [Fact]
    public void The_world_summary_is_redrawn_only_while_it_is_shown()
    {
        var game = FourSectors();
        Cordon.Platform.Ui.UiRoot ui = game.Host.MainScene.Ui;
        const string Figure = "Panels/TotalGameInfoPanel/HealthAndRecoveredRow/HealthAndRecoveredFactTxt";
        string Shown() => ui.Get<Cordon.Platform.Ui.Label>(Figure).Text;
        // Opening and closing once fills the label, so the text kept in closed is a drawn figure
        // that a later redraw would replace.
        Assert.True(ui.Click("TopBar/WorldButton"));
        Assert.True(ui.Click("Panels/TotalGameInfoPanel/BackButton"));
        string closed = Shown();

        game.Sectors[0].Edit(state => state._healthyPopulationAmount = 500);
        game.SectorsManager.UpdatePopulationAmount();
        Assert.Equal(closed, Shown());

        Assert.True(ui.Click("TopBar/WorldButton"));
        string opened = Shown();
        Assert.NotEqual(closed, opened);
        game.Sectors[1].Edit(state => state._healthyPopulationAmount = 500);
        game.SectorsManager.UpdatePopulationAmount();
        Assert.NotEqual(opened, Shown());
    }
}
