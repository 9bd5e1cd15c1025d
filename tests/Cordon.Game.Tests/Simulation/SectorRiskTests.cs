/*
 * Checks the arithmetic by which measures, protective means and medicine change a sector's risk,
 * recovery degree and income, and the limits at which each change stops. Sector1000 builds the
 * sector with round numbers, and WithRisk and Treated add the starting risk or degree on top of
 * it. The tests then call the sector's operations and compare budgets, risks, degrees and reserves
 * with values worked out by hand. Several tests apply an effect and then take it back on the same
 * sector, because the reserve and budget left by the first call decide what the second one does.
 */
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>
/// The risk, recovery and profit operations that measures and units call. The sector has 1000 healthy people and a
/// basic infected coefficient of 1, so the risk of P people is P / 10 percent. The budgets are the shipped ones:
/// 40 for protective means, 50 for measures; the recovery maximum is 95.
/// </summary>
public sealed class SectorRiskTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the inline data cannot read the tuning. These
    /// three copies must equal the shipped values.
    /// </summary>
    private const float TemporaryMax = 40;
    private const float ConstantMax = 50;
    private const float RecoveryMax = 95;

    private static (TestGame Game, Sector Sector) Sector1000()
    {
        var game = TestGame.NewGame(Shipped.WithSectors(Sector(0, 1000), Sector(1, 1000)));
        // Stops here with a plain message when the shipped maximums change, before the worked
        // numbers below fail one by one.
        Assert.Equal(
            (TemporaryMax, ConstantMax, RecoveryMax),
            (game.SectorsManager.Tuning.MaxTemporaryIRReductionFactors, game.SectorsManager.Tuning.MaxConstantIRReductionFactors,
                game.SectorsManager.Tuning.MaxPopulationRecoveryDegree));
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            state._basicalInfectedPopulationCoefficient = 1;
            // The medicine tests rest on these 100 infected: they are the most people that
            // treatment can cover before a reserve builds up.
            state._infectedPopulationAmount = 100;
        });
        return (game, sector);
    }

    /// <summary>
    /// The caller must keep risk at or below absolute, because both are written directly, without
    /// the checks of the operations.
    /// </summary>
    private static Sector WithRisk(float absolute, float risk)
    {
        Sector sector = Sector1000().Sector;
        sector.Edit(state =>
        {
            state._absoluteInfectionRisk = absolute;
            state._populationInfectionRisk = risk;
        });
        return sector;
    }

    /// <summary>
    /// Rows give budget, risk, absolute risk and change, then the budget and risk afterwards. At
    /// budget 45 a cut of 10 finds room for 5, so the risk falls from 30 to 25. Budget and risk
    /// stop separately: at risk 3 a cut of 5 still books 5 while the risk ends at 0, and giving
    /// back 8 at risk 70 frees 8 but stops at the absolute risk of 75.
    /// </summary>
    [Theory]
    // Measures on the constant budget (maximum 50).
    [InlineData(false, 0f, 80f, 80f, -60f, 50f, 30f)]
    [InlineData(false, 50f, 30f, 80f, 60f, 0f, 80f)]
    [InlineData(false, 10f, 20f, 80f, -5f, 15f, 15f)]
    [InlineData(false, 10f, 3f, 80f, -5f, 15f, 0f)]
    [InlineData(false, 50f, 30f, 80f, -5f, 50f, 30f)]
    [InlineData(false, 45f, 30f, 80f, -10f, 50f, 25f)]
    [InlineData(false, 10f, 70f, 75f, 8f, 2f, 75f)]
    // Protective means on the temporary budget (maximum 40).
    [InlineData(true, 0f, 80f, 80f, -60f, 40f, 40f)]
    [InlineData(true, 40f, 40f, 80f, 60f, 0f, 80f)]
    [InlineData(true, 25f, 40f, 80f, 10f, 15f, 50f)]
    public void A_budgeted_change_moves_the_risk_only_within_the_budget(
        bool isIPM, float budget, float risk, float absolute, float change, float budgetAfter, float riskAfter)
    {
        Sector sector = WithRisk(absolute, risk);
        if (isIPM)
            sector.Edit(state => state._currentTemporaryIRReductionFactors = budget);
        else
            sector.Edit(state => state._currentConstantIRReductionFactors = budget);

        // A negative change is a cut. Both operations take a positive amount, hence the sign flip.
        if (change < 0)
            sector.DecreasePopulationInfectionRisk(-change, isIPM);
        else
            sector.IncreasePopulationInfectionRisk(change, isIPM);

        // The budget that was not addressed must stay empty: each kind of change books on its own
        // budget only.
        float other = isIPM ? sector.CurrentConstantIRReductionFactors : sector.CurrentTemporaryIRReductionFactors;
        Assert.Equal(budgetAfter, isIPM ? sector.CurrentTemporaryIRReductionFactors : sector.CurrentConstantIRReductionFactors);
        Assert.Equal(riskAfter, sector.PopulationInfectionRisk);
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_measure_beyond_the_constant_budgets_room_is_given_back_exactly_in_full()
    {
        Sector sector = WithRisk(80, 80);
        sector.Edit(state => state._currentConstantIRReductionFactors = 30);

        // Of the 35 only 20 fit between 30 and the maximum of 50, so the risk falls from 80 to 60.
        sector.DecreasePopulationInfectionRisk(35, false);
        Assert.Equal((50f, 60f), (sector.CurrentConstantIRReductionFactors, sector.PopulationInfectionRisk));
        // The whole 35 leaves the budget (50 - 35 = 15), and the risk of 60 + 35 = 95 is held to
        // the absolute risk of 80.
        sector.IncreasePopulationInfectionRisk(35, false);
        Assert.Equal((15f, 80f), (sector.CurrentConstantIRReductionFactors, sector.PopulationInfectionRisk));
    }

    [Theory]
    [InlineData(10f, 4f, 6f)]
    [InlineData(3f, 4f, 0f)]
    public void The_plain_decrease_stops_at_zero(float risk, float change, float after)
    {
        Sector sector = WithRisk(50, risk);
        sector.DecreasePopulationInfectionRisk(change);
        Assert.Equal(after, sector.PopulationInfectionRisk);
    }

    [Theory]
    [InlineData(10f, 4f, 14f)]
    [InlineData(48f, 4f, 50f)]
    public void The_plain_increase_stops_at_the_absolute_risk(float risk, float change, float after)
    {
        Sector sector = WithRisk(50, risk);
        // Both budgets are empty here and the risk still rises, so this overload does not need a
        // budget to give back, unlike the one with the flag.
        sector.IncreasePopulationInfectionRisk(change);
        Assert.Equal(after, sector.PopulationInfectionRisk);
    }

    [Fact]
    public void Protective_means_beyond_the_infection_step_bring_the_risk_to_zero_and_keep_a_reserve_that_is_spent_first()
    {
        Sector sector = WithRisk(10, 10);
        var unit = new FixedUnit(1);

        // The infection step at risk 10 is 1000 × 0.1 × 1 = 100 people; 150 are protected.
        sector.DecreasePopulationInfectionRiskAfterUseUnit(unit, 150);
        // 100 of the 150 people bring the risk from 10 to 0 and book 10 on the temporary budget;
        // the other 50 become the reserve.
        Assert.Equal(0, sector.PopulationInfectionRisk, 5);
        Assert.Equal(10, sector.CurrentTemporaryIRReductionFactors, 5);
        Assert.Equal(50, sector.CounterOfPopulationProtectedAboveInfectionRisk, 5);

        // The reserve covers all 30 (50 - 30 = 20), so the risk does not move yet.
        sector.IncreasePopulationInfectionRiskAfterUseUnit(unit, 30);
        Assert.Equal(20, sector.CounterOfPopulationProtectedAboveInfectionRisk, 5);
        Assert.Equal(0, sector.PopulationInfectionRisk, 5);

        // 20 of the 120 come from the reserve. The other 100 are 10 percent, which returns the
        // risk to 10 and empties the budget.
        sector.IncreasePopulationInfectionRiskAfterUseUnit(unit, 120);
        Assert.Equal(0, sector.CounterOfPopulationProtectedAboveInfectionRisk);
        Assert.Equal(0, sector.AboveInfectionRisk);
        Assert.Equal(10, sector.PopulationInfectionRisk, 5);
        Assert.Equal(0, sector.CurrentTemporaryIRReductionFactors, 5);
    }

    [Fact]
    public void Protective_means_within_the_infection_step_lower_the_risk_by_the_people_they_protect()
    {
        Sector sector = WithRisk(20, 20);

        // 100 units with an effect of 0.5 protect 50 people, which is 5 percent: less than the
        // infection step of 200, so no reserve is left.
        sector.DecreasePopulationInfectionRiskAfterUseUnit(new FixedUnit(0.5f), 100);

        Assert.Equal(15, sector.PopulationInfectionRisk, 5);
        Assert.Equal(5, sector.CurrentTemporaryIRReductionFactors, 5);
        Assert.Equal(0, sector.CounterOfPopulationProtectedAboveInfectionRisk);
    }

    /// <summary>
    /// Row three stays one below its ceiling of 70 (30 + 39 = 69), so the applied risk gets the
    /// full rise, 20 + 39 = 59. Row four reaches 70, and 20 + 40 = 60 is cut to the former absolute
    /// risk of 30. That is an upper limit and not a reset: from 95 with a rise of 5 the applied
    /// risk goes from 50 to 55, which is below 95 and stands.
    /// </summary>
    [Theory]
    // Below the temporary maximum (40) the ceiling is 100 minus the temporary budget in use.
    [InlineData(30f, 30f, 40f, 0.0, 20f, 50f, 50f, false)]
    [InlineData(30f, 30f, 40f, 0.0, 40f, 60f, 30f, false)]
    [InlineData(30f, 20f, 30f, 0.0, 39f, 69f, 59f, false)]
    // Reaching the ceiling exactly counts as passing it: the applied risk is then held to the absolute risk before.
    [InlineData(30f, 20f, 30f, 0.0, 40f, 70f, 30f, false)]
    // The reserve of protection counts as budget in use, as far as it fits (200 people are 20 %, of which 10 fit).
    [InlineData(30f, 20f, 30f, 200.0, 40f, 60f, 30f, false)]
    // From the temporary maximum on the ceiling is 100.
    [InlineData(40f, 40f, 40f, 0.0, 50f, 90f, 90f, false)]
    [InlineData(40f, 40f, 40f, 0.0, 70f, 100f, 40f, true)]
    [InlineData(95f, 50f, 0f, 0.0, 3f, 98f, 53f, false)]
    [InlineData(95f, 50f, 0f, 0.0, 5f, 100f, 55f, true)]
    // With an empty temporary budget the ceiling below the maximum is 100 too.
    [InlineData(10f, 10f, 0f, 0.0, 95f, 100f, 10f, true)]
    public void The_absolute_risk_rises_within_its_ceiling(
        float absolute, float risk, float temporary, double reservePeople, float increase,
        float absoluteAfter, float riskAfter, bool atMax)
    {
        Sector sector = WithRisk(absolute, risk);
        sector.Edit(state =>
        {
            state._currentTemporaryIRReductionFactors = temporary;
            state._counterOfPopulationProtectedAboveInfectionRisk = reservePeople;
        });

        sector.IncreaseAbsoluteInfectionRisk(increase);

        Assert.Equal(absoluteAfter, sector.AbsoluteInfectionRisk, 4);
        Assert.Equal(riskAfter, sector.PopulationInfectionRisk, 4);
        Assert.Equal(atMax, sector.InfectionRiskMax);
        // The reserve is only counted towards the ceiling; the stored budget does not change.
        Assert.Equal(temporary, sector.CurrentTemporaryIRReductionFactors);
    }

    [Fact]
    public void A_sector_at_its_maximum_stays_marked_when_the_risk_is_brought_down()
    {
        Sector sector = WithRisk(99, 99);
        // 99 + 5 reaches the ceiling of 100 and sets the mark, while the applied risk is held to
        // the former absolute risk of 99.
        sector.IncreaseAbsoluteInfectionRisk(5);
        sector.DecreasePopulationInfectionRisk(30, false);
        // Must change nothing at the maximum; otherwise the applied risk of 69 would climb to 74.
        sector.IncreaseAbsoluteInfectionRisk(5);

        Assert.True(sector.InfectionRiskMax);
        Assert.Equal(100, sector.AbsoluteInfectionRisk);
        Assert.Equal(69, sector.PopulationInfectionRisk);
    }

    /// <summary>100 infected and a healthy coefficient of 200: the degree of T people is T / 2 percent.</summary>
    private static Sector Treated(float degree)
    {
        Sector sector = Sector1000().Sector;
        sector.Edit(state =>
        {
            // A step resolves 100 × 200 / 100 = 200 people, so degree 10 heals 20 of them and
            // degree 50 already covers all 100 infected.
            state._basicalHealthyPopulationCoefficient = 200;
            state._populationRecoveryDegree = degree;
        });
        return sector;
    }

    [Theory]
    // Recovered step 20 (degree 10) plus 30 treated stays below the 100 infected: degree of 50 people.
    [InlineData(10f, 30, 25f, 0.0)]
    // 200 treated cover the 80 still missing; 120 are kept in reserve; the degree is that of all 100 infected.
    [InlineData(10f, 200, 50f, 120.0)]
    // The step already covers every infected (degree 60): everything goes to the reserve and the degree stays.
    [InlineData(60f, 40, 60f, 40.0)]
    public void Medicine_raises_the_degree_to_the_people_it_treats_and_keeps_what_exceeds_the_infected(
        float degree, int units, float degreeAfter, double reserveAfter)
    {
        Sector sector = Treated(degree);

        sector.IncreasePopulationRecoveryDegreeAfterUseUnit(new FixedUnit(1), units);

        Assert.Equal(degreeAfter, sector.PopulationRecoveryDegree, 4);
        Assert.Equal(reserveAfter, sector.CounterOfPopulationRecoveredAboveNeed, 5);
    }

    [Fact]
    public void Medicine_stopping_draws_on_the_reserve_first_and_then_lowers_the_degree()
    {
        Sector sector = Treated(10);
        var unit = new FixedUnit(1);
        // Degree 10 heals 20, so 80 of the 200 are needed: the degree becomes 50 and 120 stay in
        // reserve.
        sector.IncreasePopulationRecoveryDegreeAfterUseUnit(unit, 200);

        sector.DecreasePopulationRecoveryDegreeAfterUseUnit(unit, 100);
        Assert.Equal(50, sector.PopulationRecoveryDegree, 4);
        Assert.Equal(20, sector.CounterOfPopulationRecoveredAboveNeed, 5);

        // The last 20 of the reserve go first, and the remaining 80 come off the 100 healed
        // people. 20 people are left, which is degree 10 again.
        sector.DecreasePopulationRecoveryDegreeAfterUseUnit(unit, 100);
        Assert.Equal(10, sector.PopulationRecoveryDegree, 4);
        Assert.Equal(0, sector.CounterOfPopulationRecoveredAboveNeed);

        // Only 20 people are left to take away, so the degree stops at 0.
        sector.DecreasePopulationRecoveryDegreeAfterUseUnit(unit, 500);
        Assert.Equal(0, sector.PopulationRecoveryDegree);
    }

    [Fact]
    public void Medicine_that_would_pass_the_maximum_degree_stops_at_it()
    {
        Sector sector = Treated(10);
        // At coefficient 100 the degree equals the people treated, so covering all 100 infected
        // would need degree 100, above the maximum of 95. At 200 it would stop at 50 and never
        // meet the maximum.
        sector.Edit(state => state._basicalHealthyPopulationCoefficient = 100);

        sector.IncreasePopulationRecoveryDegreeAfterUseUnit(new FixedUnit(1), 500);

        Assert.Equal(RecoveryMax, sector.PopulationRecoveryDegree);
    }

    /// <summary>
    /// 90 + 5 lands on the maximum and 90 + 10 passes it; both must give exactly 95, as the
    /// comparison has no tolerance.
    /// </summary>
    [Theory]
    [InlineData(80f, 5f, 85f)]
    [InlineData(90f, 5f, RecoveryMax)]
    [InlineData(90f, 10f, RecoveryMax)]
    public void A_measure_raising_the_degree_stops_at_exactly_the_maximum(float degree, float increase, float after)
    {
        Sector sector = Treated(degree);
        sector.IncreasePopulationRecoveryDegree(increase);
        Assert.Equal(after, sector.PopulationRecoveryDegree);
    }

    [Fact]
    public void A_measure_lowering_the_degree_stops_at_zero()
    {
        Sector sector = Treated(3);
        sector.DecreasePopulationRecoveryDegree(5);
        Assert.Equal(0, sector.PopulationRecoveryDegree);
    }

    [Fact]
    public void The_profit_coefficient_never_falls_below_zero_so_a_sector_can_earn_nothing()
    {
        var (game, sector) = Sector1000();
        // Recovered people earn like healthy ones, so 1000 + 200 = 1200 people count below.
        sector.Edit(state => state._recoveredPopulationAmount = 200);
        double perPerson = game.SectorsManager.Tuning.ProfitCashOnOneHealthyHuman;

        sector.DecreaseCashProfitCoefficient(0.6f);
        Assert.Equal(1200 * perPerson * (1f - 0.6f), sector.CashProfitAmountForStep, 9);
        // Only about 0.4 is left of the coefficient, so the second cut stops at 0.
        sector.DecreaseCashProfitCoefficient(0.6f);
        Assert.Equal((0f, 0.0), (sector.InreasingCoefficient, sector.CashProfitAmountForStep));

        double coins = game.CommonWorld.CashProfit;
        sector.UpdatePopulationAfterInfectionAmount(false);
        Assert.Equal(coins, game.CommonWorld.CashProfit);

        // Rises from 0 to 0.5. The part of the cut that did not fit is not remembered as a debt,
        // which would give about 0.3.
        sector.IncreaseCashProfitCoefficient(0.5f);
        // The population step above has moved people, so the count is read from the sector and is
        // no longer assumed to be 1200.
        Assert.Equal(sector.GetHealthyAndRecoveredPopulationAmount() * perPerson * 0.5f, sector.CashProfitAmountForStep, 9);
    }

    [Fact]
    public void A_new_game_earns_by_its_healthy_people_and_a_step_pays_healthy_and_recovered_into_the_treasury()
    {
        var (game, sector) = Sector1000();
        double perPerson = game.SectorsManager.Tuning.ProfitCashOnOneHealthyHuman;
        // The income is known before the first step, and the 100 infected set by Sector1000 add
        // nothing to it.
        Assert.Equal(1000 * perPerson, sector.CashProfitAmountForStep);

        sector.Edit(state =>
        {
            // A step on exactly one infected moves nobody, so 1000 healthy and 300 recovered are
            // still there when it pays.
            state._infectedPopulationAmount = 1;
            state._recoveredPopulationAmount = 300;
        });
        double coins = game.CommonWorld.CashProfit;
        sector.UpdatePopulationAfterInfectionAmount(false);

        Assert.Equal(coins + 1300 * perPerson, game.CommonWorld.CashProfit, 6);
    }

    /// <summary>
    /// Risks up to 0.3 show an empty gauge, 0.4 to 4 show the fixed fill of 0.04, and above that
    /// the fill is the risk divided by 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.4f, 0.04f)]
    [InlineData(3f, 0.04f)]
    [InlineData(4f, 0.04f)]
    [InlineData(5f, 0.05f)]
    [InlineData(100f, 1f)]
    public void The_risk_indicator_shows_a_small_risk_as_a_four_percent_fill(float risk, float fill)
    {
        (TestGame game, Sector sector) = Sector1000();
        Image gauge = game.Host.MainScene.Screen.Map.RiskIndicators[sector.SectorIndex];
        // No row expects -1, so the test passes only if the edit below makes the sector write the
        // gauge.
        gauge.FillAmount = -1;
        sector.Edit(state =>
        {
            // The highest absolute risk leaves room for each applied risk in the rows, up to 100.
            state._absoluteInfectionRisk = 100;
            state._populationInfectionRisk = risk;
        });
        Assert.Equal(fill, gauge.FillAmount);
    }

    [Fact]
    public void A_zero_coefficient_turns_people_into_no_risk_and_no_degree_instead_of_infinities()
    {
        Sector sector = WithRisk(20, 20);
        sector.Edit(state =>
        {
            // Turning people into percent divides by these coefficients, so zero would give
            // infinity or NaN without a special case.
            state._basicalInfectedPopulationCoefficient = 0;
            state._basicalHealthyPopulationCoefficient = 0;
        });
        var unit = new FixedUnit(1);
        sector.Edit(state => state._populationRecoveryDegree = 30);

        // Each people-based operation runs with its coefficient at 0, with a direct rise of 5 in
        // between, so a bad value from an early call would carry into the later ones.
        sector.DecreasePopulationInfectionRiskAfterUseUnit(unit, 50);
        sector.IncreaseAbsoluteInfectionRisk(5);
        sector.IncreasePopulationInfectionRiskAfterUseUnit(unit, 80);
        sector.IncreasePopulationRecoveryDegreeAfterUseUnit(unit, 50);
        sector.DecreasePopulationRecoveryDegreeAfterUseUnit(unit, 80);

        // 20 + 5: only the direct rise counts, and the 50 people protected and 80 released add or
        // remove nothing.
        Assert.Equal(25, sector.PopulationInfectionRisk);
        Assert.Equal((0f, 0f), (sector.AboveInfectionRisk, sector.AboveTemporaryIRReductionFactors));
        Assert.True(float.IsFinite(sector.PopulationRecoveryDegree));
        // With a zero coefficient the treated people stand for degree 0, so the starting degree of
        // 30 does not survive the calls.
        Assert.Equal(0, sector.PopulationRecoveryDegree);
    }
}
