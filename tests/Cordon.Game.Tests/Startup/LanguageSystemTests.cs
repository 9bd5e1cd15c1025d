/*
 * Checks how the text tables of the main and loading scenes are read, swapped and repaired when a
 * language is set. The constructor registers a good table for the languages in both scenes'
 * folders, and a test then replaces single files before calling SetLanguage. Test entries name
 * their own origin, as in "DE:sectorsName[3]", so an assertion can tell which language and
 * position a text came from. The fallback tests rely on this: a bad entry takes the English text,
 * and it is left empty only when English has none either.
 */
using Cordon.Game.Startup;
using Cordon.Platform.Testing;
using static Cordon.Game.Tests.Startup.TestTables;

namespace Cordon.Game.Tests.Startup;

public sealed class LanguageSystemTests
{
    private readonly FakeWebRequests _web = new();
    private readonly FakeStreamingAssets _assets = new();
    private readonly RecordingLog _log = new();

    public LanguageSystemTests()
    {
        TestTables.AddMainTables(_web, _assets);
        TestTables.AddLoadingTables(_web, _assets);
    }

    /// <summary>
    /// Each call gives a separate system with no language set, but they share the fakes and the
    /// log, so errors from two systems in one test add up in one list.
    /// </summary>
    private MainSceneLanguageSystem MainSystem() => new(new TextTableReader(_assets, _web, _log));

    private void Replace(string path, string? content)
    {
        // Null content leaves the address without an answer after the reset, which is how a test
        // makes a file unreadable.
        _web.Reset(_assets.UrlOf(path));
        if (content != null)
            _web.Answer(_assets.UrlOf(path), content);
    }

