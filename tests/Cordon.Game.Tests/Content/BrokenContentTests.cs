/*
 * Checks that ContentLoader.Load refuses damaged content and names the place and the rule. Each
 * test makes its own ContentFolderCopy, damages it through Set, Write or Delete, loads
 * folder.Folder and reads the ContentException that must come out. The damage has to be on disk
 * before the load, because the loader is given only a folder. The expected texts are the loader's
 * own wording and quote values of the shipped content, so rewording a rule or retuning those
 * values means updating the rows here.
 */
using Cordon.Game.Content;

namespace Cordon.Game.Tests.Content;

/// <summary>
/// The rows rely on the shape of the shipped files. For example, index 12 must be the last sector,
/// so that removing it leaves 12 and adding at index 13 makes 14. A change in list lengths or in
/// the order of entries can make a row hit another value than the one its message speaks of.
/// </summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// A row holds the file, the path to change, the new value as JSON text or null to remove it,
    /// and the start of the expected error. Text values carry their own quotes inside the C#
    /// string. The reported place can differ from the changed one when a rule ties values together:
    /// healthyPopulation 1000 is reported at populationAtStart, and a change to simulation.json
    /// shows up at a sector. In the triangle rows the land has points 0 to 7 and six triangles.
    /// Leaving out 6,7,5 uncovers the edge from 5 to 6, and repeating 7,1,2 uses the edge from 7 to
    /// 1 twice.
    /// </summary>
    [Theory]
    [InlineData("sectors.json", "$.sectors[2].neighbours[0]", "13",
        "sectors.json: $.sectors[2].neighbours[0]: sector 13 does not exist (the sectors are 0 to 12)")]
    [InlineData("sectors.json", "$.sectors[4].neighbours[1]", "3",
        "sectors.json: $.sectors[4].neighbours[1]: sector 3 is listed twice")]
    [InlineData("sectors.json", "$.sectors[12]", null,
        "sectors.json: $.sectors: there must be exactly 13 sectors (the text tables name 13), not 12")]
    [InlineData("sectors.json", "$.sectors[0].nieghbours", "[1]",
        "sectors.json: $.sectors[0].nieghbours: 'nieghbours' is not a member the game knows here")]
    [InlineData("sectors.json", "$.sectors[6].healthyPopulation", "1000",
        "sectors.json: $.sectors[6].populationAtStart: healthy + infected (above 1) + dead + recovered make 1000, not the populationAtStart 1270000000")]
    [InlineData("modes.json", "$.modes[9]", null,
        "modes.json: $.modes: there must be exactly 10 modes (the text tables name 10), not 9")]
    [InlineData("modes.json", "$.modes[6].secondModeResultType", "\"CHANGE_INFECTION_RISK\"",
        "modes.json: $.modes[6].secondModeResultType: every mode pays with its sector's earnings: the second result type must be CHANGE_COINS, not CHANGE_INFECTION_RISK")]
    [InlineData("units.json", "$.units[23]", null,
        "units.json: $.units: there must be exactly 24 unit kinds (the text tables name 24), not 23")]
    [InlineData("units.json", "$.units[3].effectCoefficientValue", "0.15",
        "units.json: $.units[3].effectCoefficientValue: would be shown as 15.000001 %; use a value whose percentage has at most two decimals")]
    [InlineData("boosts.json", "$.boosts[2]", null,
        "boosts.json: $.boosts: there must be exactly 3 boosts (the text tables name 3), not 2")]
    [InlineData("boosts.json", "$.minSelectedAmountAtStoreForSlider", "15",
        "boosts.json: $.minSelectedAmountAtStoreForSlider: the purchase slider's min 15 is above its max 10")]
    [InlineData("difficulties.json", "$.difficulties[1].infectionUpdateTimeSeconds.min", "50",
        "difficulties.json: $.difficulties[1].infectionUpdateTimeSeconds: min 50 is above max 35")]
    [InlineData("difficulties.json", "$.difficulties[2].beginPeakInfectionSectorsAmount", "4",
        "difficulties.json: $.difficulties[2].beginPeakInfectionSectorsAmount: 4 outbreaks can leave no untouched sector")]
    [InlineData("simulation.json", "$.infectedCoefficientLine.maxAmount", "500000000",
        "sectors.json: $.sectors[8].healthyPopulation: South Asia gets a basic coefficient of -")]
    [InlineData("simulation.json", "$.healthyCoefficientLine.minAmount", "1000000",
        "simulation.json: $.healthyCoefficientLine: minAmount and maxAmount are both 1000000; the line's slope would divide by zero")]
    [InlineData("simulation.json", "$.gameDayTimeSeconds.value", "500",
        "simulation.json: $.gameDayTimeSeconds: the value 500 lies outside its tuning range 10 to 120")]
    [InlineData("simulation.json", "$.unitCheckPeriodDays", "0",
        "simulation.json: $.unitCheckPeriodDays: 0 breaks the rule: the value must be 1 or more")]
    [InlineData("research.json", "$.sections[0].sequences[0].units[0].bringAccessToResearchUnit1", "80",
        "research.json: $.sections[0].sequences[0].units[0].bringAccessToResearchUnit1: research 80 does not exist")]
    [InlineData("research.json", "$.sections[1].sequences[0].units[0].willOpenedAtStoreUnit", "24",
        "research.json: $.sections[1].sequences[0].units[0].willOpenedAtStoreUnit: unit kind 24 does not exist (the kinds are 0 to 23)")]
    [InlineData("research.json", "$.sections[2].sequences[4]", null,
        "research.json: $.sections: there must be exactly 22 sequences (the text tables name 22), not 21")]
    [InlineData("research.json", "$.sections[2].sequences[0].units[2].bringAccessToResearchSequence", null,
        "research.json: $.sections[2].sequences[1].units[0]: Antivirals (research 42) can never be opened")]
    [InlineData("research.json", "$.sections[3].sequences[0].units[1].effectValue", "4",
        "research.json: $.sections[3].sequences[0].units[1].effectValue: a sequence raises one mode; this research raises mode 4 where the sequence raises mode 0")]
    [InlineData("research.json", "$.sections[0].sequences[3].units[4].kind", "\"ResearchingSpeedUpUnit\"",
        "research.json: $.sections[0].sequences[3].units[4]: research 19 makes the vaccine: it must be the last vaccine research of sequence 3")]
    [InlineData("store.json", "$.coinPackages[1].productId", "\"b_coins\"",
        "store.json: $.coinPackages[1].productId: package B is the store product \"b_package_coins\", not \"b_coins\"")]
    [InlineData("interface.json", "$.sound.infectedAndDiedPercent[4]", "0.02",
        "interface.json: $.sound.infectedAndDiedPercent[4]: 0.02 is not above the previous bound 0.06")]
    [InlineData("interface.json", "$.saving.autosavePeriodSeconds", "0",
        "interface.json: $.saving.autosavePeriodSeconds: 0 breaks the rule: the value must be from 10 to 3600 seconds")]
    [InlineData("platform.json", "$.timeServerHost", "\"time.example.com/Time.php?x=1\"",
        "platform.json: $.timeServerHost: \"time.example.com/Time.php?x=1\" is not a bare host name")]
    [InlineData("platform.json", "$.serverTimeWindowDays", "0",
        "platform.json: $.serverTimeWindowDays: 0 breaks the rule: the value must be a number of days from 1 to 3650")]
    [InlineData("boosts.json", "$.boosts[0].defaultAmount", "1",
        "boosts.json: $.boosts[0].defaultAmount: the tutorial uses 5-Minute Boost twice (switching its mode on, then off), so a new game must hold at least 2")]
    [InlineData("world-map.json", "$.sectors[12].index", "13",
        "world-map.json: $.sectors[12].index: sector 13 does not exist (the sectors are 0 to 12)")]
    [InlineData("world-map.json", "$.sectors[12]", null,
        "world-map.json: $.sectors: sector 12 (Oceania) has no region on the map")]
    [InlineData("world-map.json", "$.sectors[13]", """{"index":13,"labelAnchor":[15,15],"riskIndicator":{"x":10,"y":22,"width":60,"height":10},"polygons":[{"outer":[[10,10],[20,10],[20,20]],"triangles":[0,1,2]}]}""",
        "world-map.json: $.sectors: there must be exactly one region per sector, 13 (sectors.json has 13), not 14")]
    [InlineData("world-map.json", "$.sectors[3].index", "4",
        "world-map.json: $.sectors[3].index: must be 3: the region of sector i is entry i")]
    [InlineData("world-map.json", "$.sectors[3].polygons[0].outer", "[[600,200],[610,200]]",
        "world-map.json: $.sectors[3].polygons[0].outer: a ring needs at least three points, it has 2")]
    [InlineData("world-map.json", "$.sectors[2].polygons", "[]",
        "world-map.json: $.sectors[2].polygons: a sector needs at least one piece of land")]
    [InlineData("world-map.json", "$.sectors[5].polygons[0].outer[0]", "[1300.5,200]",
        "world-map.json: $.sectors[5].polygons[0].outer[0]: the point [1300.5, 200] lies off the 1280x720 canvas")]
    [InlineData("world-map.json", "$.sectors[1].labelAnchor", "[-4,300]",
        "world-map.json: $.sectors[1].labelAnchor: the point [-4, 300] lies off the 1280x720 canvas")]
    [InlineData("world-map.json", "$.sectors[0].riskIndicator.x", "1250",
        "world-map.json: $.sectors[0].riskIndicator: the rectangle at (1250, 224) of 60x10 runs off the 1280x720 canvas")]
    [InlineData("world-map.json", "$.sectors[6].labelAnchor", "[\"x\",3]",
        "world-map.json: $.sectors[6].labelAnchor[0]: a number is expected, not the text \"x\"")]
    [InlineData("world-map.json", "$.sectors[4].polygons[0].outer[2]", "[700]",
        "world-map.json: $.sectors[4].polygons[0].outer[2]: a point is two numbers [x, y], not 1")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", null,
        "world-map.json: $.sectors[10].polygons[5].triangles: the land's triangles are missing: make the map again with tools/mapgen")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", "[7,0,1,7]",
        "world-map.json: $.sectors[10].polygons[5].triangles: the triangles must be three point numbers each, not 4 numbers")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", "[7,0,1,7,1,2,7,2,3,7,3,4,7,4,5,6,7,8]",
        "world-map.json: $.sectors[10].polygons[5].triangles: triangle 5 names point 8, the land has points 0 to 7")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", "[0,7,1,7,1,2,7,2,3,7,3,4,7,4,5,6,7,5]",
        "world-map.json: $.sectors[10].polygons[5].triangles: triangle 0 (0, 7, 1) must run clockwise on screen like the outer ring and have an area")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", "[7,0,1,7,1,2,7,2,3,7,3,4,7,4,5]",
        "world-map.json: $.sectors[10].polygons[5].triangles: the ring edge from point 5 to point 6 must be the side of exactly one triangle")]
    [InlineData("world-map.json", "$.sectors[10].polygons[5].triangles", "[7,0,1,7,1,2,7,2,3,7,3,4,7,4,5,6,7,5,7,1,2]",
        "world-map.json: $.sectors[10].polygons[5].triangles: the inner edge from point 7 to point 1 must be shared by two triangles, once each way")]
    [InlineData("world-map.json", "$.mapArea.width", "0",
        "world-map.json: $.mapArea.width: 0 breaks the rule: the value must be above 0")]
    public void Broken_content_is_refused_with_its_file_place_and_rule(string file, string path, string? json, string expected)
    {
        // Each row gets a fresh copy in a temporary folder with a random name, so rows can't
        // disturb each other or the shipped files. The using declaration deletes the copy at the
        // end, also when an assertion fails.
        using var folder = new ContentFolderCopy();
        // Set splits "$.sectors[2].neighbours[0]" into sectors, 2, neighbours, 0, walks to the
        // parent and changes just the last step. In a list, null removes the entry and moves later
        // ones down, an index equal to the length appends, and a smaller index replaces. A member
        // name that isn't there yet is added, which is how the misspelt 'nieghbours' gets into the
        // file.
        folder.Set(file, path, json);

        // Assert.Throws accepts this exact exception type only, so a parser or index exception
        // that escapes the loader fails the row.
        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // One changed value may break several rules, so the expected error only has to be among
        // those reported. Comparing the start lets a row leave out a tail that depends on
        // calculation, as the South Asia row does by stopping at the minus sign of the
        // coefficient.
        Assert.Contains(e.Errors, error => error.ToString().StartsWith(expected, StringComparison.Ordinal));
        // The exception's own text must carry the error too, so that someone who sees just the
        // message still learns the file, place and rule.
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Guards against a loader that stops at the first bad file: a person mending the content
    /// should see the whole list after one run.
    /// </summary>
    [Fact]
    public void Every_fault_of_every_file_is_reported_in_one_pass()
    {
        using var folder = new ContentFolderCopy();
        // The faults are of different kinds and in different files: a sector number below 0, a
        // refused level limit and text where a number belongs. Set writes its file before it
        // returns the same copy, so the chained calls add up.
        folder.Set("sectors.json", "$.sectors[0].neighbours[0]", "-1")
            .Set("modes.json", "$.modes[2].maxLevel", "7")
            .Set("boosts.json", "$.boosts[1].price", "\"cheap\"");

        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // Matching by file and path leaves the wording of these errors free to change. Other
        // errors may stand beside them.
        Assert.Contains(e.Errors, x => x.File == "sectors.json" && x.Path == "$.sectors[0].neighbours[0]");
        Assert.Contains(e.Errors, x => x.File == "modes.json" && x.Path == "$.modes[2].maxLevel");
        // The message is checked as well here, because it must quote the wrong text back to the
        // reader. The inner quotes belong to the JSON value.
        Assert.Contains(e.Errors, x => x.File == "boosts.json" && x.Path == "$.boosts[1].price" && x.Message.Contains("not the text \"cheap\"", StringComparison.Ordinal));
        // The count comes from the error list instead of a fixed 3, so the heading must agree with
        // the list even when one fault leads to further errors.
        Assert.StartsWith($"The game content in '{folder.Folder}' has {e.Errors.Count} errors:", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers files that can't be read as content at all, where the loader has no value to point at
    /// and must give the reason for the whole file.
    /// </summary>
    [Fact]
    public void A_file_that_is_not_json_or_is_missing_is_named_with_the_reason()
    {
        using var folder = new ContentFolderCopy();
        // The object is closed while its list is still open, so parsing fails on the first line.
        // The other file is removed in the same copy to show that neither failure hides the other.
        folder.Write("store.json", "{ \"coinPackages\": [ }").Delete("platform.json");

        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // With a condition, Assert.Single demands exactly one match and ignores the rest, so the
        // unreadable file may not also be reported for the members it lacks.
        ContentError broken = Assert.Single(e.Errors, x => x.File == "store.json");
        // The compared text ends before the position number, which leaves the exact column to the
        // JSON parser.
        Assert.StartsWith("the file is not valid JSON (line 1, position", broken.Message, StringComparison.Ordinal);
        ContentError missing = Assert.Single(e.Errors, x => x.File == "platform.json");
        Assert.StartsWith("the file is missing", missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Other files refer to much of this content, such as the sectors named by the map. A missing
    /// file must not set off errors about those references, since they would bury the one cause.
    /// </summary>
    [Theory]
    [InlineData("sectors.json")]
    [InlineData("simulation.json")]
    [InlineData("modes.json")]
    [InlineData("units.json")]
    [InlineData("research.json")]
    [InlineData("boosts.json")]
    [InlineData("interface.json")]
    [InlineData("world-map.json")]
    public void A_missing_file_is_one_error_without_the_faults_of_its_stand_in(string file)
    {
        using var folder = new ContentFolderCopy();
        // Delete looks up the folder by file name, so world-map.json is removed from the map
        // folder beside the content folder.
        folder.Delete(file);

        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // Without a condition, Assert.Single fails on a second error in any file, which is what
        // proves that nothing follows from the missing one.
        ContentError only = Assert.Single(e.Errors);
        // "$" is the root of the document: with no file there is no member to name.
        Assert.Equal((file, "$"), (only.File, only.Path));
        // Only the start is compared, because the copy's path differs on every run.
        Assert.StartsWith("the file is missing", only.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same rule one level down: the file is there but lacks a section. A removed member is
    /// reported at its parent "$", since the member itself has no place any more. The units row
    /// replaces the list with the number 3, so the member still exists and the error points at
    /// $.units.
    /// </summary>
    [Theory]
    [InlineData("sectors.json", "$.sectors", null, "$: the member 'sectors' is missing")]
    [InlineData("modes.json", "$.modes", null, "$: the member 'modes' is missing")]
    [InlineData("research.json", "$.sections", null, "$: the member 'sections' is missing")]
    [InlineData("interface.json", "$.sound", null, "$: the member 'sound' is missing")]
    [InlineData("world-map.json", "$.sectors", null, "$: the member 'sectors' is missing")]
    [InlineData("units.json", "$.units", "3", "$.units: a list [ ... ] is expected here, not the number 3")]
    public void A_missing_section_is_one_error_without_the_references_to_it(string file, string path, string? json, string expected)
    {
        using var folder = new ContentFolderCopy();
        // These paths have a single step, so the parent that Set changes is the root object
        // itself.
        folder.Set(file, path, json);

        ContentException e = Assert.Throws<ContentException>(() => ContentLoader.Load(folder.Folder));

        // The whole text is compared here, not just its start, and the error must be the only one.
        // The row leaves out the file name, which is put in front here.
        Assert.Equal($"{file}: {expected}", Assert.Single(e.Errors).ToString());
    }
}
