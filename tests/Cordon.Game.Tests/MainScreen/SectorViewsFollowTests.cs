/*
 * Checks that the sector panel and the map's risk gauges redraw when a sector's figures change,
 * with no update call from the test. For the panel, Change moves a sector's figures and Values
 * reads three labels, both while the sector is shown and after the panel has left it. For the
 * gauges, an edit, a measure, a delivery or the passing of days moves the risk, and the fill must
 * follow it.
 */
using Cordon.Game.Measures;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Measures;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The sector panel and the map's risk gauges redraw from what their sectors announce, and only from those.</summary>
public sealed class SectorViewsFollowTests
{
    private static string Shown(MainScene scene, string path) => scene.Ui.Get<Label>("Panels/SectorPanel/" + path).Text;

    private static (string Risk, string Recovery, string Modes) Values(MainScene scene) => (
        Shown(scene, "InfectionRiskBox/InfectionRiskText"), Shown(scene, "RecoveryDegreeBox/RecoveryDegreeText"),
        Shown(scene, "AcceptedModesText"));

    /// <summary>
    /// Changes all three figures that Values reads. The recovery degree is first lowered by 100 so
    /// that it ends at risk instead of adding to an earlier value, and the measures counter goes up
    /// by one per call.
    /// </summary>
    private static void Change(Sector sector, float risk)
    {
        sector.Edit(state =>
        {
            state._absoluteInfectionRisk = 100;
            state._populationInfectionRisk = risk;
        });
        sector.DecreasePopulationRecoveryDegree(100);
        sector.IncreasePopulationRecoveryDegree(risk);
        sector.IncreaseTotalActiveModesCounter();
    }

    [Fact]
    public void A_panel_closed_by_its_button_no_longer_redraws_its_sector()
    {
        var game = TestGame.NewGame(ModeGame.QuietWorld());
        MainScene scene = game.Host.MainScene;
        Sector sector = game.Sectors[2];
        scene.Ui.Click(scene.Screen.Map.PointOn(2));
        Change(sector, 12.5f);
        // This check proves that the panel did follow the sector, so unchanged labels after the
        // close mean something. A panel still following would show 40%, 40% and 2.
        Assert.Equal(("12.5%", "12.5%", "1"), Values(scene));

        Assert.True(scene.Ui.Click("Panels/SectorPanel/CloseButton"));
        Change(sector, 40);

        Assert.False(sector.IsOpenAtSectorPanel);
        Assert.Equal(("12.5%", "12.5%", "1"), Values(scene));
    }

    [Fact]
    public void A_panel_switched_to_another_sector_redraws_only_the_new_one()
    {
        var game = TestGame.NewGame(ModeGame.QuietWorld());
        MainScene scene = game.Host.MainScene;
        Sector first = game.Sectors[2], second = game.Sectors[4];
        first.OpenSector();
        second.OpenSector();
        Assert.False(first.IsOpenAtSectorPanel);
        var before = Values(scene);

        // A panel still following the first sector would show 40% here. The 1 expected later for
        // the measures is the second sector's own count.
        Change(first, 40);
        Assert.Equal(before, Values(scene));

        Change(second, 12.5f);
        Assert.Equal(("12.5%", "12.5%", "1"), Values(scene));
    }

    private static Image Gauge(TestGame game, Sector sector) => game.Host.MainScene.Screen.Map.RiskIndicators[sector.SectorIndex];

    [Fact]
    public void A_risk_gauge_follows_a_measure_coming_into_force_and_switched_off()
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        Image gauge = Gauge(game.Game, sector);
        // The edit alone already moves the gauge to 30 / 100 = 0.3; the measure then takes 4
        // points off the risk, giving 0.26.
        Assert.Equal(0.3f, gauge.FillAmount, 5);

        Mode mode = game.InForce(ModeGame.RiskKind, sector);
        Assert.Equal(0.26f, gauge.FillAmount, 5);

        // Starting the cancellation is not its end: the mode has to be completed before the risk
        // is back at 30.
        mode.StartCancellation();
        game.Complete(mode);
        Assert.Equal(0.3f, gauge.FillAmount, 5);
    }

    [Fact]
    public void A_risk_gauge_follows_a_delivery_of_protective_means_and_its_end()
    {
        var supplies = SuppliesGame.Start();
        Sector sector = supplies.Sector(0);
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        Image gauge = Gauge(supplies.Game, sector);

        supplies.Deliver(0, SuppliesGame.Masks, 5);
        Assert.True(sector.PopulationInfectionRisk < 30);
        Assert.True(gauge.FillAmount < 0.3f);
        Assert.Equal(sector.PopulationInfectionRisk / 100f, gauge.FillAmount, 5);

        supplies.Advance(SuppliesGame.MasksSeconds + 1);
        Assert.Null(supplies.Held(0, SuppliesGame.Masks));
        Assert.Equal(0.3f, gauge.FillAmount, 5);
    }

    [Fact]
    public void Every_risk_gauge_follows_the_rises_of_the_infection_stages()
    {
        var game = TestGame.NewGame();
        while (!game.Sectors.Any(s => s.AbsoluteInfectionRisk > 0))
            game.Host.Scheduler.Advance(0.05);
        // Each gauge is given a fill that fits no risk, so a right value at the end must come from
        // a redraw during the 20 days.
        foreach (Sector sector in game.Sectors)
            Gauge(game, sector).FillAmount = -1;
        float[] risks = [.. game.Sectors.Select(s => s.PopulationInfectionRisk)];

        game.AdvanceDays(20);

        // At least one sector must have risen, or the loop below could pass with nothing to check.
        // Sectors with an unchanged risk are left out there, as their gauges may still hold the
        // value written above.
        Assert.Contains(game.Sectors, s => s.PopulationInfectionRisk > risks[s.SectorIndex] && s.PopulationInfectionRisk > 4);
        foreach (Sector sector in game.Sectors.Where(s => s.PopulationInfectionRisk != risks[s.SectorIndex]))
            Assert.Equal(SectorRiskGauge.Fill(sector.PopulationInfectionRisk), Gauge(game, sector).FillAmount);
    }
}
