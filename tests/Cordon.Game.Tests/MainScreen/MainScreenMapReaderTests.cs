/*
 * Checks how map JSON becomes sector regions, on the shipped map and on small maps built here. Map
 * and Sector are templates whose defaults describe one valid sector, so a test replaces only the
 * part it is about. Parse gets the JSON, a name that opens its error messages and the expected
 * number of sectors, and a fault surfaces as InvalidDataException.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

public sealed class MainScreenMapReaderTests
{
    /// <summary>
    /// Serves as the land of the default sector and as the hole in the point test.
    /// </summary>
    private const string Square = "[[10,10],[20,10],[20,20],[10,20]]";

    private static string Map(string sector) =>
        $$"""{"mapArea":{"x":0,"y":0,"width":1280,"height":720},"sectors":[{{sector}}]}""";

    /// <summary>
    /// The label anchor (15,15) is the centre of Square, so the default name lies on its land.
    /// </summary>
    private static string Sector(int index = 0, string polygons = $$"""[{"outer":{{Square}},"holes":[]}]""") =>
        $$"""{"index":{{index}},"labelAnchor":[15,15],"riskIndicator":{"x":10,"y":22,"width":60,"height":10},"polygons":{{polygons}}}""";

    [Fact]
    public void The_shipped_map_has_a_region_for_every_sector_with_its_name_on_its_land()
    {
        MainScreenMapData map = MainScreenMapReader.ReadShipped(TestContent.Shipped.Sectors.Count);
        Assert.Equal(TestContent.Shipped.Sectors.Count, map.Sectors.Count);
        foreach (MainScreenMapSector sector in map.Sectors)
            Assert.True(sector.Contains(sector.LabelAnchor), $"the name of sector {sector.Index} is not on its land");
    }

    [Fact]
    public void A_point_is_on_land_inside_the_outer_ring_and_outside_its_holes()
    {
        // Land from 0 to 30 with the part from 10 to 20 cut out: (5,5) is on land, (15,15) falls
        // in the hole and (35,5) lies past the edge.
        string polygons = $$"""[{"outer":[[0,0],[30,0],[30,30],[0,30]],"holes":[{{Square}}]}]""";
        MainScreenMapSector sector = MainScreenMapReader.Parse(Map(Sector(polygons: polygons)), "test", 1).Sectors[0];
        Assert.True(sector.Contains(new Vec2(5, 5)));
        Assert.False(sector.Contains(new Vec2(15, 15)));
        Assert.False(sector.Contains(new Vec2(35, 5)));
    }

    [Theory]
    [InlineData("""[{"outer":[[1,1],[2,2]],"holes":[]}]""", "$.sectors[0].polygons[0].outer: a ring needs at least three points")]
    [InlineData("""[{"outer":[[1,1],[2,2],["x",3]],"holes":[]}]""", "$.sectors[0].polygons[0].outer[2][0]: must be a number")]
    [InlineData("""[]""", "$.sectors[0].polygons: a sector needs at least one piece of land")]
    [InlineData("""[{"holes":[]}]""", "$.sectors[0].polygons[0]: 'outer' is missing")]
    public void A_broken_map_is_refused_with_the_place_of_the_fault(string polygons, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => MainScreenMapReader.Parse(Map(Sector(polygons: polygons)), "world-map.json", 1));
        Assert.StartsWith("world-map.json: " + message, e.Message);
    }

    [Fact]
    public void Sectors_must_come_in_index_order_and_match_the_game()
    {
        // The count of 1 matches, so the fault is the index: the sector stands at position 0 but
        // says 3.
        var order = Assert.Throws<InvalidDataException>(() => MainScreenMapReader.Parse(Map(Sector(index: 3)), "m", 1));
        Assert.Contains("$.sectors[0].index: must be 0", order.Message);
        var count = Assert.Throws<InvalidDataException>(() => MainScreenMapReader.Parse(Map(Sector()), "m", 13));
        Assert.Contains("holds 1 sectors, the game has 13", count.Message);
        // Parse gets no count here; the number to match, 2 against the map's one sector, goes to
        // For.
        Assert.Throws<InvalidDataException>(() => MainScreenMapReader.Parse(Map(Sector()), "m", null).For(2));
    }
}
