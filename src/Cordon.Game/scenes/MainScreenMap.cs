using Cordon.Game.Content;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The world map: layers of the sectors' land, red overlays, highlights and coastlines, and a label layer above them. It finds the sector under
/// the pointer by its land, not by its box (the boxes of neighbouring sectors overlap widely): a press on land
/// arms that sector's map button, and the release on the same sector runs it. While the pointer is over the map
/// it follows it each frame to light up the sector beneath.
/// </summary>
public sealed class MainScreenMap : Node
{
    /// <summary>Height of a sector's name on the map.</summary>
    private const float LabelHeight = 16;

    /// <summary>A generous average advance of the map's bold type, in ems, to estimate a name's width.</summary>
    private const float LabelEm = 0.6f;

    private readonly List<MainScreenMapRegion> _regions = [];
    private readonly List<Image> _riskIndicators = [];
    private readonly List<Label> _names = [];
    private readonly List<Label> _shadows = [];
    private readonly List<Node> _gaugeGroups = [];

    /// <summary>Size of a risk gauge, centred under its sector's name.</summary>
    private const float GaugeWidth = 46, GaugeHeight = 6;
    private readonly Node _gauges;
    private readonly Node _nameLayer;
    private readonly Scheduler _scheduler;
    private readonly UiRoot _ui;
    private MainScreenMapRegion? _hovered;
    private MainScreenMapRegion? _pressed;
    private bool _following;

