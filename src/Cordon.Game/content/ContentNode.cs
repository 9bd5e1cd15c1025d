/*
 * Walks a parsed JSON tree for the content file readers and turns its values into checked .NET
 * values. A reader starts at the root node and goes down through Child and OptionalChild, which
 * make a new node with a longer path and the same context. The typed reads fetch such a child and
 * pass it to AsNumber, AsInt, AsText or a list method, where the kind is checked, an override
 * applied and the ContentRule tested. Faults, tuning values and used overrides collect in the
 * shared ContentFileContext. End comes last on an object, because it compares the members present
 * with those asked for.
 */
using System.Globalization;
using System.Text.Json;
using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>One JSON value of a content file together with its path. Every read either returns the value
/// or records an error that names the file and the path and returns a harmless stand-in, so reading goes
/// on and one pass reports every fault. Members nobody read are reported by <see cref="End"/>.</summary>
internal sealed class ContentNode
{
    /// <summary>
    /// Belongs to a JsonDocument that the loader disposes once the read function returns, so a node
    /// must not be kept or read lazily after that.
    /// </summary>
    private readonly JsonElement _element;
    private readonly ContentFileContext _context;
    /// <summary>
    /// Filled by Child and OptionalChild on this instance only; a second node over the same element
    /// starts with an empty set, and its End would report members read through the first.
    /// </summary>
    private readonly HashSet<string> _read = [];

    public ContentNode(JsonElement element, string path, ContentFileContext context)
    {
        _element = element;
        Path = path;
        _context = context;
    }

    public string Path { get; }

    public ContentFileContext Context => _context;

    public JsonValueKind Kind => _element.ValueKind;

    /// <summary>The JSON value itself, for a reader's fast path over long lists of plain numbers.</summary>
    public JsonElement Element => _element;

    public void Error(string message) => _context.Error(Path, message);

    public void Error(string member, string message) => _context.Error(MemberPath(member), message);

    /// <summary>
    /// Gives paths such as $.boosts[1].price. The error list needs the dot or bracket after a
    /// parent's path to tell what lies inside a missing part, and overrides are looked up by this
    /// same text.
    /// </summary>
    public string MemberPath(string member) => Path + "." + member;

    /// <summary>
    /// Does not count as a read, so End still reports a member that was only tested. A member
    /// written as null is present here.
    /// </summary>
    public bool Has(string member) => _element.ValueKind == JsonValueKind.Object && _element.TryGetProperty(member, out _);

    /// <summary>A member that must be present; none (after an error) when it is missing.</summary>
    public ContentNode? Child(string member)
    {
        // Silent, because IsObject reports the wrong kind once; otherwise every member read from
        // it would add a complaint of its own.
        if (_element.ValueKind != JsonValueKind.Object)
            return null;
        _read.Add(member);
        if (!_element.TryGetProperty(member, out JsonElement value))
        {
            // Reported at this object's path, since an absent member has no place of its own in
            // the file.
            Error($"the member '{member}' is missing");
            return null;
        }
        // A JSON null still makes a node here, and the typed read then reports it as the wrong
        // kind.
        return new ContentNode(value, MemberPath(member), _context);
    }

