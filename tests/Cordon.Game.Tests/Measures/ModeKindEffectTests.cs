using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>What the two kinds do to their sector while in force, and what they give back when switched off.</summary>
public sealed class ModeKindEffectTests
{
    /// <summary>
    /// Level 0 of kind 0 takes 4 risk points for 0.04 of the coefficient; kind 6 adds 6 recovery points for 0.05.
    /// The shipped budget of measures is 50 points, the highest degree 95.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float, (float Risk, float Degree, float Coefficient, float Budget), (float Risk, float Degree, float Coefficient, float Budget)> Effects() => new()
    {
        { "risk down, coins down", ModeGame.RiskKind, 30, 0, 50, 1, (26, 50, 0.96f, 4), (30, 50, 1, 0) },
        { "risk stops at 0", ModeGame.RiskKind, 3, 0, 50, 1, (0, 50, 0.96f, 4), (3, 50, 1, 0) },
        { "only the budget's room is taken, its whole content given back", ModeGame.RiskKind, 30, 48, 50, 1, (28, 50, 0.96f, 50), (30, 50, 1, 46) },
        { "a coefficient below the cost falls to 0 and gets the whole cost back", ModeGame.RiskKind, 30, 0, 50, 0.03f, (26, 50, 0, 4), (30, 50, 0.04f, 0) },
        { "recovery up, coins down", ModeGame.RecoveryKind, 30, 0, 50, 1, (30, 56, 0.95f, 0), (30, 50, 1, 0) },
        { "recovery stops at the maximum and loses the whole benefit", ModeGame.RecoveryKind, 30, 0, 92, 1, (30, 95, 0.95f, 0), (30, 89, 1, 0) },
        { "recovery gives back no more than it has", ModeGame.RecoveryKind, 30, 0, 3, 1, (30, 9, 0.95f, 0), (30, 3, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_kind_changes_its_sector_while_in_force_and_gives_the_full_values_back(
        string _, int kind, float risk, float budget, float degree, float coefficient,
        (float Risk, float Degree, float Coefficient, float Budget) inForce,
        (float Risk, float Degree, float Coefficient, float Budget) afterwards)
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        sector.Edit(state =>
        {
            state._absoluteInfectionRisk = state._populationInfectionRisk = risk;
            state._currentConstantIRReductionFactors = budget;
            state._populationRecoveryDegree = degree;
            state._inreasingCoefficient = coefficient;
        });

        Mode mode = game.InForce(kind, sector);
        Assert.Equal(inForce, Values(sector));
        Assert.Equal((sector.HealthyPopulationAmount + sector.RecoveredPopulationAmount) * game.Game.SectorsManager.Tuning.ProfitCashOnOneHealthyHuman * sector.InreasingCoefficient,
            sector.CashProfitAmountForStep, 6);

        mode.StartCancellation();
        game.Complete(mode);
        Assert.Equal(afterwards, Values(sector));
    }

    /// <summary>Kind 0 takes 4 risk points at level 0 and 6 at level 1; kind 6 adds 6 recovery points, then 9.</summary>
    [Theory]
    [InlineData(ModeGame.RiskKind, "InfectionRiskBox/InfectionRiskText", "26%", "24%")]
    [InlineData(ModeGame.RecoveryKind, "RecoveryDegreeBox/RecoveryDegreeText", "56%", "59%")]
    public void The_open_sector_panel_follows_each_change_of_a_mode_an_improvement_included(
        int kind, string valuePath, string inForce, string improved)
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        sector.Edit(state =>
        {
            state._absoluteInfectionRisk = state._populationInfectionRisk = 30;
            state._populationRecoveryDegree = 50;
        });
        string before = kind == ModeGame.RiskKind ? "30%" : "50%";
        string Shown(string path) => game.Scene.Ui.Get<Cordon.Platform.Ui.Label>("Panels/SectorPanel/" + path).Text;

        Mode mode = game.StartActivation(kind, sector);
        game.Show(mode);
        string coins = Shown("CashProfitBox/CashProfitText");
        Assert.Equal(("1", before), (Shown("AcceptedModesText"), Shown(valuePath)));
        game.Game.Advance(mode.CurrentCompletionTime + 1);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.Equal(("1", inForce), (Shown("AcceptedModesText"), Shown(valuePath)));
        Assert.NotEqual(coins, Shown("CashProfitBox/CashProfitText"));

        game.Modes.IncreaseModeLevel(kind);
        mode.StartImprovement();
        game.Show(mode);
        Assert.Equal(inForce, Shown(valuePath));
        game.Game.Advance(mode.CurrentCompletionTime + 1);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.Equal(("1", improved), (Shown("AcceptedModesText"), Shown(valuePath)));

        mode.StartCancellation();
        game.Show(mode);
        game.Game.Advance(mode.CurrentCompletionTime + 1);
        Assert.Equal(("0", before), (Shown("AcceptedModesText"), Shown(valuePath)));
    }

    private static (float, float, float, float) Values(Sector sector) => (
        sector.PopulationInfectionRisk, sector.PopulationRecoveryDegree,
        MathF.Round(sector.InreasingCoefficient, 5), sector.CurrentConstantIRReductionFactors);
}
