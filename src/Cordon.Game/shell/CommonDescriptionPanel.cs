using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>The shared description box: a name and its description, shown at the foot of the panel that asked for it.</summary>
public sealed class CommonDescriptionPanel
{
    public const float Width = 520;
    public const float Height = 170;

    private readonly Node _panel;
    private readonly Label unitName;
    private readonly Label description;

    /// <summary>Builds the box, hidden, at the foot of the dialogs layer <paramref name="dialogs"/>.</summary>
    public CommonDescriptionPanel(Node dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        Node p = _panel = dialogs.Add(new Node("CommonDescriptionPanel"));
        p.At((Canvas.Width - Width) / 2, Canvas.Height - Height - 40, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        unitName = p.Add(new Label("UnitName") { FontSize = MainScreenTheme.HeadingSize + 1, Color = MainScreenTheme.Text, Bold = true, ShrinkToFit = true });
        unitName.At(18, 14, Width - 76, 36);
        var close = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        close.At(Width - 48, 14, 32, 32);
        close.OnClick.Add(Close);
        description = p.Add(new Label("Description")
        {
            FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Wrap = true, ShrinkToFit = true,
        });
        description.At(18, 58, Width - 36, Height - 72);
        _panel.Active = false;
    }

    public bool IsShown => _panel.Active;

    public string Name => unitName.Text;

    public string Description => description.Text;

    public void LoadDescription(string name, string text)
    {
        unitName.Text = name ?? throw new ArgumentNullException(nameof(name));
        description.Text = text ?? throw new ArgumentNullException(nameof(text));
        _panel.SetAsLastSibling();
        _panel.Active = true;
    }

    public void Close() => _panel.Active = false;
}
