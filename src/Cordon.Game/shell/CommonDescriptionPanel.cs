using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>The shared description box: a name, a text and a close button, in the dialogs layer at the foot of the large panels.</summary>
public sealed class CommonDescriptionPanel
{
    public const float Width = 520;
    public const float Height = 150;

    private readonly Node _panel;
    private readonly Label _nameText;
    private readonly Label _descriptionText;

    public CommonDescriptionPanel(Node dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        Node p = _panel = dialogs.Add(new Node("CommonDescriptionPanel"));
        p.At((Canvas.Width - Width) / 2, Canvas.Height - Height - 40, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _nameText = p.Add(new Label("NameText") { FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _nameText.At(20, 14, Width - 84, 32);
        var close = p.Add(new Button("CloseButton") { Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius });
        close.At(Width - 52, 12, 36, 36);
        close.OnClick.Add(ClosePanel);
        _descriptionText = p.Add(new Label("DescriptionText") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Wrap = true, ShrinkToFit = true });
        _descriptionText.At(20, 54, Width - 40, Height - 68);
        _panel.Active = false;
    }

    public bool IsShown => _panel.Active;

    public string NameText => _nameText.Text;

    public string DescriptionText => _descriptionText.Text;

    public void LoadDescription(string name, string text)
    {
        _nameText.Text = name ?? throw new ArgumentNullException(nameof(name));
        _descriptionText.Text = text ?? throw new ArgumentNullException(nameof(text));
        _panel.Active = true;
    }

    public void ClosePanel() => _panel.Active = false;
}
