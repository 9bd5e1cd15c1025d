using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>The shared description box: a name and its description, shown at the foot of the panel that asked for it.</summary>
public sealed class CommonDescriptionPanel
{
    public const float Width = 520;
    public const float Height = 170;

    /// <summary>The room the hint and the button of a second press take below the description.</summary>
    public const float ActionHeight = 48;

    private readonly Node _panel;
    private readonly Label unitName;
    private readonly Label description;

    /// <summary>Builds the box, hidden, at the foot of the dialogs layer <paramref name="dialogs"/>.</summary>
    public CommonDescriptionPanel(Node dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        Node p = _panel = dialogs.Add(new Node("CommonDescriptionPanel"));
        Place(Height);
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
        SecondPress = new DescriptionAction(p, new RectF(18, Height - 8, Width - 48 - DescriptionAction.ButtonWidth, ActionHeight - 8),
            new Vec2(Width - 16 - DescriptionAction.ButtonWidth, Height - 6));
        _panel.Active = false;
    }

    /// <summary>The hint and the button of a second press, when the tile described has one.</summary>
    public DescriptionAction SecondPress { get; }

    public bool IsShown => _panel.Active;

    public string Name => unitName.Text;

    public string Description => description.Text;

    /// <summary>Describes something a second press does nothing to.</summary>
    public void LoadDescription(string name, string text)
    {
        SecondPress.Withdraw();
        Place(Height);
        unitName.Text = name ?? throw new ArgumentNullException(nameof(name));
        description.Text = text ?? throw new ArgumentNullException(nameof(text));
        _panel.SetAsLastSibling();
        _panel.Active = true;
    }

    /// <summary>
    /// Describes a tile whose second press runs <paramref name="run"/>: the box says so and carries a button that does
    /// the same while <paramref name="usable"/> holds.
    /// </summary>
    public void LoadDescription(string name, string text, string hint, string caption, Func<bool> usable, Action run)
    {
        LoadDescription(name, text);
        Place(Height + ActionHeight);
        SecondPress.Offer(hint, caption, usable, run);
    }

    public void Close() => _panel.Active = false;

    // The box stands on the same line above the foot of the screen, whatever its height.
    private void Place(float height) => _panel.At((Canvas.Width - Width) / 2, Canvas.Height - height - 40, Width, height);
}
