using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>The dimmed backdrop behind a dialog: it covers what lies beneath and takes its presses. Hidden until a dialog shows it.</summary>
public sealed class BackgroundPanel
{
    private readonly Image _image;

    /// <summary>Builds the backdrop, hidden, over the whole of <paramref name="layer"/>.</summary>
    public BackgroundPanel(Node layer, string name = "BackgroundPanel")
    {
        ArgumentNullException.ThrowIfNull(layer);
        _image = layer.Add(new Image(name) { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _image.Stretch();
        _image.Active = false;
    }

    public bool IsShown => _image.Active;

    public void Show() => _image.Active = true;

    public void Hide() => _image.Active = false;
}
