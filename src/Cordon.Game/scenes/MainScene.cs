using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Scene 1: the world map and the running game. <see cref="Build"/> (in <c>composition/</c>) creates the managers and
/// widgets and runs the game manager's creation step; <see cref="Start"/> runs its start order.
/// </summary>
public sealed partial class MainScene(UiRoot ui, GameManager gameManager, MainScreen screen, ModeManager modeManager,
    ResearchManager researchManager, ResearchPanel researchPanel, SoundManager soundManager, SoundPanel soundPanel,
    CommonStoragePanel commonStoragePanel, MainSceneBoosts boosts, PanelsGameManager panelsGameManager,
    FeedbackPanel feedbackPanel, LoadingPanel loadingPanel, ShopPanel shopPanel, MainSceneEconomy economy, Hints hints,
    MainPopUpHintWindow welcome, GamePause pause, GamePauseCarry pauseCarry) : IScene
{
    private bool _unloaded;

    public int Index => 1;

    public UiRoot Ui { get; } = ui;

    public GameManager GameManager { get; } = gameManager;

    public SectorsManager SectorsManager { get; } = gameManager.SectorsManager;

    public CommonWorld CommonWorld { get; } = gameManager.CommonWorldProporties;

    /// <summary>The map, the top bar and the sector panel.</summary>
    public MainScreen Screen { get; } = screen;

    public ModeManager ModeManager { get; } = modeManager;

    public ResearchManager ResearchManager { get; } = researchManager;

    /// <summary>The research window.</summary>
    public ResearchPanel ResearchPanel { get; } = researchPanel;

    public SoundManager SoundManager { get; } = soundManager;

    /// <summary>The volume panel.</summary>
    public SoundPanel SoundPanel { get; } = soundPanel;

    /// <summary>The common storage's window.</summary>
    public CommonStoragePanel CommonStoragePanel { get; } = commonStoragePanel;

    /// <summary>The boosts: their manager, picker and strip, and the shop's boosts section.</summary>
    public MainSceneBoosts Boosts { get; } = boosts;

    /// <summary>Opens one large panel at a time; holds the legend and the description box.</summary>
    public PanelsGameManager PanelsGameManager { get; } = panelsGameManager;

    public FeedbackPanel FeedbackPanel { get; } = feedbackPanel;

    /// <summary>The cover over the scene while it starts.</summary>
    public LoadingPanel LoadingPanel { get; } = loadingPanel;

    /// <summary>The shop window.</summary>
    public ShopPanel ShopPanel { get; } = shopPanel;

    /// <summary>Coin packages, adverts and the coins window.</summary>
    public MainSceneEconomy Economy { get; } = economy;

    /// <summary>The coin packages' tiles, for the shop's coins section.</summary>
    public CoinsShopSection CoinsShopSection => Economy.CoinsShopSection;

    /// <summary>The coins window.</summary>
    public BuyCoinsPanel BuyCoinsPanel => Economy.BuyCoinsPanel;

    /// <summary>The tutorial's script and its hint windows.</summary>
    public Hints Hints { get; } = hints;

    /// <summary>The welcome window of an ordinary new game.</summary>
    public MainPopUpHintWindow Welcome { get; } = welcome;

    /// <summary>The player's pause: the veil, the top bar's button and Space.</summary>
    public GamePause Pause { get; } = pause;

    /// <summary>The tooltips of the scene's controls, the map and the status strip.</summary>
    public Tooltips Tooltips { get; init; } = null!;

    /// <summary>The top bar's day, world health and vaccine.</summary>
    public MainScreenStatusStrip StatusStrip { get; init; } = null!;

    /// <summary>The notices, their windows and their history.</summary>
    public PopUpWindowsManager Notices { get; init; } = null!;

    /// <summary>The notice history's button and panel.</summary>
    public NoticeHistoryPanel NoticeHistory { get; init; } = null!;

    /// <summary>
    /// The screen and the game manager's start order; then, unless the start fell back to the loading scene, the
    /// store's results and the adverts reach this scene, and a pause carried over the background holds again.
    /// </summary>
    public void Start()
    {
        Screen.Start();
        GameManager.StartMainScene();
        if (!_unloaded)
            Economy.Start();
        if (pauseCarry.TakePausedWhenLeft())
            Pause.Pause();
    }

    /// <summary>
    /// The scene manager stops every timer of the scene itself; the store and the advert service, which outlive
    /// it, stop answering to it. A pause ends with the scene: the next scene's time runs.
    /// </summary>
    public void Unload()
    {
        _unloaded = true;
        Economy.Unload();
        Pause.Release();
        SoundManager.Unload();
    }

    /// <summary>Quitting during an advert saves the game, as the move to the background it stood in front of would have.</summary>
    public void OnApplicationQuit() => GameManager.OnApplicationQuit();

    /// <summary>
    /// The application goes to the background (true) or comes back (false). Going to the background mutes the game.
    /// Coming back rebuilds it from its files, except in the tutorial, which simply resumes: its sound comes back with it.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
            pauseCarry.Leaving(Pause.IsPaused);
        GameManager.OnApplicationPause(paused);
        // Back without a rebuild (the tutorial): the pause simply goes on, and nothing is carried to a later start.
        if (!paused && !_unloaded)
            pauseCarry.Clear();
        if (!paused && GameManager.EnterToGame && !GameManager.ShowAdversiting)
            GameManager.SoundManagerProporties.SoundOn();
    }
}
