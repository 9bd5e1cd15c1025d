/*
 * Fixes the exact text the sector panel shows for people, profit and percentages, by calling the
 * formatters of SectorPanelFormat with English number settings and no game or scene.
 */
using Cordon.Game.Simulation;
using Cordon.Game.Startup;

namespace Cordon.Game.Tests.MainScreen;

public sealed class SectorPanelFormatTests
{
    /// <summary>
    /// A grouped number holds three spaces in all, so small ones keep them in front: three before
    /// 2, two before 1 500, one before 123 456 789.
    /// </summary>
    [Theory]
    [InlineData(1.4, 1000, "0 (0%)")]
    [InlineData(1.0, 1000, "0 (0%)")]
    [InlineData(1.99, 1000, "0 (0%)")]
    [InlineData(2.0, 1000, "   2 (0.2%)")]
    [InlineData(1500.4, 10000, "  1 500 (15.0%)")]
    [InlineData(123456789.0, 200000000, " 123 456 789 (61.7%)")]
    public void Infected_people_show_from_two_on(double infected, double atStart, string shown) =>
        Assert.Equal(shown, SectorPanelFormat.Infected(infected, atStart, GameNumbers.English));

    /// <summary>
    /// 999.6 of 1000 is 99.96%, so both the number and its share round up. NaN does not compare as
    /// at least 1 and must give the zero text.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0 (0%)")]
    [InlineData(0.99, "0 (0%)")]
    [InlineData(1.0, "   1 (0.1%)")]
    [InlineData(1.4, "   1 (0.1%)")]
    [InlineData(999.6, "  1 000 (100.0%)")]
    [InlineData(double.NaN, "0 (0%)")]
    public void Healthy_dead_and_recovered_people_show_from_one_on(double amount, string shown) =>
        Assert.Equal(shown, SectorPanelFormat.People(amount, 1000, GameNumbers.English));

    // The grouped pattern rounds halves away from zero, as the platform's number patterns do.
    [Theory]
    [InlineData(0.25, "0.25")]
    [InlineData(0.0, "0")]
    [InlineData(0.999, "0.999")]
    [InlineData(1.0, "   1")]
    [InlineData(1500.0, "  1 500")]
    [InlineData(1500.5, "  1 501")]
    [InlineData(1501.5, "  1 502")]
    [InlineData(2345678.2, " 2 345 678")]
    public void Profit_is_grouped_from_one_coin_and_plain_below(double profit, string shown) =>
        Assert.Equal(shown, SectorPanelFormat.Profit(profit, GameNumbers.English));

    /// <summary>
    /// 0.25 is an exact tie and goes to the even 0.2, unlike profit, where 1500.5 goes up to 1 501.
    /// A whole result loses its decimal: 99.96 shows 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(12.34f, "12.3%")]
    [InlineData(12.35f, "12.4%")]
    [InlineData(0.25f, "0.2%")]
    [InlineData(99.96f, "100%")]
    [InlineData(7f, "7%")]
    public void Risk_and_degree_are_rounded_to_one_decimal(float value, string shown) =>
        Assert.Equal(shown, SectorPanelFormat.Percent(value, GameNumbers.English));
}