    [Fact]
    public void A_language_is_read_from_its_file_and_served_by_key_and_position()
    {
        var system = MainSystem();

        system.SetLanguage("EN");

        Assert.Equal(Entry("EN", "sectorsName", 12), system.MainSceneText.sectorsName[12]);
        Assert.Equal("EN", system.CurrentLanguage);
        Assert.Equal(TestTables.MainScene("EN"), system.FileTextOFGame);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_loading_scene_reads_its_own_folder()
    {
        var system = new LoadingSceneLanguageSystem(new TextTableReader(_assets, _web, _log));

        system.SetLanguage("RU");

        Assert.Equal(Entry("RU", "hintsText", 0), system.LoadingSceneTextProporties.hintsText[0]);
    }

    /// <summary>
    /// Codes must match exactly: lower case and a trailing space are refused just like an unknown
    /// language, an empty code or null.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("EN ")]
    [InlineData("IT")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_code_is_refused_and_the_table_stays(string? code)
    {
        var system = MainSystem();
        system.SetLanguage("DE");
        var table = system.MainSceneText;

        system.SetLanguage(code);

        Assert.Equal(["Switching to no exist language"], _log.Errors);
        // Same, not Equal: a refused code must leave the very table object in place, not reload an
        // identical one.
        Assert.Same(table, system.MainSceneText);
        Assert.Equal("DE", system.CurrentLanguage);
    }

    [Fact]
    public void A_second_language_replaces_every_entry()
    {
        var system = MainSystem();
        system.SetLanguage("FR");

        system.SetLanguage("PT");

        // Going through the key list covers the whole table. One entry left over from French would
        // read "FR:" where "PT:" is expected.
        foreach (var (key, count, get, _) in MainSceneLang.Keys)
            Assert.Equal(Enumerable.Range(0, count).Select(i => Entry("PT", key, i)), get(system.MainSceneText));
    }

    [Fact]
    public void Before_any_language_every_entry_is_empty()
    {
        var system = MainSystem();

        // The refused code loads nothing, so the table is still as it was constructed: full
        // length, with empty texts rather than nulls.
        system.SetLanguage("xx");

        Assert.All(MainSceneLang.Keys, k => Assert.All(k.Get(system.MainSceneText), e => Assert.Equal("", e)));
    }

    [Theory]
    [InlineData(null, "could not be read")]
    [InlineData("{ \"sectorsName\": [", "is damaged (")]
    [InlineData("[\"EN\"]", "is damaged (it is not one JSON object)")]
    [InlineData("{}", "the key \"sectorsName\" is missing")]
    public void A_missing_or_broken_table_is_logged_once_with_its_file_and_shows_the_english_texts(string? content, string problem)
    {
        var system = MainSystem();
        // French is loaded first so that falling back to English can be told apart from simply
        // keeping the previous table.
        system.SetLanguage("FR");
        Replace("MainSceneLanguages/DE.json", content);

        system.SetLanguage("DE");

        // One line per file, not per key: "{}" lacks every key, yet only a single error may
        // appear.
        string error = Assert.Single(_log.Errors);
        Assert.Contains("\"MainSceneLanguages/DE.json\"", error);
        Assert.Contains(problem, error);
        foreach (var (key, count, get, _) in MainSceneLang.Keys)
            Assert.Equal(Enumerable.Range(0, count).Select(i => Entry("EN", key, i)), get(system.MainSceneText));
    }

    /// <summary>
    /// The table needs 13 texts. With 12, position 12 is missing: German borrows the English text,
    /// while English has nothing to borrow and stays empty. With 14, position 12 holds "n12" and
    /// the surplus text costs nothing, so 0 entries are empty.
    /// </summary>
    [Theory]
    [InlineData(12, "EN:sectorsName[12]", "", "1 entry is left empty")]
    [InlineData(14, "n12", "n12", "0 entries are left empty")]
    public void A_key_with_the_wrong_number_of_entries_keeps_its_good_entries(int count, string german, string english, string outcome)
    {
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string[]>>(TestTables.MainScene("EN"))!;
        table["sectorsName"] = Enumerable.Range(0, count).Select(i => $"n{i}").ToArray();
        string text = System.Text.Json.JsonSerializer.Serialize(table);
        // Starting from the English table keeps the other keys valid; changing the prefix makes
        // them count as German. The "n0", "n1" texts carry no prefix and stay as they are.
        Replace("MainSceneLanguages/DE.json", text.Replace("\"EN:", "\"DE:", StringComparison.Ordinal));
        var system = MainSystem();
        // German must be loaded while the English file is still good. Once that file is replaced
        // below, there would be no thirteenth text to borrow in the 12-entry case.
        system.SetLanguage("DE");
        Replace("MainSceneLanguages/EN.json", text);
        var englishSystem = MainSystem();

        englishSystem.SetLanguage("EN");

        Assert.Equal(("n0", german), (system.MainSceneText.sectorsName[0], system.MainSceneText.sectorsName[12]));
        Assert.Equal(("n0", english), (englishSystem.MainSceneText.sectorsName[0], englishSystem.MainSceneText.sectorsName[12]));
        var errors = _log.Errors.ToList();
        // One error comes from each system. The second belongs to English, the only one whose gap
        // can end up empty.
        Assert.Equal(2, errors.Count);
        Assert.Contains("\"sectorsName\" must be an array of 13 texts", errors[1]);
        Assert.EndsWith(outcome, errors[1]);
    }

    [Fact]
    public void A_german_table_with_a_missing_key_and_a_damaged_entry_shows_the_english_texts_for_those_and_logs_one_line()
    {
        var table = System.Text.Json.Nodes.JsonNode.Parse(TestTables.MainScene("DE"))!.AsObject();
        table.Remove("modesName");
        // A number where a text belongs spoils only this position; its neighbour at 3 must stay
        // German.
        table["sectorsName"]![4] = 12;
        Replace("MainSceneLanguages/DE.json", table.ToJsonString());
        var system = MainSystem();

        system.SetLanguage("DE");

        Assert.Equal(Enumerable.Range(0, 10).Select(i => Entry("EN", "modesName", i)), system.MainSceneText.modesName);
        Assert.Equal("EN:sectorsName[4]", system.MainSceneText.sectorsName[4]);
        Assert.Equal("DE:sectorsName[3]", system.MainSceneText.sectorsName[3]);
        Assert.Equal("DE:modesDescription[0]", system.MainSceneText.modesDescription[0]);
        // The count is the 10 texts of the missing "modesName" plus the one damaged "sectorsName"
        // entry, 11 in all.
        Assert.Equal(
            ["Text table \"MainSceneLanguages/DE.json\" is damaged (\"sectorsName\"[4] is not a text; the key \"modesName\" is missing): 11 entries show the English text"],
            _log.Errors);
    }
}
