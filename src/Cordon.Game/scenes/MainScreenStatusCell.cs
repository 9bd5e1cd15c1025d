using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// One cell of the top bar's status strip: an icon, a value in bold with a small caption under it, and a thin
/// gauge along the cell's foot. The cell can be hit (for its tooltip) but lets a press through to the bar.
/// </summary>
public sealed class MainScreenStatusCell
{
    public const float Width = 118;
    public const float Height = 44;

    public MainScreenStatusCell(Node bar, string name, string icon, Color tint, float x)
    {
        ArgumentNullException.ThrowIfNull(bar);
        Cell = bar.Add(new Node(name) { Filter = PointerFilter.Pass });
        Cell.At(x, (MainScreenTheme.TopBarHeight - Height) / 2, Width, Height);
        Cell.Add(new Image("Face") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        Cell.Add(new Image("Icon", icon) { Color = tint }).At(6, 10, 24, 24);
        Value = Cell.Add(new Label("Value")
        {
            FontSize = MainScreenTheme.BodySize,
            Bold = true,
            Color = MainScreenTheme.Text,
            ShrinkToFit = true,
        });
        Value.At(36, 2, Width - 40, 22);
        Caption = Cell.Add(new Label("Caption") { FontSize = 12, Color = MainScreenTheme.SoftText, ShrinkToFit = true });
        Caption.At(36, 22, Width - 40, 15);
        Cell.Add(new Image("Track") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 2 }).At(6, Height - 6, Width - 12, 4);
        Gauge = Cell.Add(new Image("Gauge") { Color = tint, CornerRadius = 2, FillDirection = FillDirection.FromLeft, FillAmount = 0 });
        Gauge.At(6, Height - 6, Width - 12, 4);
    }

    public Node Cell { get; }

    public Label Value { get; }

    public Label Caption { get; }

    public Image Gauge { get; }
}
