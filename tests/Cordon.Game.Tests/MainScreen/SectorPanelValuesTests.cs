/*
 * Checks that numbers written into a sector reach the right labels and gauge of the open panel.
 * The constructor opens sector 0; each test then edits that sector's state, calls one of the
 * panel's update methods and reads the result. Because of the explicit call, the tests need no
 * game time to pass.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The panel's figures for a small world of two sectors of 1 000 people each.</summary>
public sealed class SectorPanelValuesTests
{
    private readonly TestGame _game = TestGame.NewGame(TestContent.Shipped.WithSectors(
        TestContent.Sector(0, 1000, 1), TestContent.Sector(1, 1000, 0)));

    private MainScene Scene => _game.Host.MainScene;

    private SectorPanel Panel => Scene.Screen.SectorPanel;

    private Sector Opened => _game.Sectors[0];

    private string Text(string path) => Scene.Ui.Get<Label>("Panels/SectorPanel/" + path).Text;

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with a fresh game and
    /// the panel open on sector 0.
    /// </summary>
    public SectorPanelValuesTests() => Scene.Ui.Click(Scene.Screen.Map.PointOn(0));

    [Theory]
    [InlineData(1.4, "0 (0%)")]
    [InlineData(1.0, "0 (0%)")]
    [InlineData(2.0, "   2 (0.2%)")]
    [InlineData(123.0, "   123 (12.3%)")]
    public void Infected_people_show_from_two(double infected, string shown)
    {
        Opened.Edit(state => state._infectedPopulationAmount = infected);
        Panel.UpdateInfectedPopulationValue();
        Assert.Equal(shown, Text("InfectedRow/InfectedText"));
    }

    [Theory]
    [InlineData(0.25, "0.25")]
    [InlineData(1500.0, "  1 500")]
    public void Coins_per_step_show_plain_below_one_and_grouped_from_one(double profit, string shown)
    {
        Opened.Edit(state => state._cashProfitAmountForStep = profit);
        Panel.UpdateCashProfitValue();
        Assert.Equal(shown, Text("CashProfitBox/CashProfitText"));
    }

    [Fact]
    public void Risk_and_recovery_are_shown_to_one_decimal_with_their_gauges()
    {
        Opened.Edit(state =>
        {
            state._populationInfectionRisk = 12.35f;
            state._populationRecoveryDegree = 40.04f;
        });
        Panel.UpdateAllSectorInfo();
        Assert.Equal("12.4%", Text("InfectionRiskBox/InfectionRiskText"));
        Assert.Equal("40%", Text("RecoveryDegreeBox/RecoveryDegreeText"));
        // The gauge takes the unrounded risk, 12.35 / 100 = 0.1235; the label's rounded 12.4 would
        // give 0.124 and fail at four decimals.
        Assert.Equal(0.1235f, Scene.Ui.Get<Image>("Panels/SectorPanel/InfectionRiskBox/Gauge").FillAmount, 4);
    }

    [Fact]
    public void Dead_and_recovered_show_from_one_with_their_share()
    {
        // 0.9 of a person is below the limit of one and shows as zero, while 250 of 1000 give
        // 25.0%.
        Opened.Edit(state =>
        {
            state._deadPopulationAmount = 0.9;
            state._recoveredPopulationAmount = 250;
        });
        Panel.UpdateAllSectorInfo();
        Assert.Equal("0 (0%)", Text("DeadRow/DeadText"));
        Assert.Equal("   250 (25.0%)", Text("RecoveredRow/RecoveredText"));
    }
}
