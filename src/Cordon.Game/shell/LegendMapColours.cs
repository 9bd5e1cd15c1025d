using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The legend's column of map colours: the healthy land, the damage ramp as three samples from light to total
/// damage, the alarm flash, the place flash and the risk bar, each with what it means. The samples follow the map's
/// ramp, the usual or the colour-blind one, as the player switches it.
/// </summary>
public sealed class LegendMapColours
{
    public const int EntryCount = 5;
    private const float HeadingHeight = 30;
    private const float SwatchWidth = 48;
    private const float SwatchHeight = 30;

    private readonly MapColourChoice _colours;
    private readonly Label _heading;
    private readonly Label[] _meanings = new Label[EntryCount];
    private readonly Image[] _damage = new Image[3];

    /// <param name="column">The legend's node the column fills.</param>
    /// <param name="signalling">The flashes' colours and their strongest alpha, as the map draws them.</param>
    public LegendMapColours(Node column, MapColourChoice colours, SignallingTuning signalling)
    {
        ArgumentNullException.ThrowIfNull(column);
        ArgumentNullException.ThrowIfNull(signalling);
        _colours = colours ?? throw new ArgumentNullException(nameof(colours));
        float width = column.Rect.Width;
        _heading = column.Add(new Label("MapTable") { FontSize = MainScreenTheme.HeadingSize, Bold = true, Color = MainScreenTheme.SoftText, ShrinkToFit = true });
        _heading.At(4, 0, width - 4, HeadingHeight - 4);
        float rowHeight = (column.Rect.Height - HeadingHeight) / EntryCount;
        Color land = MainScreenTheme.Land(0);
        float flash = signalling.MaxIncreasedSectorRedColor / 255f;
        for (int i = 0; i < EntryCount; i++)
        {
            var row = column.Add(new Node("MapColour" + i));
            row.At(0, HeadingHeight + i * rowHeight, width, rowHeight - 6);
            row.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
            var swatch = row.Add(new Node("Swatch"));
            swatch.At(8, (rowHeight - 6 - SwatchHeight) / 2, SwatchWidth, SwatchHeight);
            switch (i)
            {
                case 0:
                    Patch(swatch, "Land", land, 0, SwatchWidth);
                    break;
                case 1:
                    for (int k = 0; k < _damage.Length; k++)
                        _damage[k] = Patch(swatch, "Damage" + k, land, k * SwatchWidth / 3, SwatchWidth / 3);
                    break;
                case 2:
                    Patch(swatch, "Alarm", Over(signalling.AlarmColorSector.WithAlpha(flash), land), 0, SwatchWidth);
                    break;
                case 3:
                    Patch(swatch, "Place", Over(signalling.SectorPlaceColor.WithAlpha(flash), land), 0, SwatchWidth);
                    break;
                default:
                    RiskBar(swatch);
                    break;
            }
            _meanings[i] = row.Add(new Label("Meaning") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Text, Wrap = true, ShrinkToFit = true });
            _meanings[i].At(SwatchWidth + 18, 2, width - SwatchWidth - 26, rowHeight - 10);
        }
        colours.Changed += ShowRamp;
        ShowRamp();
    }

    public string Heading => _heading.Text;

    /// <summary>The three damage samples as they stand on the land, light to total damage.</summary>
    public IReadOnlyList<Color> DamageSamples => [.. _damage.Select(d => d.Color)];

    /// <summary>The texts from the legend's table of map colours (its heading first).</summary>
    public void LoadTexts(string[] mapLegend)
    {
        ArgumentNullException.ThrowIfNull(mapLegend);
        _heading.Text = mapLegend[0];
        for (int i = 0; i < EntryCount; i++)
            _meanings[i].Text = mapLegend[1 + i];
    }

    private void ShowRamp()
    {
        IReadOnlyList<Color> samples = MapDamageRamp.Samples(_colours.ColourBlind);
        for (int k = 0; k < _damage.Length; k++)
            _damage[k].Color = Over(samples[k], MainScreenTheme.Land(0));
    }

    /// <summary><paramref name="top"/> laid over the opaque <paramref name="under"/>, as the map lays its overlay on the land.</summary>
    public static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A),
        top.G * top.A + under.G * (1 - top.A),
        top.B * top.A + under.B * (1 - top.A));

    private static Image Patch(Node swatch, string name, Color colour, float x, float width)
    {
        var patch = swatch.Add(new Image(name) { Color = colour, CornerRadius = 3 });
        patch.At(x, 0, width, SwatchHeight);
        return patch;
    }

    private static void RiskBar(Node swatch)
    {
        const float barHeight = 10, y = (SwatchHeight - barHeight) / 2;
        swatch.Add(new Image("Land") { Color = MainScreenTheme.Land(0), CornerRadius = 3 }).Stretch();
        swatch.Add(new Image("RiskEdge") { Color = MainScreenTheme.GaugeEdge, CornerRadius = 3 }).At(3, y - 1, SwatchWidth - 6, barHeight + 2);
        swatch.Add(new Image("RiskTrack") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 2 }).At(4, y, SwatchWidth - 8, barHeight);
        swatch.Add(new Image("RiskIndicator") { Color = MainScreenTheme.Risk, CornerRadius = 2, FillDirection = FillDirection.FromLeft, FillAmount = 0.6f })
            .At(4, y, SwatchWidth - 8, barHeight);
    }
}
