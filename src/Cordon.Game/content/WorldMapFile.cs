using System.Text.Json;
using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>
/// Reads <c>world-map.json</c> of the map folder (its layout is described in the folder's README): the map's
/// area and, entry i for sector i, each sector's region: its land as polygons, the anchor and room of its name
/// and the rectangle of its risk gauge. Every point and rectangle lies on the 1280x720 canvas, every ring has at
/// least three points, every region has land, and every piece of land comes with triangles that cover it
/// exactly once.
/// </summary>
internal static class WorldMapFile
{
    public const string Name = "world-map.json";

    /// <summary>How wide a name may run when the file gives no room for it.</summary>
    private const float DefaultLabelWidth = 120;

    private static readonly string CanvasText = $"the {Canvas.Width}x{Canvas.Height} canvas";

    public static WorldMap Read(ContentNode root)
    {
        if (!root.IsObject())
            return new WorldMap(default, []);
        if (root.OptionalChild("canvas") is { } canvas && canvas.IsObject())
            ReadCanvas(canvas);
        // Notes for people: how the outlines were made.
        root.OptionalText("projection");
        root.OptionalText("source");
        root.OptionalText("winding");
        RectF area = Rect(root.Child("mapArea"));
        int position = 0;
        IReadOnlyList<WorldMapSector> sectors = root.List("sectors", node => Sector(node, position++));
        root.End();
        return new WorldMap(area, sectors);
    }

    private static void ReadCanvas(ContentNode canvas)
    {
        double width = canvas.Number("width", ContentRule.Positive);
        double height = canvas.Number("height", ContentRule.Positive);
        canvas.End();
        if (width != Canvas.Width || height != Canvas.Height)
            canvas.Error($"the map must be drawn on {CanvasText} the game lays out, not on {ContentNode.Show(width)}x{ContentNode.Show(height)}");
    }

    private static WorldMapSector? Sector(ContentNode node, int position)
    {
        if (!node.IsObject())
            return null;
        int index = node.Int("index", ContentRule.NonNegative);
        if (node.Has("index") && index != position)
            node.Error("index", $"must be {position}: the region of sector i is entry i");
        string key = node.OptionalText("key", $"sector{index}");
        Vec2 anchor = Point(node.Child("labelAnchor")) ?? default;
        float labelWidth = (float)(node.OptionalChild("labelWidth")?.AsNumber(ContentRule.Positive) ?? DefaultLabelWidth);
        RectF risk = Rect(node.Child("riskIndicator"));
        // The box around the land, for people and tools: the game works it out from the polygons.
        node.OptionalChild("bounds");
        int pieces = 0;
        IReadOnlyList<WorldMapPolygon> polygons = node.List("polygons", p =>
        {
            pieces++;
            return Polygon(p);
        });
        if (node.Has("polygons") && pieces == 0)
            node.Error("polygons", "a sector needs at least one piece of land");
        node.End();
        return new WorldMapSector(index, key, anchor, labelWidth, risk, polygons);
    }

    private static WorldMapPolygon? Polygon(ContentNode node)
    {
        if (!node.IsObject())
            return null;
        IReadOnlyList<Vec2>? outer = Ring(node.Child("outer"));
        IReadOnlyList<IReadOnlyList<Vec2>> holes = node.OptionalChild("holes")?.AsList(Ring) ?? [];
        bool shipped = node.Has("triangles");
        IReadOnlyList<int> triangles = FastIndices(node.OptionalChild("triangles")) ?? node.Ints("triangles", ContentRule.NonNegative);
        if (!shipped)
            node.Error("triangles", "the land's triangles are missing: make the map again with tools/mapgen");
        node.End();
        if (outer is null || !shipped)
            return null;
        foreach (string fault in WorldMapTriangles.Faults(outer, holes, triangles))
            node.Error("triangles", fault);
        return new WorldMapPolygon(outer, holes, triangles);
    }

    /// <summary>An open ring of points; none (after an error) with fewer than three.</summary>
    private static IReadOnlyList<Vec2>? Ring(ContentNode? node)
    {
        if (node is null)
            return null;
        if (FastRing(node) is { } ring)
            return ring;
        IReadOnlyList<Vec2> points = node.AsValueList(Point);
        if (node.Kind != JsonValueKind.Array)
            return null;
        if (points.Count < 3)
        {
            node.Error($"a ring needs at least three points, it has {points.Count}");
            return null;
        }
        return points;
    }

    private static Vec2? Point(ContentNode? node)
    {
        if (node is null)
            return null;
        if (node.Kind != JsonValueKind.Array)
        {
            node.Error("a point [x, y] is expected here");
            return null;
        }
        IReadOnlyList<double> xy = node.AsNumbers(ContentRule.Any);
        if (xy.Count != 2)
        {
            node.Error($"a point is two numbers [x, y], not {xy.Count}");
            return null;
        }
        var point = new Vec2((float)xy[0], (float)xy[1]);
        if (!(point.X >= 0 && point.X <= Canvas.Width && point.Y >= 0 && point.Y <= Canvas.Height))
            node.Error($"the point [{ContentNode.Show(xy[0])}, {ContentNode.Show(xy[1])}] lies off {CanvasText}");
        return point;
    }

    /// <summary>A rectangle <c>{ "x", "y", "width", "height" }</c> of positive size on the canvas.</summary>
    private static RectF Rect(ContentNode? node)
    {
        if (node is null || !node.IsObject())
            return default;
        double x = node.Number("x", ContentRule.Any);
        double y = node.Number("y", ContentRule.Any);
        double width = node.Number("width", ContentRule.Positive);
        double height = node.Number("height", ContentRule.Positive);
        node.End();
        if (!(x >= 0 && y >= 0 && x + width <= Canvas.Width && y + height <= Canvas.Height))
            node.Error($"the rectangle at ({ContentNode.Show(x)}, {ContentNode.Show(y)}) of {ContentNode.Show(width)}x{ContentNode.Show(height)} runs off {CanvasText}");
        var rect = new RectF((float)x, (float)y, (float)width, (float)height);
        return rect;
    }

    /// <summary>
    /// A ring read straight from the JSON when every point is two plain numbers on the canvas and there are at
    /// least three: the map has thousands, and a node per number is the slow part of the start. Anything else
    /// (and a file whose numbers are overridden) goes the careful way, which says what is wrong and where.
    /// </summary>
    private static Vec2[]? FastRing(ContentNode node)
    {
        JsonElement e = node.Element;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < 3 || node.Context.HasOverrides)
            return null;
        var points = new Vec2[e.GetArrayLength()];
        int i = 0;
        foreach (JsonElement p in e.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2)
                return null;
            JsonElement x = p[0], y = p[1];
            if (x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number)
                return null;
            var point = new Vec2((float)x.GetDouble(), (float)y.GetDouble());
            if (!(point.X >= 0 && point.X <= Canvas.Width && point.Y >= 0 && point.Y <= Canvas.Height))
                return null;
            points[i++] = point;
        }
        return points;
    }

    /// <summary>A list of whole numbers from 0 up read straight from the JSON; none when any item is something else.</summary>
    private static int[]? FastIndices(ContentNode? node)
    {
        if (node is null || node.Element.ValueKind != JsonValueKind.Array || node.Context.HasOverrides)
            return null;
        var items = new int[node.Element.GetArrayLength()];
        int i = 0;
        foreach (JsonElement item in node.Element.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int value) || value < 0)
                return null;
            items[i++] = value;
        }
        return items;
    }
}
