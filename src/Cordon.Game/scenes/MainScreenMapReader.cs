/*
 * Loads the world map from JSON and returns a MainScreenMapData whose sectors have passed the
 * checks here. ReadShipped picks the path, Read gets the text, and Parse walks the document from
 * the root down with one Reader, whose helpers take each element together with its path, such as
 * $.sectors[2].polygons[0].outer. The first broken rule throws InvalidDataException, so a caller
 * gets a whole map or none.
 */
using System.Text.Json;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Reads the world map ("assets/map/world-map.json": per sector its land as polygons on the 1280x720 canvas, the
/// anchor of its name and the rectangle of its risk gauge). A file that does not hold a usable map stops the game
/// with one message naming the file, the place in it and what is wrong.
/// </summary>
public static class MainScreenMapReader
{
    public const string FileName = "world-map.json";

    /// <summary>The map shipped beside every program that runs the game.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "map", FileName);

    /// <param name="expectedSectors">How many sectors the game has; null takes the file's.</param>
    public static MainScreenMapData ReadShipped(int? expectedSectors = null) => Read(ShippedPath, expectedSectors);

    public static MainScreenMapData Read(string path, int? expectedSectors)
    {
        // Checked first so that a missing file raises the same exception type as a bad one; other
        // read failures leave ReadAllText as they are.
        if (!File.Exists(path))
            throw new InvalidDataException($"The world map '{path}' is missing: the game ships it in assets/map");
        return Parse(File.ReadAllText(path), path, expectedSectors);
    }

    /// <param name="source">The file's name in messages.</param>
    public static MainScreenMapData Parse(string json, string source, int? expectedSectors)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        // JsonElements are views into the document's memory, so everything the map keeps must be
        // read out as numbers, strings and lists before this block ends.
        using (document)
        {
            var reader = new Reader(source);
            JsonElement root = document.RootElement;
            RectF area = reader.Rect(reader.Member(root, "mapArea", "$"), "$.mapArea");
            JsonElement list = reader.Member(root, "sectors", "$");
            reader.Expect(list, JsonValueKind.Array, "$.sectors");
            var sectors = new List<MainScreenMapSector>();
            int i = 0;
            foreach (JsonElement s in list.EnumerateArray())
            {
                sectors.Add(reader.Sector(s, $"$.sectors[{i}]", i));
                i++;
            }
            // With no expected count this is skipped. Otherwise the counts must be equal: 12
            // entries for a game of 10 sectors fail just as 8 do.
            if (expectedSectors is { } expected && sectors.Count != expected)
                throw reader.Fault("$.sectors", $"holds {sectors.Count} sectors, the game has {expected}");
            return new MainScreenMapData(area, sectors);
        }
    }

    private sealed class Reader(string source)
    {
        public InvalidDataException Fault(string where, string what) => new($"{source}: {where}: {what}");

        public JsonElement Member(JsonElement e, string name, string where)
        {
            // TryGetProperty throws InvalidOperationException on anything but an object, so the
            // kind is checked first. A property holding null counts as present and is left to the
            // caller's own check.
            Expect(e, JsonValueKind.Object, where);
            return e.TryGetProperty(name, out JsonElement v) ? v : throw Fault(where, $"'{name}' is missing");
        }

        public void Expect(JsonElement e, JsonValueKind kind, string where)
        {
            if (e.ValueKind != kind)
                throw Fault(where, $"must be {(kind == JsonValueKind.Array ? "a list" : kind == JsonValueKind.Object ? "an object" : "a number")}");
        }

        public float Number(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Number, where);
            double v = e.GetDouble();
            // Exactly 100,000 either way still passes. The test runs on the double, before it is
            // narrowed to float.
            if (!double.IsFinite(v) || Math.Abs(v) > 100_000)
                throw Fault(where, $"{v} is not a canvas coordinate");
            return (float)v;
        }

        public RectF Rect(JsonElement e, string where)
        {
            float x = Number(Member(e, "x", where), where + ".x");
            float y = Number(Member(e, "y", where), where + ".y");
            float w = Number(Member(e, "width", where), where + ".width");
            float h = Number(Member(e, "height", where), where + ".height");
            // Tested after narrowing to float, so a width too small for a float, such as 1e-50,
            // has become 0 and is refused. x and y may be negative.
            if (w <= 0 || h <= 0)
                throw Fault(where, "width and height must be positive");
            return new RectF(x, y, w, h);
        }

        public Vec2 Point(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Array, where);
            if (e.GetArrayLength() != 2)
                throw Fault(where, "a point is [x, y]");
            return new Vec2(Number(e[0], where + "[0]"), Number(e[1], where + "[1]"));
        }

        public List<Vec2> Ring(JsonElement e, string where)
        {
            Expect(e, JsonValueKind.Array, where);
            var ring = new List<Vec2>(e.GetArrayLength());
            int i = 0;
            foreach (JsonElement p in e.EnumerateArray())
                ring.Add(Point(p, $"{where}[{i++}]"));
            if (ring.Count < 3)
                throw Fault(where, $"a ring needs at least three points, it has {ring.Count}");
            return ring;
        }

        public MainScreenMapSector Sector(JsonElement s, string where, int position)
        {
            Expect(s, JsonValueKind.Object, where);
            JsonElement index = Member(s, "index", where);
            // The order of the tests matters: TryGetInt32 throws on a non-number and returns false
            // on 1.5 or an overflow. Since n must equal the position, duplicate, missing or
            // shuffled indices stop here.
            if (index.ValueKind != JsonValueKind.Number || !index.TryGetInt32(out int n) || n != position)
                throw Fault(where + ".index", $"must be {position}: sector i is entry i");
            // An absent key, or one that is not a string, quietly becomes sector4 for entry 4.
            string key = s.TryGetProperty("key", out JsonElement k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : $"sector{n}";
            Vec2 anchor = Point(Member(s, "labelAnchor", where), where + ".labelAnchor");
            // Only an absent width gets 120; one that is present but not a number, null included,
            // is a fault.
            float labelWidth = s.TryGetProperty("labelWidth", out JsonElement lw) ? Number(lw, where + ".labelWidth") : 120;
            RectF risk = Rect(Member(s, "riskIndicator", where), where + ".riskIndicator");
            JsonElement list = Member(s, "polygons", where);
            Expect(list, JsonValueKind.Array, where + ".polygons");
            var polygons = new List<MainScreenMapPolygon>();
            int i = 0;
            foreach (JsonElement p in list.EnumerateArray())
            {
                string at = $"{where}.polygons[{i++}]";
                // Reading outer first also proves that p is an object, which the TryGetProperty
                // below relies on.
                List<Vec2> outer = Ring(Member(p, "outer", at), at + ".outer");
                var holes = new List<IReadOnlyList<Vec2>>();
                // A piece without holes may leave the property out and gets an empty list.
                if (p.TryGetProperty("holes", out JsonElement hs))
                {
                    Expect(hs, JsonValueKind.Array, at + ".holes");
                    int h = 0;
                    foreach (JsonElement hole in hs.EnumerateArray())
                        holes.Add(Ring(hole, $"{at}.holes[{h++}]"));
                }
                polygons.Add(new MainScreenMapPolygon(outer, holes));
            }
            // MainScreenMapSector refuses an empty list too, but with an ArgumentException that
            // can't name the place in the file.
            if (polygons.Count == 0)
                throw Fault(where + ".polygons", "a sector needs at least one piece of land");
            return new MainScreenMapSector(n, key, anchor, labelWidth, risk, polygons);
        }
    }
}
