/*
 * Reads the JSON text tables and content files from the test output folder and compares them with
 * each other and with the LoadingSceneLang and MainSceneLang records. Theory data supplies scene
 * and language pairs; Read turns one file into an ordered table and fails at once on a malformed
 * one. The tests then check keys, entry counts, blanks, untranslated copies, placeholders, edge
 * spaces and characters, collecting what differs so that one failure message names it all. The
 * English names are also held against the content records, and the key lists against the records'
 * properties.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Cordon.Game.Startup;

namespace Cordon.Game.Tests.Texts;

/// <summary>
/// Checks the twelve shipped text tables (two scenes, six languages) against the keys and entry counts of the
/// table records, and checks that the five translations are real translations of the English tables.
/// </summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// Each code is also a file name, put in front of ".json". EN is the table the others are
    /// compared with.
    /// </summary>
    private static readonly string[] Languages = ["EN", "DE", "FR", "PT", "RU", "ES"];

    /// <summary>
    /// The names are folders below StreamingAssets, and the first also selects the record type in
    /// KeyCounts and in the deserialising test.
    /// </summary>
    private static readonly string[] Scenes = ["LoadingSceneLanguages", "MainSceneLanguages"];

    // Words that are legitimately spelled the same as in English in some language (place names, loan words).
    // Anything of three characters or fewer ("OK", "M", " h") may match English as well.
    private static readonly HashSet<string> SharedWords = new(StringComparer.Ordinal)
    {
        "Oceania", "Shop", "Sector: ", "Protection",
    };

    // Player-facing names that read better than the designers' working names, with the same meaning.
    private static readonly HashSet<(string Key, string Record, string Text)> PolishedNames =
    [
        ("unitsName", "Tracing bands", "Tracing wristbands"),
        ("researchUnitsName", "Tracing bands", "Tracing wristbands"),
        ("boostsName", "5-Minute Boost", "5-minute boost"),
        ("boostsName", "15-Minute Boost", "15-minute boost"),
        ("boostsName", "1-Hour Boost", "1-hour boost"),
    ];

    /// <summary>
    /// Two scenes times six languages give twelve rows.
    /// </summary>
    public static TheoryData<string, string> AllFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in Scenes)
        {
            foreach (var code in Languages)
            {
                data.Add(scene, code);
            }
        }

        return data;
    }

    /// <summary>
    /// English is left out because it would be compared with itself, which leaves two times five,
    /// ten rows.
    /// </summary>
    public static TheoryData<string, string> Translations()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in Scenes)
        {
            foreach (var code in Languages.Where(c => c != "EN"))
            {
                data.Add(scene, code);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void Every_file_holds_exactly_the_record_keys_with_their_entry_counts(string scene, string code)
    {
        var table = Read(scene, code);
        var expected = KeyCounts(scene);

        // Sequence equality covers the order as well as the names, so a table with the right keys
        // in another order fails. It also comes before the loop because table[key] would throw on
        // a missing key.
        Assert.Equal(expected.Select(k => k.Key), table.Keys);
        foreach (var (key, count) in expected)
        {
            Assert.True(
                table[key].Length == count,
                $"{scene}/{code}.json: {key} has {table[key].Length} entries, expected {count}");
        }
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void No_entry_is_empty_or_only_white_space(string scene, string code)
    {
        // The entry's position is carried along so that the message can point to it, as in
        // unitsName[3].
        var blank = Read(scene, code)
            .SelectMany(pair => pair.Value.Select((text, i) => (pair.Key, i, text)))
            .Where(entry => string.IsNullOrWhiteSpace(entry.text))
            .Select(entry => $"{entry.Key}[{entry.i}]")
            .ToList();

        Assert.True(blank.Count == 0, $"{scene}/{code}.json has blank entries: {string.Join(", ", blank)}");
    }

    /// <summary>
    /// A key counts as copied when half or more of its entries equal the English ones, leaving out
    /// short texts and shared words. A few equal entries in a long list are therefore accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void Translations_are_not_copies_of_English(string scene, string code)
    {
        var english = Read(scene, "EN");
        var translated = Read(scene, code);

        var copiedKeys = new List<string>();
        foreach (var (key, entries) in translated)
        {
            // Entries are compared by position, so both tables need the same keys and at least as
            // many English entries; otherwise the lookup throws instead of reporting a copy.
            var copies = entries.Where((text, i) => text == english[key][i] && !MayMatchEnglish(text)).Count();
            // With five entries, three copies fail (6 >= 5) and two pass (4 < 5). The second
            // condition keeps an empty list, where 0 >= 0 holds, from being reported.
            if (copies * 2 >= entries.Length && copies > 0)
            {
                copiedKeys.Add($"{key} ({copies} of {entries.Length})");
            }
        }

        Assert.True(copiedKeys.Count == 0, $"{scene}/{code}.json copies English in: {string.Join(", ", copiedKeys)}");
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Placeholders_and_joining_spaces_match_English(string scene, string code)
    {
        var english = Read(scene, "EN");
        var translated = Read(scene, code);

        var faults = new List<string>();
        foreach (var (key, entries) in translated)
        {
            for (var i = 0; i < entries.Length; i++)
            {
                var source = english[key][i];
                var text = entries[i];
                // Both sides come sorted, so a translation may move {1} before {0} but may not
                // drop, add or repeat a placeholder.
                if (!Placeholders(source).SequenceEqual(Placeholders(text)))
                {
                    faults.Add($"{key}[{i}] placeholders differ");
                }

                // The game glues these entries to a name, a number or a time: a space at the edge is part of
                // the text and must survive translation.
                if (char.IsWhiteSpace(source[0]) && !char.IsWhiteSpace(text[0]))
                {
                    faults.Add($"{key}[{i}] lost its leading space");
                }

                // As with the leading space, the check runs one way: a translation may have an
                // edge space that English lacks. Indexing the first and last character needs
                // non-empty texts, and an empty one throws here.
                if (char.IsWhiteSpace(source[^1]) && !char.IsWhiteSpace(text[^1]))
                {
                    faults.Add($"{key}[{i}] lost its trailing space");
                }
            }
        }

        Assert.True(faults.Count == 0, $"{scene}/{code}.json: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void Texts_use_only_characters_the_game_font_draws(string scene, string code)
    {
        // Texts are walked by UTF-16 unit, so a character beyond U+FFFF, such as an emoji, is
        // reported as two surrogates. Distinct then lists each stray once per key.
        var strays = Read(scene, code)
            .SelectMany(pair => pair.Value.SelectMany(text => text).Where(c => !IsDrawable(c))
                .Select(c => $"U+{(int)c:X4} in {pair.Key}"))
            .Distinct()
            .ToList();

        Assert.True(strays.Count == 0, $"{scene}/{code}.json draws unknown characters: {string.Join(", ", strays)}");
    }

    /// <summary>
    /// The serializer passes over names it does not know and leaves unmatched properties at their
    /// defaults without an error. Comparing each key's entries with the raw table brings such a
    /// mismatch to light.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllFiles))]
    public void Each_file_fills_its_record_by_key_name(string scene, string code)
    {
        var json = File.ReadAllText(PathOf(scene, code));
        var table = Read(scene, code);
        if (scene == "LoadingSceneLanguages")
        {
            var record = JsonSerializer.Deserialize<LoadingSceneLang>(json)!;
            Assert.All(LoadingSceneLang.Keys, k => Assert.Equal(table[k.Key], k.Get(record)));
        }
        else
        {
            var record = JsonSerializer.Deserialize<MainSceneLang>(json)!;
            Assert.All(MainSceneLang.Keys, k => Assert.Equal(table[k.Key], k.Get(record)));
        }
    }

    /// <summary>
    /// Pairs a key of the main scene's table with the kind of record that ContentRecordNames is to
    /// read. The second text must be one of the cases in its switch, or the test ends in an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, string> ContentNames() => new()
    {
        { "sectorsName", "sectors" },
        { "modesName", "modes" },
        { "unitsName", "units" },
        { "boostsName", "boosts" },
        { "researchUnitsName", "research units" },
        { "researchSequencesName", "research sequences" },
        { "researchSectionsName", "research sections" },
    };

    [Theory]
    [MemberData(nameof(ContentNames))]
    public void English_names_line_up_with_the_content_records(string key, string records)
    {
        var content = ContentRecordNames(records);
        var english = Read("MainSceneLanguages", "EN")[key];

        // The counts must agree before the names are compared, because the query below uses one
        // index for both lists.
        Assert.Equal(content.Count, english.Length);
        // A difference is accepted only as a full triple: "Tracing wristbands" may stand for the
        // record "Tracing bands" under unitsName, but not under another key unless that is listed
        // too.
        var differing = Enumerable.Range(0, english.Length)
            .Where(i => english[i] != content[i] && !PolishedNames.Contains((key, content[i], english[i])))
            .Select(i => $"{key}[{i}] reads \"{english[i]}\" but the record is \"{content[i]}\"")
            .ToList();
        Assert.True(differing.Count == 0, string.Join("; ", differing));
    }

    /// <summary>
    /// A new record already has its full length, so code that indexes into it before a table is
    /// loaded finds an empty text and not a missing entry.
    /// </summary>
    [Fact]
    public void Fresh_records_hold_every_key_with_its_count_of_empty_entries()
    {
        var loading = new LoadingSceneLang();
        Assert.All(LoadingSceneLang.Keys, k => Assert.Equal(Enumerable.Repeat("", k.Count), k.Get(loading)));

        var main = new MainSceneLang();
        Assert.All(MainSceneLang.Keys, k => Assert.Equal(Enumerable.Repeat("", k.Count), k.Get(main)));
    }

    [Fact]
    public void Key_lists_name_every_record_member_in_declaration_order()
    {
        Assert.Equal(MemberNames(typeof(LoadingSceneLang)), LoadingSceneLang.Keys.Select(k => k.Key));
        Assert.Equal(MemberNames(typeof(MainSceneLang)), MainSceneLang.Keys.Select(k => k.Key));
        // The totals are written out, so adding or removing a key has to be a deliberate change
        // here as well.
        Assert.Equal(5, LoadingSceneLang.Keys.Count);
        Assert.Equal(51, MainSceneLang.Keys.Count);

        var main = new MainSceneLang();
        foreach (var key in MainSceneLang.Keys)
        {
            var replacement = new[] { key.Key };
            // Set followed by Get must return the same array instance. A key whose two accessors
            // touch different properties fails, and so does one that stores a copy.
            key.Set(main, replacement);
            Assert.Same(replacement, key.Get(main));
        }
    }

    // Latin with its Western and Central European accents, Cyrillic, and the typographic punctuation the tables
    // use: all of it held by the desktop font atlas, so no text falls back to '?'.
    private static bool IsDrawable(char c) =>
        c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F' or >= '\u0400' and <= '\u045F'
        || "–—‘’“”„…".Contains(c);

    /// <summary>The designers' names of one kind of content record, ordered by the record's own index.</summary>
    private static List<string> ContentRecordNames(string records)
    {
        // The element is cloned because the document is disposed on return, and an element that
        // still belonged to it could no longer be read.
        static JsonElement Load(string file)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "assets", "content", file);
            Assert.True(File.Exists(path), $"missing content file {path}");
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.Clone();
        }

        // Sorting by the stated index, not by file order, lets a name's place in the list be
        // compared with the same place in the text table.
        static List<string> Names(IEnumerable<JsonElement> items, string indexMember) => items
            .OrderBy(item => item.GetProperty(indexMember).GetInt32())
            .Select(item => item.GetProperty("name").GetString()!)
            .ToList();

        // Sequences are nested in sections, so they are flattened first; the unit and sequence
        // cases below then sort them by indices that run across sections.
        var sequences = records.StartsWith("research", StringComparison.Ordinal)
            ? Load("research.json").GetProperty("sections").EnumerateArray()
                .SelectMany(section => section.GetProperty("sequences").EnumerateArray()).ToList()
            : [];
        return records switch
        {
            "sectors" => Names(Load("sectors.json").GetProperty("sectors").EnumerateArray(), "sectorIndex"),
            "modes" => Names(Load("modes.json").GetProperty("modes").EnumerateArray(), "modeIndex"),
            "units" => Names(Load("units.json").GetProperty("units").EnumerateArray(), "unitIndex"),
            "boosts" => Names(Load("boosts.json").GetProperty("boosts").EnumerateArray(), "boostIndex"),
            "research units" => Names(
                sequences.SelectMany(sequence => sequence.GetProperty("units").EnumerateArray()), "researchIndex"),
            "research sequences" => Names(sequences, "researchSequenceIndex"),
            "research sections" => Names(Load("research.json").GetProperty("sections").EnumerateArray(), "sectionIndex"),
            _ => throw new ArgumentException(records),
        };
    }

    /// <summary>
    /// The length is taken after trimming, so " min " counts as three characters and may match.
    /// SharedWords is searched with the untrimmed text, which is why "Sector: " is listed with its
    /// trailing space.
    /// </summary>
    private static bool MayMatchEnglish(string text) => text.Trim().Length <= 3 || SharedWords.Contains(text);

    /// <summary>
    /// The ordinal sort removes the order of appearance but keeps repeats: "{1} of {0}" and "{0} /
    /// {1}" both give {0}, {1}.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Matches {0} as well as {0:N1}. The format part belongs to the match, so a translation that
    /// changes it counts as different.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// GetProperties promises no order, so the metadata token is used to follow the order of
    /// declaration. Properties of a type other than string[] are not text lists and are left out.
    /// </summary>
    private static IEnumerable<string> MemberNames(Type record) =>
        record.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(string[]))
            .OrderBy(p => p.MetadataToken)
            .Select(p => p.Name);

    private static List<(string Key, int Count)> KeyCounts(string scene) => scene == "LoadingSceneLanguages"
        ? LoadingSceneLang.Keys.Select(k => (k.Key, k.Count)).ToList()
        : MainSceneLang.Keys.Select(k => (k.Key, k.Count)).ToList();

    /// <summary>
    /// The path starts at the test's output folder, so the assets must have been copied there by
    /// the build.
    /// </summary>
    private static string PathOf(string scene, string code) =>
        Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", scene, code + ".json");

    /// <summary>Reads a table as it stands in the file: keys in file order, each with its string entries.</summary>
    private static OrderedDictionary<string, string[]> Read(string scene, string code)
    {
        var path = PathOf(scene, code);
        Assert.True(File.Exists(path), $"missing text table {path}");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);

        // The order of insertion is kept because the key test compares it with the record's order;
        // a plain dictionary does not promise that.
        var table = new OrderedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var where = $"{scene}/{code}.json: {member.Name}";
            Assert.True(member.Value.ValueKind == JsonValueKind.Array, $"{where} is not an array");
            // ToArray runs the query at once, so a non-string entry fails here with its key named,
            // and the texts are read before the document is disposed.
            var entries = member.Value.EnumerateArray().Select(entry =>
            {
                Assert.True(entry.ValueKind == JsonValueKind.String, $"{where} holds a non-string entry");
                return entry.GetString()!;
            }).ToArray();
            // JsonDocument keeps repeated property names, whereas deserialising would quietly let
            // the last one win, so a repeated key is caught here.
            Assert.True(table.TryAdd(member.Name, entries), $"{where} appears twice");
        }

        return table;
    }
}
