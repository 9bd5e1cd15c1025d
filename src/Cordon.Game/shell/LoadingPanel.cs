using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The cover over the whole main scene while it starts: shown from the moment the scene is built, so nothing of a
/// half-started game is seen or pressed, and hidden by the game manager at the end of the start.
/// </summary>
public sealed class LoadingPanel : ILoadingPanel
{
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Node _panel;
    private readonly Label _loadingTablel;

    /// <summary>Builds the cover, shown, as the topmost child of <paramref name="root"/>.</summary>
    public LoadingPanel(Node root, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(root);
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _panel = root.Add(new Image("LoadingPanel") { Color = MainScreenTheme.Ocean, BlocksPointer = true });
        _panel.Stretch();
        _loadingTablel = _panel.Add(new Label("LoadingTablel")
        {
            FontSize = MainScreenTheme.TitleSize, Bold = true, Align = TextAlign.Center, Color = MainScreenTheme.SoftText,
        });
        _loadingTablel.Anchored(0.5f, 0.5f, 600, 48);
    }

    public bool IsShown => _panel.Active;

    public string Text => _loadingTablel.Text;

    /// <summary>At the end of the start: the label in the loaded language, and the cover hidden.</summary>
    public void LoadPanel()
    {
        _loadingTablel.Text = _languageSystem.MainSceneText.commonTables[5];
        _panel.Active = false;
    }

    public void ActivatePanel()
    {
        _panel.SetAsLastSibling();
        _panel.Active = true;
    }

    public void DiactivatePanel() => _panel.Active = false;
}
