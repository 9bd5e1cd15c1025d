/*
 * Puts a sector into chosen numbers, brings a mode into force in it and switches it off again,
 * comparing risk, degree, coefficient and budget after both steps. ModeGame supplies a game in
 * which nothing else moves these values, and its InForce and Complete carry a transition through
 * to the state change. The second test swaps in a recording panel and counts the refreshes it
 * receives over an activation, an improvement and a cancellation.
 */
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

    /// <summary>
    /// The values given back are those of the level, not those actually taken: a degree of 92 rises
    /// by 6 only as far as 95, yet the switch-off takes off the full 6 and leaves 89.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void A_kind_changes_its_sector_while_in_force_and_gives_the_full_values_back(
        string _, int kind, float risk, float budget, float degree, float coefficient,
        (float Risk, float Degree, float Coefficient, float Budget) inForce,
        (float Risk, float Degree, float Coefficient, float Budget) afterwards)
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(0);
        // Both risk values start equal, so a sector with risk 3 that falls to 0 has 3 to return
        // to, not the 4 points of the measure.
        sector.AbsoluteInfectionRisk = sector.PopulationInfectionRisk = risk;
        sector.CurrentConstantIRReductionFactors = budget;
        sector.PopulationRecoveryDegree = degree;
        sector.InreasingCoefficient = coefficient;

        Mode mode = game.InForce(kind, sector);
        Assert.Equal(inForce, Values(sector));
        // The profit per step has to follow the new coefficient at once, without waiting for a
        // population step.
        Assert.Equal((sector.HealthyPopulationAmount + sector.RecoveredPopulationAmount) * game.Game.SectorsManager.profitCashOnOneHealthyHuman * sector.InreasingCoefficient,
            sector.CashProfitAmountForStep, 6);

        mode.StartCancellation();
        game.Complete(mode);
        Assert.Equal(afterwards, Values(sector));
    }

    [Theory]
    [InlineData(ModeGame.RiskKind, "UpdateInfectionRiskValue")]
    [InlineData(ModeGame.RecoveryKind, "UpdateRecoveryDegreeValue")]
    public void The_open_sector_panel_is_refreshed_once_per_change_and_not_between_the_two_halves_of_an_improvement(int kind, string value)
    {
        var panel = new RecordingSectorPanel();
        var game = ModeGame.NewGame(panel: panel);
        Sector sector = game.Sector(0);
        sector.OpenSector();

        // The counts add up over the whole test, so the later expectations include the calls made
        // here.
        Mode mode = game.InForce(kind, sector);
        Assert.Equal((1, 2), (panel[value], panel["UpdateTotalActiveModesValue"]));

        game.Modes.IncreaseModeLevel(kind);
        mode.StartImprovement();
        // Shown instead of completed in the background, so the row itself runs the countdown and
        // exchanges the levels.
        game.Show(mode);
        game.Game.Advance(mode.CurrentCompletionTime + 1);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        // The exchange gives back level 0 and applies level 1, yet the value count grows only from
        // 1 to 2. The number of modes is unchanged, so its count stays at 2.
        Assert.Equal((2, 2), (panel[value], panel["UpdateTotalActiveModesValue"]));

        mode.StartCancellation();
        game.Complete(mode);
        Assert.Equal((3, 3), (panel[value], panel["UpdateTotalActiveModesValue"]));
    }

    /// <summary>
    /// The coefficient is rounded because float arithmetic such as 1 - 0.04 need not equal the
    /// literal 0.96 exactly; the other values are compared as they are.
    /// </summary>
    private static (float, float, float, float) Values(Sector sector) => (
        sector.PopulationInfectionRisk, sector.PopulationRecoveryDegree,
        MathF.Round(sector.InreasingCoefficient, 5), sector.CurrentConstantIRReductionFactors);
}
