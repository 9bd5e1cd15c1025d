/*
 * Checks the world map as part of the loaded content: its regions, the test for a point on land,
 * and the errors for a file that can't be used. The point test uses a small sector built by hand,
 * the others go through ContentLoader.Load.
 */
using Cordon.Game.Content;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Content;

public sealed class WorldMapTests
{
    [Fact]
    public void The_shipped_map_has_a_region_for_every_sector_with_its_name_on_its_land()
    {
        WorldMap map = ContentLoader.Load(ContentLoader.ShippedFolder).WorldMap;

        Assert.Equal(ContentCounts.Sectors, map.Sectors.Count);
        for (int i = 0; i < map.Sectors.Count; i++)
        {
            // Code may look a region up by sector number only while entry i is sector i.
            Assert.Equal(i, map.Sectors[i].Index);
            Assert.True(map.Sectors[i].Contains(map.Sectors[i].LabelAnchor), $"the name of sector {i} is not on its land");
        }
    }

    [Fact]
    public void A_point_is_on_land_inside_the_outer_ring_and_outside_its_holes()
    {
        Vec2[] outer = [new(0, 0), new(30, 0), new(30, 30), new(0, 30)];
        Vec2[] hole = [new(10, 10), new(20, 10), new(20, 20), new(10, 20)];
        // A 30x30 square with a 10x10 hole in its middle: (15, 15) lies inside both rings, so the
        // outer ring alone would give the wrong answer.
        var sector = new WorldMapSector(0, "test", new Vec2(5, 5), 120, new RectF(0, 40, 60, 10), [new WorldMapPolygon(outer, [hole], [])]);

        Assert.True(sector.Contains(new Vec2(5, 5)));
        Assert.False(sector.Contains(new Vec2(15, 15)), "a point in a hole is not on land");
        Assert.False(sector.Contains(new Vec2(35, 5)), "a point beside the outer ring is not on land");
    }

    [Theory]
    [InlineData(null, "the file is missing (looked for '")]
    [InlineData("{ \"sectors\": [ ", "the file is not valid JSON (line 1, position")]
    public void A_missing_or_unreadable_map_is_one_fault_of_the_content_check(string? text, string reason)
    {
        using var folder = new ContentFolderCopy();
        if (text is null)
            folder.Delete(WorldMapFile.Name);
        else
            folder.Write(WorldMapFile.Name, text);

        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // Just one error may come out, so the sectors must not be reported as having no region.
        ContentError fault = Assert.Single(e.Errors);
        Assert.Equal(("world-map.json", "$"), (fault.File, fault.Path));
        Assert.StartsWith(reason, fault.Message, StringComparison.Ordinal);
    }
}
