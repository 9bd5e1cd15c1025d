using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>A section tab of a large panel (the shop's, the research window's): a row of equal tabs under the title.</summary>
public static class PanelTab
{
    public const float Top = 70;
    public const float Height = 34;

    /// <summary>Tab <paramref name="index"/> of the row, <paramref name="width"/> wide, that runs <paramref name="open"/>; its caption is empty.</summary>
    public static (Button Tab, Label Caption) Add(Node panel, int index, float width, Action open)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var tab = panel.Add(new Button($"SectionButton{index}") { Color = MainScreenTheme.CloseFace, CornerRadius = MainScreenTheme.ButtonRadius });
        tab.At(16 + index * (width + MainScreenTheme.Gap), Top, width, Height);
        var caption = tab.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.BodySize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        caption.Stretch(8, 0, 8, 0);
        tab.OnClick.Add(open);
        return (tab, caption);
    }
}