    public MainScreenMap(string name, WorldMap data, UiRoot ui, Scheduler scheduler, Color red) : base(name)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _ui = ui;
        _scheduler = scheduler;
        // The polygons are canvas coordinates: the map covers the whole canvas.
        Stretch();
        Filter = PointerFilter.Pass;
        Node lands = Layer("Land"), overlays = Layer("Red"), highlights = Layer("Highlights"), edges = Layer("Edges");
        foreach (var sector in data.Sectors)
            _regions.Add(new MainScreenMapRegion(sector, MainScreenTheme.Land(sector.Index), red, lands, overlays, highlights, edges));
        Labels = Add(new Node("Labels"));
        Labels.Stretch();
        // All the gauges, then all the names: each layer is one run of the same kind of drawing.
        _gauges = Labels.Add(new Node("Gauges"));
        _gauges.Stretch();
        _nameLayer = Labels.Add(new Node("Names"));
        _nameLayer.Stretch();
        foreach (var sector in data.Sectors)
            AddLabel(sector);
    }

    public WorldMap Data { get; }

    /// <summary>Sector names and risk gauges, drawn above every region.</summary>
    public Node Labels { get; }

    /// <summary>Region i is sector i's.</summary>
    public IReadOnlyList<MainScreenMapRegion> SectorRegions => _regions;

    /// <summary>Sector i's risk gauge: its fill is the applied risk.</summary>
    public IReadOnlyList<Image> RiskIndicators => _riskIndicators;

    /// <summary>Sector i's name on the map.</summary>
    public IReadOnlyList<Label> Names => _names;

    /// <summary>
    /// Writes the sectors' names (from the text table) on the map. Names of neighbouring small sectors would run
    /// into each other (Western and Eastern Europe), so names on about the same line are pushed apart sideways
    /// until they clear each other, by their estimated width in the map's type.
    /// </summary>
    public void SetNames(IReadOnlyList<string> names)
    {
        int n = Math.Min(_names.Count, names.Count);
        var centres = new float[n];
        var widths = new float[n];
        for (int i = 0; i < n; i++)
        {
            centres[i] = Data.Sectors[i].LabelAnchor.X;
            widths[i] = names[i].Length * MainScreenTheme.MapLabelSize * LabelEm + 8;
        }
        for (int pass = 0; pass < 8; pass++)
        {
            bool moved = false;
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    if (Math.Abs(Data.Sectors[i].LabelAnchor.Y - Data.Sectors[j].LabelAnchor.Y) >= LabelHeight)
                        continue;
                    float overlap = (widths[i] + widths[j]) / 2 - Math.Abs(centres[i] - centres[j]);
                    if (overlap <= 0)
                        continue;
                    float push = overlap / 2 + 0.5f;
                    int left = centres[i] <= centres[j] ? i : j, right = left == i ? j : i;
                    centres[left] -= push;
                    centres[right] += push;
                    moved = true;
                }
            if (!moved)
                break;
        }
        for (int i = 0; i < n; i++)
        {
            float y = Data.Sectors[i].LabelAnchor.Y - LabelHeight / 2;
            float width = Math.Max(widths[i], 40);
            _names[i].Text = names[i];
            _shadows[i].Text = names[i];
            _names[i].At(centres[i] - width / 2, y, width, LabelHeight);
            _shadows[i].At(centres[i] - width / 2 + 1, y + 1, width, LabelHeight);
            PlaceGauge(i, centres[i], y + LabelHeight + 1);
        }
    }

    /// <summary>The sector whose land lies under the point, or null over the sea.</summary>
    public MainScreenMapRegion? RegionAt(Vec2 p)
    {
        // Later regions are drawn on top, so they win where land would overlap.
        for (int i = _regions.Count - 1; i >= 0; i--)
            if (_regions[i].Land.Active && _regions[i].Sector.Contains(p))
                return _regions[i];
        return null;
    }

    /// <summary>A point well inside the land of sector <paramref name="index"/> (its name's anchor, or a point of its largest piece).</summary>
    public Vec2 PointOn(int index)
    {
        WorldMapSector sector = Data.Sectors[index];
        if (RegionAt(sector.LabelAnchor) == _regions[index])
            return sector.LabelAnchor;
        foreach (var polygon in sector.Polygons.OrderByDescending(p => p.Bounds.Width * p.Bounds.Height))
        {
            RectF b = polygon.Bounds;
            for (int gy = 1; gy < 8; gy++)
                for (int gx = 1; gx < 8; gx++)
                {
                    var p = new Vec2(b.X + b.Width * gx / 8, b.Y + b.Height * gy / 8);
                    if (RegionAt(p) == _regions[index])
                        return p;
                }
        }
        throw new InvalidOperationException($"Sector {index} has no land that the pointer can reach");
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        _pressed = RegionAt(e.Position);
        Refresh();
        return _pressed != null;
    }

    public override void OnPointerUp(PointerEvent e, bool inside)
    {
        MainScreenMapRegion? pressed = _pressed;
        _pressed = null;
        Refresh();
        if (pressed != null && inside && RegionAt(e.Position) == pressed)
            pressed.OnClick.Invoke();
    }

    public override void OnHover(bool hovered)
    {
        if (hovered && !_following)
        {
            _following = true;
            _scheduler.StartRoutine(this, FollowPointer());
        }
        else if (!hovered)
        {
            _following = false;
            _scheduler.StopAllRoutines(this);
            _hovered = null;
            Refresh();
        }
    }

    protected override bool WantsHover => true;

    private Node Layer(string name)
    {
        var layer = Add(new Node(name));
        layer.Stretch();
        return layer;
    }

    private void AddLabel(WorldMapSector sector)
    {
        var names = _nameLayer.Add(new Node($"Sector{sector.Index}"));
        names.Stretch();
        var group = _gauges.Add(new Node($"Sector{sector.Index}"));
        group.Stretch();
        _gaugeGroups.Add(group);
        // Names may run over the sea where the land is narrow; SetNames places them once their texts are known.
        const float width = 150;
        float x = sector.LabelAnchor.X - width / 2, y = sector.LabelAnchor.Y - LabelHeight / 2;
        _shadows.Add(names.Add(NameLabel("NameShadow", MainScreenTheme.MapLabelShadow)));
        _shadows[^1].At(x + 1, y + 1, width, LabelHeight);
        _names.Add(names.Add(NameLabel("Name", MainScreenTheme.MapLabel)));
        _names[^1].At(x, y, width, LabelHeight);

        RectF r = sector.RiskIndicator;
        group.Add(new Image("RiskEdge") { Color = MainScreenTheme.GaugeEdge, CornerRadius = 3 }).At(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);
        group.Add(new Image("RiskTrack") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 2 }).At(r.X, r.Y, r.Width, r.Height);
        var fill = group.Add(new Image("RiskIndicator")
        {
            Color = MainScreenTheme.Risk,
            CornerRadius = 2,
            FillDirection = FillDirection.FromLeft,
            FillAmount = 0,
        });
        fill.At(r.X, r.Y, r.Width, r.Height);
        _riskIndicators.Add(fill);
    }

    // Every gauge sits just under its own name, so it never reads as a neighbour's.
    private void PlaceGauge(int i, float centre, float top)
    {
        float x = centre - GaugeWidth / 2;
        foreach (Node part in _gaugeGroups[i].Children)
        {
            float grow = part.Name == "RiskEdge" ? 1 : 0;
            part.At(x - grow, top - grow, GaugeWidth + 2 * grow, GaugeHeight + 2 * grow);
        }
    }

    private static Label NameLabel(string name, Color color) => new(name)
    {
        FontSize = MainScreenTheme.MapLabelSize,
        Bold = true,
        Color = color,
        Align = TextAlign.Center,
        ShrinkToFit = true,
    };

    private IEnumerator<Wait?> FollowPointer()
    {
        Vec2 last = new(float.NaN, float.NaN);
        while (_following)
        {
            Vec2 p = _ui.PointerPosition;
            if (p != last)
            {
                last = p;
                _hovered = RegionAt(p);
                Refresh();
            }
            yield return Wait.Frame;
        }
    }

    private void Refresh()
    {
        foreach (var region in _regions)
        {
            bool hovered = region == _hovered && _ui.Captured is null or MainScreenMap;
            bool pressed = region == _pressed;
            if (region.Hovered != hovered || region.Pressed != pressed)
                region.SetState(hovered, pressed, MainScreenTheme.MapHover, MainScreenTheme.MapPress);
        }
    }
}
