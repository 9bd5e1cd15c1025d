using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Scene 1: the world map and the running game. <see cref="Build"/> creates the managers and widgets, wires their
/// references and runs the game manager's creation step; <see cref="Start"/> runs its start order.
/// </summary>
public sealed partial class MainScene : IScene
{
    private MainScene(UiRoot ui, GameManager gameManager, SectorsManager sectorsManager, CommonWorld commonWorld, MainScreen screen)
    {
        Ui = ui;
        Screen = screen;
        GameManager = gameManager;
        SectorsManager = sectorsManager;
        CommonWorld = commonWorld;
    }

    public int Index => 1;

    public UiRoot Ui { get; }

    public GameManager GameManager { get; }

    public SectorsManager SectorsManager { get; }

    public CommonWorld CommonWorld { get; }

    /// <summary>The map, the top bar and the sector panel.</summary>
    public MainScreen Screen { get; }

    public void Start()
    {
        Screen.Start();
        GameManager.StartMainScene();
    }

    /// <summary>The scene manager stops every timer of the scene itself; nothing else holds on to its objects.</summary>
    public void Unload()
    {
        UnloadSound();
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void OnApplicationPause(bool paused) => PauseWithSound(paused);

    public static MainScene Build(MainSceneServices services, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        var ui = new UiRoot();
        var languageSystem = new MainSceneLanguageSystem(
            new TextTableReader(services.StreamingAssets, services.WebRequests, services.Log));
        var screen = MainScreen.Create(ui, services.Scheduler, content, languageSystem, services.Log);
        MainScreenLayout layout = screen.Layout;
        var session = new MainSceneSession(services.Scheduler, languageSystem);
        var gameManager = new GameManager(services.Scheduler, services.DataFolder, services.Application, services.Scenes,
            services.Log, services.StartUpFallbackGuard, session,
            new GameManagerSceneObjects(layout.BackgroundObjectAtEndGame, layout.SaveButton, layout.ExecellentSaveImg));
        var commonWorld = new CommonWorld(session, services.DataFolder, services.Log, content.Simulation.Treasury, layout.CashProfitText);
        var sectorsManager = new SectorsManager(services.Scheduler, services.Random, services.Log, session, commonWorld, content);
        gameManager.SectorsManager = sectorsManager;
        gameManager.CommonWorldProporties = commonWorld;

        screen.Connect(gameManager, sectorsManager, services.Scheduler, content.Simulation.Signalling);
        WireMeasures(services, content, gameManager, sectorsManager, screen);
        var supplies = MainSceneSupplies.Connect(services, content, gameManager, sectorsManager, screen);
        var storagePanel = MainSceneStoragePanels.Connect(services.Scheduler, content, screen, supplies);
        WireResearch(services, content, gameManager);
        WireSound(services, content, gameManager, sectorsManager, screen);

        layout.SaveButton.OnClick.Clear();
        layout.SaveButton.OnClick.Add(gameManager.SaveGameThenPressSaveButton);

        gameManager.CreateMainScene();
        MainSceneModeRows.Connect(content, gameManager, screen);
        var researchPanel = MainSceneResearchPanels.Connect(content, gameManager, screen, services.Log);
        var worldPanel = MainSceneWorldPanel.Connect(gameManager, sectorsManager, commonWorld, screen);
        gameManager.PanelsGameManagerProporties = new OpenedPanelsCloser(storagePanel, researchPanel, screen.SectorPanel, worldPanel);
        MainSceneNotices.Connect(ui, services.Scheduler, content, languageSystem, gameManager, sectorsManager, layout);
        return new MainScene(ui, gameManager, sectorsManager, commonWorld, screen);
    }
}
