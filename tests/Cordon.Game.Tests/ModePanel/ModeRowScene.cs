using Cordon.Game.Measures;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Measures;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.ModePanel;

/// <summary>
/// The real main scene with a quiet world (no outbreak), where the player opens a sector by pressing its land and
/// works its measure rows and the boxes they ask through by pressing the widgets.
/// </summary>
internal sealed class ModeRowScene
{
    public const string Panel = "Panels/SectorPanel/";
    public const string Confirmation = "Dialogs/ConfirmationPanel/";
    public const string Improvement = "Dialogs/ConfirmationImprovementModePanel/";
    public const string Information = "Dialogs/InformationPanel/";

    private readonly PlayedScene _played;

    public ModeRowScene() => _played = new PlayedScene(Game.Game);

    public ModeGame Game { get; } = ModeGame.NewGame();

    public MainScene Scene => Game.Game.Host.MainScene;

    public UiRoot Ui => Scene.Ui;

    public MainSceneLang Text => Game.Game.GameManager.LanguageSystem.MainSceneText;

    public SectorPanel SectorPanel => Scene.Screen.SectorPanel;

    public static string Row(int kind) => PlayedScene.ModeRow(kind);

    public Cordon.Game.Measures.ModePanel RowOf(int kind) => Assert.IsType<Cordon.Game.Measures.ModePanel>(SectorPanel.modePanels[kind]);

    public Sector Open(int sector)
    {
        _played.Open(sector);
        return Game.Sector(sector);
    }

    /// <summary>Presses a widget as the player would; the press must reach it.</summary>
    public void Press(string path) => _played.Press(path);

    public string Label(string path) => _played.Label(path);

    public Toggle Toggle(int kind) => Ui.Get<Toggle>(Row(kind) + "ModeToggle");

    public bool Shown(string path) => Ui.Find(path)!.ActiveInHierarchy;

    /// <summary>The row's time as the player reads it: numbers and unit.</summary>
    public string Time(int kind) => Label(Row(kind) + "TimeText") + Label(Row(kind) + "TimeUnitsText");

    public void Advance(double seconds) => Game.Game.Advance(seconds);

    /// <summary>Switches a kind on through its row: toggle, then OK.</summary>
    public Mode Activate(int kind) => _played.Activate(kind);
}