    /// <summary>A member that may be left out (or written as null).</summary>
    public ContentNode? OptionalChild(string member)
    {
        if (_element.ValueKind != JsonValueKind.Object)
            return null;
        _read.Add(member);
        if (!_element.TryGetProperty(member, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return new ContentNode(value, MemberPath(member), _context);
    }

    /// <summary>Checks that this value is an object; reports it once otherwise.</summary>
    public bool IsObject()
    {
        if (_element.ValueKind == JsonValueKind.Object)
            return true;
        Error($"an object {{ ... }} is expected here, not {Describe(_element)}");
        return false;
    }

    /// <summary>Reports the members of this object that no reader asked for (usually a misspelt name).</summary>
    public void End()
    {
        if (_element.ValueKind != JsonValueKind.Object)
            return;
        foreach (JsonProperty property in _element.EnumerateObject())
        {
            if (!_read.Contains(property.Name))
                Error(property.Name, $"'{property.Name}' is not a member the game knows here");
        }
    }

    public double Number(string member, ContentRule rule)
    {
        ContentNode? node = Child(member);
        return node is null ? Fallback(rule) : node.AsNumber(rule);
    }

    /// <summary>
    /// The rule is tested on the 64-bit value, before the rounding to 32 bits.
    /// </summary>
    public float Float(string member, ContentRule rule) => (float)Number(member, rule);

    public int Int(string member, ContentRule rule)
    {
        ContentNode? node = Child(member);
        return node is null ? (int)Fallback(rule) : node.AsInt(rule);
    }

    public int? OptionalInt(string member, ContentRule rule)
    {
        ContentNode? node = OptionalChild(member);
        return node?.AsInt(rule);
    }

    public byte Byte(string member)
    {
        ContentNode? node = Child(member);
        // The rule's range is what keeps the cast from losing bits. A missing member gives 0, a
        // refused value gives whatever Fallback picks for this rule.
        return node is null ? (byte)0 : (byte)node.AsInt(new ContentRule(0, 255, false, "a whole number from 0 to 255"));
    }

    public bool Flag(string member)
    {
        ContentNode? node = Child(member);
        if (node is null)
            return false;
        if (node._element.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            // A switch can be overridden like a number: 1 is true, 0 false.
            if (!_context.TryOverride(node.Path, out double overridden))
                return node._element.GetBoolean();
            // An override of 0.5 or 2 fails this test, is reported below, and leaves the file's
            // own switch in force.
            if (overridden is 0 or 1)
                return overridden == 1;
            node.Error($"the override {Show(overridden)} is not a switch: 0 is false, 1 true");
            return node._element.GetBoolean();
        }
        node.Error($"true or false is expected, not {Describe(node._element)}");
        return false;
    }

    public string Text(string member, bool allowEmpty = false)
    {
        ContentNode? node = Child(member);
        return node is null ? "" : node.AsText(allowEmpty);
    }

    public string OptionalText(string member, string fallback = "")
    {
        ContentNode? node = OptionalChild(member);
        return node is null ? fallback : node.AsText(allowEmpty: true);
    }

    public T Choice<T>(string member) where T : struct, Enum
    {
        ContentNode? node = Child(member);
        if (node is null)
            return default;
        string text = node.AsText(allowEmpty: false);
        // Enum.TryParse also accepts numbers, so "2" could pass for a value; the digit test
        // refuses it. IsDefined refuses parsed results that match no declared value. An empty text
        // fails the parse first, so text[0] is not reached.
        if (Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value) && !char.IsDigit(text[0]))
            return value;
        // AsText has already reported an empty text or a wrong kind, both of which arrive here as
        // "".
        if (text.Length > 0)
            node.Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
        return default;
    }

    public Color Colour(string member)
    {
        ContentNode? node = Child(member);
        if (node is null)
            return Color.White;
        string text = node.AsText(allowEmpty: false);
        try
        {
            // A text that is no colour arrives as a FormatException, which becomes an ordinary
            // fault so that reading goes on.
            return Color.FromHex(text);
        }
        catch (FormatException e)
        {
            node.Error(e.Message);
            return Color.White;
        }
    }

    /// <summary>A game range written as <c>{ "min": a, "max": b }</c>; both ends must keep the rule and min may not be above max.</summary>
    public FloatRange Range(string member, ContentRule rule)
    {
        ContentNode? node = Child(member);
        if (node is null || !node.IsObject())
            return new FloatRange(0, 0);
        float min = node.Float("min", rule);
        float max = node.Float("max", rule);
        node.End();
        // The reversed range is still returned; it is the recorded fault that makes the load fail.
        if (min > max)
            node.Error($"min {Show(min)} is above max {Show(max)}");
        return new FloatRange(min, max);
    }

    /// <summary>A nested object read by <paramref name="read"/>; its unknown members are reported afterwards.
    /// A missing or malformed object is reported once and read as empty (its members then go unreported).</summary>
    public T Section<T>(string member, Func<ContentNode, T> read)
    {
        ContentNode? node = Child(member);
        if (node is null || !node.IsObject())
        {
            // Must come after the fault is recorded by Child or IsObject, since the error list
            // drops faults inside a part already marked. The empty object carries its own silent
            // context, so the reader's complaints about it go nowhere.
            _context.Missing(MemberPath(member));
            return read(ContentFallback.EmptyObject());
        }
        T value = read(node);
        // Done here for the reader; a reader that also called End on this node would report each
        // unknown member twice.
        node.End();
        return value;
    }

    /// <summary>
    /// A missing member gives an empty list and, unlike List, does not mark the path as missing.
    /// </summary>
    public IReadOnlyList<double> Numbers(string member, ContentRule rule) => Child(member)?.AsNumbers(rule) ?? [];

    public IReadOnlyList<double> AsNumbers(ContentRule rule)
    {
        if (_element.ValueKind != JsonValueKind.Array)
        {
            Error($"a list of numbers is expected here, not {Describe(_element)}");
            return [];
        }
        var items = new List<double>(_element.GetArrayLength());
        int i = 0;
        foreach (JsonElement item in _element.EnumerateArray())
            items.Add(new ContentNode(item, $"{Path}[{i++}]", _context).AsNumber(rule));
        return items;
    }

    public IReadOnlyList<T> List<T>(string member, Func<ContentNode, T?> readItem) where T : class
    {
        ContentNode? node = Child(member);
        if (node is null)
        {
            // Marking the path silences later complaints about this empty list, such as a wrong
            // count.
            _context.Missing(MemberPath(member));
            return [];
        }
        return node.AsList(readItem);
    }

    public IReadOnlyList<T> AsList<T>(Func<ContentNode, T?> readItem) where T : class
    {
        if (_element.ValueKind != JsonValueKind.Array)
        {
            Error($"a list [ ... ] is expected here, not {Describe(_element)}");
            _context.Missing(Path);
            return [];
        }
        var items = new List<T>();
        int i = 0;
        foreach (JsonElement item in _element.EnumerateArray())
        {
            // The index counts items in the file, not items kept. If item 1 is refused, the next
            // one is still reported under [2] though it lands at position 1 of the result.
            T? value = readItem(new ContentNode(item, $"{Path}[{i}]", _context));
            if (value is not null)
                items.Add(value);
            i++;
        }
        return items;
    }

    /// <summary>A list of values such as points; an item <paramref name="readItem"/> refuses (null) is left out.</summary>
    public IReadOnlyList<T> AsValueList<T>(Func<ContentNode, T?> readItem) where T : struct
    {
        if (_element.ValueKind != JsonValueKind.Array)
        {
            // Only the fault is recorded; the path is not marked as missing as AsList does.
            Error($"a list [ ... ] is expected here, not {Describe(_element)}");
            return [];
        }
        var items = new List<T>(_element.GetArrayLength());
        int i = 0;
        foreach (JsonElement item in _element.EnumerateArray())
        {
            if (readItem(new ContentNode(item, $"{Path}[{i}]", _context)) is { } value)
                items.Add(value);
            i++;
        }
        return items;
    }

    public IReadOnlyList<int> Ints(string member, ContentRule rule)
    {
        ContentNode? node = Child(member);
        if (node is null)
            return [];
        if (node._element.ValueKind != JsonValueKind.Array)
        {
            node.Error($"a list of whole numbers is expected here, not {Describe(node._element)}");
            return [];
        }
        var items = new List<int>();
        int i = 0;
        foreach (JsonElement item in node._element.EnumerateArray())
            items.Add(new ContentNode(item, $"{node.Path}[{i++}]", _context).AsInt(rule));
        return items;
    }

    /// <summary>
    /// Returns exactly count values in every case, so callers can index by level: zeros stand in
    /// for a missing or malformed list.
    /// </summary>
    public IReadOnlyList<float> Floats(string member, ContentRule rule, int count)
    {
        ContentNode? node = Child(member);
        if (node is null)
            return new float[count];
        if (node._element.ValueKind != JsonValueKind.Array)
        {
            node.Error($"a list of {count} numbers is expected here, not {Describe(node._element)}");
            return new float[count];
        }
        var items = new List<float>();
        int i = 0;
        foreach (JsonElement item in node._element.EnumerateArray())
            items.Add((float)new ContentNode(item, $"{node.Path}[{i++}]", _context).AsNumber(rule));
        if (items.Count != count)
            node.Error($"{count} values are expected (one per level), not {items.Count}");
        // With count 4, three values get one 0 appended and five are cut to the first four; both
        // have been reported above.
        while (items.Count < count)
            items.Add(0);
        return items.Take(count).ToArray();
    }

    public IReadOnlyList<int> IntsOfCount(string member, ContentRule rule, int count)
    {
        IReadOnlyList<int> items = Ints(member, rule);
        // A missing member was already reported by Ints, so no count fault is added; the list
        // returned then is empty, not padded to count.
        if (items.Count == count || !Has(member))
            return items;
        Error(member, $"{count} values are expected (one per level), not {items.Count}");
        // Math.Max guards Enumerable.Repeat, which throws on a negative count when the list is too
        // long.
        return items.Concat(Enumerable.Repeat(0, Math.Max(0, count - items.Count))).Take(count).ToArray();
    }

    /// <summary>A number, either plain or as a tuning value <c>{ "value", "min", "max", "doc" }</c>.</summary>
    public double AsNumber(ContentRule rule)
    {
        double value;
        if (_element.ValueKind == JsonValueKind.Number)
        {
            // The override replaces the number before the rule test below, so it has to keep the
            // same rule as the file's value.
            value = _context.TryOverride(Path, out double overridden) ? overridden : _element.GetDouble();
        }
        else if (_element.ValueKind == JsonValueKind.Object && _element.TryGetProperty("value", out _))
        {
            value = ReadTunable();
        }
        else
        {
            Error($"{rule.Text} is expected, not {Describe(_element)}");
            return Fallback(rule);
        }
        if (!rule.Accepts(value))
        {
            Error($"{Show(value)} breaks the rule: the value must be {rule.Text}");
            return Fallback(rule);
        }
        return value;
    }

    public int AsInt(ContentRule rule)
    {
        double value = AsNumber(rule);
        // Tested before the cast, whose result would be meaningless outside the int range. 3.0
        // passes as 3, while 2.5 and NaN differ from their floor and infinities fail the range
        // test.
        if (value != Math.Floor(value) || value < int.MinValue || value > int.MaxValue)
        {
            Error($"{Show(value)} is not a whole number between {int.MinValue} and {int.MaxValue}");
            return (int)Fallback(rule);
        }
        return (int)value;
    }

    public string AsText(bool allowEmpty)
    {
        if (_element.ValueKind != JsonValueKind.String)
        {
            Error($"a text in quotes is expected, not {Describe(_element)}");
            return "";
        }
        string text = _element.GetString() ?? "";
        // Blanks alone count as empty. The text is returned unchanged all the same.
        if (!allowEmpty && text.Trim().Length == 0)
            Error("the text may not be empty");
        return text;
    }

    /// <summary>
    /// Reads its members directly instead of through Child, so it does its own check for unknown
    /// names. An absent or malformed min or max leaves that side unbounded.
    /// </summary>
    private double ReadTunable()
    {
        double fileValue = Inner("value", required: true) ?? 0;
        double min = Inner("min", required: false) ?? double.NegativeInfinity;
        double max = Inner("max", required: false) ?? double.PositiveInfinity;
        string doc = _element.TryGetProperty("doc", out JsonElement d) && d.ValueKind == JsonValueKind.String ? d.GetString() ?? "" : "";
        foreach (JsonProperty property in _element.EnumerateObject())
        {
            if (property.Name is not ("value" or "min" or "max" or "doc"))
                Error(property.Name, $"'{property.Name}' is not part of a tuning value (value, min, max, doc)");
        }
        // The value is compared only with a range in the right order, as a reversed one would
        // refuse every number and add a second fault.
        if (min > max)
            Error($"the tuning range's min {Show(min)} is above its max {Show(max)}");
        else if (fileValue < min || fileValue > max)
            Error($"the value {Show(fileValue)} lies outside its tuning range {Show(min)} to {Show(max)}");
        double value = fileValue;
        if (_context.TryOverride(Path, out double overridden))
        {
            // With a value of 5 and a range of 1 to 10, an override of 8 gives Value 8 and Default
            // 5; an override of 12 is reported and Value stays 5.
            if (overridden < min || overridden > max)
                Error($"the override {Show(overridden)} lies outside the tuning range {Show(min)} to {Show(max)}");
            else
                value = overridden;
        }
        // Recorded before AsNumber tests the rule, so an entry can hold a value the rule then
        // refuses; the fault recorded there makes the load fail.
        _context.AddTunable(new TunableValue
        {
            File = _context.File,
            Path = Path,
            Default = fileValue,
            Value = value,
            Min = min,
            Max = max,
            Doc = doc,
        });
        return value;
    }

    /// <summary>
    /// Null means absent or not a number. Absence is a fault only when required, a wrong kind in
    /// either case.
    /// </summary>
    private double? Inner(string member, bool required)
    {
        if (!_element.TryGetProperty(member, out JsonElement value))
        {
            if (required)
                Error($"the member '{member}' is missing");
            return null;
        }
        if (value.ValueKind == JsonValueKind.Number)
            return value.GetDouble();
        Error(member, $"a number is expected, not {Describe(value)}");
        return null;
    }

    private static double Fallback(ContentRule rule) =>
        rule.Accepts(1) ? 1 : rule.Accepts(rule.Min) ? rule.Min : 0;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, and "R" writes
    /// enough digits to read the same number back.
    /// </summary>
    public static string Show(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Numbers are quoted as raw text, so the message shows them exactly as the file writes them,
    /// for example 1.50.
    /// </summary>
    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
