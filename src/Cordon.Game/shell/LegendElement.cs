using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>One line of the legend: icon <c>_index</c> of the game's icons and what it means.</summary>
public sealed class LegendElement
{
    public const float Height = 40;

    /// <summary>The icons that are controls of the top bar, shown on a button face as they are there.</summary>
    private const int FirstControl = 8;
    private const int LastControl = 16;

    private readonly LegendPanel _legendPanel;
    private readonly int _index;
    private readonly Label _descriptionText;
    private readonly Image _iconImg;
    private readonly Image _iconFace;

    public LegendElement(LegendPanel legendPanel, Node pool, int index, float width)
    {
        ArgumentNullException.ThrowIfNull(pool);
        _legendPanel = legendPanel ?? throw new ArgumentNullException(nameof(legendPanel));
        _index = index;
        Node row = pool.Add(new Node("LegendElement" + index));
        Row = row;
        row.At(0, 0, width, Height - 4);
        row.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        _iconFace = row.Add(new Image("IconFace") { Color = MainScreenTheme.ButtonFace, CornerRadius = 6 });
        _iconFace.At(6, 3, 30, 30);
        _iconImg = row.Add(new Image("IconImg"));
        _iconImg.At(9, 6, 24, 24);
        _descriptionText = row.Add(new Label("DescriptionText")
        {
            FontSize = MainScreenTheme.SmallSize + 1, Color = MainScreenTheme.Text, Wrap = true, ShrinkToFit = true,
        });
        _descriptionText.At(46, 0, width - 54, Height - 4);
    }

    public Node Row { get; }

    public int Index => _index;

    public string Icon => _iconImg.Picture ?? string.Empty;

    public string Description => _descriptionText.Text;

    /// <summary>The icon from the panels manager's list and the text from the legend's table, both at this element's index.</summary>
    public void LoadLegendElement(IReadOnlyList<string> icons, string[] legendDescriptions)
    {
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(legendDescriptions);
        _iconImg.Picture = icons[_index];
        bool control = _index is >= FirstControl and <= LastControl;
        _iconFace.Active = control;
        _iconImg.Color = control ? MainScreenTheme.Text : ColourOf(_index);
        _descriptionText.Text = legendDescriptions[_index];
    }

    public LegendPanel LegendPanel => _legendPanel;

    /// <summary>The colour the icon wears where the game shows it: the people's, the gauges', the coins'.</summary>
    private static Color ColourOf(int index) => index switch
    {
        0 => MainScreenTheme.Healthy,
        1 => MainScreenTheme.Infected,
        2 => MainScreenTheme.Victims,
        3 => MainScreenTheme.Recovered,
        4 => MainScreenTheme.Risk,
        5 => MainScreenTheme.Recovery,
        6 or 7 => MainScreenTheme.Coins,
        _ => MainScreenTheme.SoftText,
    };
}
