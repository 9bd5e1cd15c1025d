/*
 * Loads the shipped content once into a static field and checks its list sizes and its world
 * population.
 */
using Cordon.Game.Content;

namespace Cordon.Game.Tests.Content;

public sealed class ShippedContentTests
{
    /// <summary>
    /// A loading error surfaces here, while the class is initialised, and so fails the tests that
    /// read this field.
    /// </summary>
    private static readonly GameContent Content = ContentLoader.Load(ContentLoader.ShippedFolder);

    [Fact]
    public void The_shipped_content_loads_without_a_single_error()
    {
        Assert.Equal(ContentCounts.Sectors, Content.Sectors.Count);
        Assert.Equal(ContentCounts.Difficulties, Content.Difficulties.Count);
    }

    [Fact]
    public void The_world_total_is_the_sum_of_the_sectors_and_fits_the_display_pattern()
    {
        double total = Content.Sectors.Sum(s => s.PopulationAtStart);
        Assert.Equal(total, Content.TotalAlivePopulationAmountAtStart);
        Assert.InRange(total, 7.5e9, 8.5e9);
        // The pattern has room for twelve digits, so 999,999,999,999 is the largest number that
        // fits.
        Assert.True(total < 1e12, "the world total must fit \"### ### ### ###\"");
    }
}
