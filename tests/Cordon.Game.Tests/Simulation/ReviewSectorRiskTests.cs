using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>Medicine and protection at the edges: the exact degree medicine reaches, and a ceiling lowered by protection.</summary>
public sealed class ReviewSectorRiskTests
{
    private static Sector NewSector(float maxTemporary = 40)
    {
        var content = Shipped
            .WithSectors(Sector(0, 10000), Sector(1, 10000))
            .WithSimulation(t => t with { MaxTemporaryIRReductionFactors = maxTemporary });
        return TestGame.NewGame(content).Sectors[0];
    }

    /// <summary>
    /// The degree of T treated people is T × 100 over (infected × coefficient / 100). These coefficients sit where
    /// dividing the coefficient by 100 first would round the degree to the neighbouring single-precision value.
    /// </summary>
    [Theory]
    [InlineData(1000.0, 16.59861227613087, 0.5f, 100, 30.123001f)]
    [InlineData(1234.5, 8.632085249143294, 0.1f, 321, 30.123f)]
    public void Medicine_raises_the_degree_to_the_one_that_heals_the_treated_people_to_the_last_digit(
        double infected, double healthyCoefficient, float effect, int units, float degreeAfter)
    {
        Sector sector = NewSector();
        sector.Edit(state =>
        {
            state._infectedPopulationAmount = infected;
            state._basicalHealthyPopulationCoefficient = healthyCoefficient;
            state._populationRecoveryDegree = 0;
        });

        sector.IncreasePopulationRecoveryDegreeAfterUseUnit(new FixedUnit(effect), units);

        Assert.Equal(degreeAfter, sector.PopulationRecoveryDegree);
    }

    /// <summary>
    /// With a temporary budget above 50, protection can hold the ceiling (100 − budget) below the absolute risk the
    /// epidemic has already reached. The epidemic then stands still: it neither loses ground nor drives the applied
    /// risk below zero.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, 60f, 1f)]
    [InlineData(45f, 20f, 58f, 3f)]
    [InlineData(50f, 0f, 60f, 10f)]
    public void Protection_that_lowers_the_ceiling_below_the_reached_risk_holds_the_epidemic_where_it_is(
        float absolute, float risk, float temporary, float increase)
    {
        Sector sector = NewSector(maxTemporary: 60);
        sector.Edit(state =>
        {
            state._absoluteInfectionRisk = absolute;
            state._populationInfectionRisk = risk;
            state._currentTemporaryIRReductionFactors = temporary;
        });

        sector.IncreaseAbsoluteInfectionRisk(increase);

        Assert.Equal(absolute, sector.AbsoluteInfectionRisk);
        Assert.Equal(risk, sector.PopulationInfectionRisk);
        Assert.False(sector.InfectionRiskMax);
    }
}
