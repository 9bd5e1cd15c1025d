/*
 * Ties the icon drawings to the shipped content: each icon id named in units.json and boosts.json
 * must have a picture in the registry. Each test fills a fresh registry with the built-in pictures
 * plus one icon group, reads the ids straight from the JSON and compares both sides.
 */
using System.Text.Json;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Game.Content;
using Xunit;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class UnitIconsTests
{
    [Fact]
    public void Every_supply_kind_in_the_shipped_units_file_has_a_drawn_icon()
    {
        var registry = PictureRegistry.WithBuiltIns();
        Icons.AddUnitsTo(registry);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLoader.ShippedFolder, "units.json")));
        var ids = document.RootElement.GetProperty("units").EnumerateArray().Select(u => u.GetProperty("icon").GetString()).ToList();

        // Assert.All passes on an empty list, so the count guards against a file that yields no
        // ids; it must change when units are added or removed.
        Assert.Equal(24, ids.Count);
        Assert.All(ids, id => Assert.True(registry.TryGet(id, out _), $"{id} has no picture"));
        // Comparing the sorted lists works both ways: it also catches a drawn icon that no unit
        // uses, and an id used twice.
        Assert.Equal(ids.Order(StringComparer.Ordinal), Icons.UnitIds.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_boost_in_the_shipped_boosts_file_has_a_drawn_icon()
    {
        var registry = PictureRegistry.WithBuiltIns();
        Icons.AddBoostsTo(registry);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLoader.ShippedFolder, "boosts.json")));
        var ids = document.RootElement.GetProperty("boosts").EnumerateArray().Select(u => u.GetProperty("icon").GetString()).ToList();

        Assert.Equal(3, ids.Count);
        Assert.All(ids, id => Assert.True(registry.TryGet(id, out _), $"{id} has no picture"));
        Assert.Equal(ids.Order(StringComparer.Ordinal), Icons.BoostIds.Order(StringComparer.Ordinal));
    }
}
