/*
 * Wires the main scene by hand in one static method, passing each part the ones it needs through
 * constructors, Create and Connect calls. Where two parts need each other, the earlier one
 * receives a lambda over a local that is filled further down, and Built turns a call made too soon
 * into an exception naming the missing type. An override can take the place of certain parts; the
 * chosen one is then kept in its own local, beside the part built here, and which of the two is
 * passed on matters. Once the game manager exists, it creates the scene's state before the
 * dialogs, economy panels and notices are started.
 */
using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.History;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Persistence;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

// The one place that builds the main scene, bottom-up: the session, the measures and the supplies, the screen's
// layout, the dialogs and the sector panel, the world and its sectors, the research and the sound, then the large
// panels with their manager and the feedback prompt, the notices, the tutorial, the loading cover over everything and last
// the game manager, which is handed everything it starts, saves and stops. Widgets are created in the order they
// are drawn in: each layer's children come in the order built here.
public sealed partial class MainScene
{
    /// <summary>
    /// Services and content are required and a null for either throws; overrides may be left out.
    /// The call returns only after the creation step and the start calls have run, so the caller
    /// gets a scene that is already wired and labelled.
    /// </summary>
    public static MainScene Build(MainSceneServices services, GameContent content, MainSceneOverrides? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        // An empty set stands for no overrides, so the lines below can test single members with ??
        // and need no null check on the set itself.
        overrides ??= new MainSceneOverrides();
        var ui = new UiRoot();
        var languageSystem = new MainSceneLanguageSystem(
            new TextTableReader(services.StreamingAssets, services.WebRequests, services.Log));
        // Most managers and panels below take this one session, so it has to exist before them.
        // The bounds for saves are derived from the same content the managers run on.
        var session = new MainSceneSession(services.Scheduler, languageSystem, SaveBounds.From(content));
        var soundManager = new SoundManager(services.Audio, content.Interface.Sound, session);
        // This choice reaches only the sector panel and the screen's Connect call. The notices and
        // the sound panel take the sound manager built above, and the game manager has an override
        // of its own.
        ISoundManager screenSound = overrides.ScreenSound ?? soundManager;
        var modeManager = new ModeManager(services.Scheduler, services.Log, session, content.Modes);
        var supplies = MainSceneSupplies.Create(services.Scheduler, content, session);
        MainScreenLayout layout = MainScreen.Lay(ui, services.Scheduler, content);
        var dialogs = MainSceneDialogs.Create(session, layout, supplies);
        SectorPanelStandIns standIns = overrides.SectorPanel ?? new SectorPanelStandIns();
        var sectorPanel = new SectorPanel(layout.Panels, languageSystem, screenSound, services.Log,
            standIns.ModeManager ?? modeManager, standIns.UnitsManager ?? supplies.UnitsManager,
            standIns.InformationPanel ?? dialogs.InformationPanel,
            standIns.UnitDescriptionPanel ?? dialogs.UnitDescriptionPanel, dialogs.ConfirmationPanel);
        var screen = new MainScreen(layout, sectorPanel, languageSystem, new MapColourChoice(services.Preferences));
        // Under every panel and dialog, the top bar takes the keyboard; Escape there asks before quitting.
        layout.TopBar.Keys = new KeyLayer
        {
            Escape = new QuitQuestion(dialogs.ConfirmationPanel, languageSystem, services.Scenes.Close).Ask,
        };

        // The notices are queued by the managers below, and following one opens the panels built after them.
        ResearchPanel? researchPanel = null;
        // The lambdas capture these variables, not their values at this point, so an assignment
        // further down is seen by lambdas created earlier. Until then they hold null and Built
        // throws.
        PanelsGameManager? panelsManager = null;
        GameManager? gameManager = null;
        // The links are replaced as a whole: given NoticeLinks, none of the default actions below
        // is used.
        var notices = new PopUpWindowsManager(services.Scheduler, content.Interface.PopUps, languageSystem, overrides.NoticeLinks ?? new PopUpWindowLinks
        {
            CloseAllOpenedPanels = () => Built(panelsManager).CloseAllOpenedPanels(),
            OpenResearchPanel = () => Built(panelsManager).OpenResearchPanel(),
            OpenPanelAccordingCommonResearchPanelsIndices = section => Built(researchPanel).OpenPanelAccordingCommonResearchPanelsIndices(section),
            OpenTotalGameInfoPanel = () => Built(panelsManager).OpenTotalGameInfoPanel(),
            ClickButtonSound = soundManager.ClickButtonSound,
        }, () => ui.PointerPosition);
        // The managers report to this one, while the notices built above are still placed on the
        // screen and started even when an override is in use.
        IPopUpWindowsManager noticesInUse = overrides.PopUpWindowsManager ?? notices;
        CommonWorld? commonWorld = null;
        ShopPanel? shopPanel = null;
        // The purchaser and the common world need each other. The purchaser is built first with a
        // deferred getter, and the world then takes the purchaser directly.
        Purchaser coinPurchaser = MainSceneEconomy.CreatePurchaser(services, content, layout, dialogs, session, () => Built(commonWorld));
        IPurchaser purchaser = overrides.Purchaser ?? coinPurchaser;
        commonWorld = new CommonWorld(session, services.DataFolder, services.Log, content.Simulation.Treasury,
            purchaser);
        // Takes the purchaser built here even when an override is in use; the override goes to the
        // common world and the game manager.
        var economy = MainSceneEconomy.Create(services, content, layout, dialogs, session, coinPurchaser, commonWorld,
            () => Built(gameManager), () => overrides.PanelsGameManager ?? Built(panelsManager), () => Built(shopPanel));
        // Storage is chosen sector by sector: an override that returns null for a sector leaves
        // that sector with its storage from the supplies.
        var sectorsManager = new SectorsManager(services.Scheduler, services.Random, services.Log, session, commonWorld, content,
            sectorPanel, modeManager, noticesInUse,
            sector => overrides.SectorStorage?.Invoke(sector) ?? supplies.StorageOf(sector));
        screen.Connect(sectorsManager, services.Scheduler, content.Simulation.Signalling, screenSound,
            sector => Built(panelsManager).OpenSectorPanel(sector));
        // Set once the panels manager exists, to the override or the real one. Declared here
        // because the boosts' shop action below has to capture it.
        IPanelsGameManager? panelsInUse = null;
        // The research check uses ?. and not Built, so before that panel exists the answer is
        // simply that it is not open, without an exception.
        var boosts = MainSceneBoosts.Create(services.Scheduler, content, session, layout, commonWorld, dialogs.CommonDescriptionPanel,
            () => researchPanel?.IsOpen == true,
            () =>
            {
                // The shop is opened first and then switched to its boosts. The switch goes to the
                // shop panel built here, even when the opening goes through an overriding panels
                // manager.
                Built(panelsInUse).OpenShopPanel();
                Built(shopPanel).OpenBoostsPanel();
            });
        ICommonBoostsPanel boostPicker = overrides.CommonBoostsPanel ?? boosts.Picker;
        // From this assignment on, the deferred shop getters handed out above succeed.
        shopPanel = MainSceneShop.Connect(content, screen, supplies, dialogs, commonWorld, boosts.ShopSection,
            economy.CoinsShopSection);
        // The research manager and the game manager get this choice; the history, the panels
        // manager and the hints work with the concrete panel.
        IShopPanel shop = overrides.ShopPanel ?? shopPanel;
        var storagePanel = MainSceneStoragePanels.Connect(services.Scheduler, content, screen, supplies, dialogs, standIns);
        var researchManager = new ResearchManager(services.Scheduler, session, commonWorld, noticesInUse, shop, modeManager,
            supplies.UnitsManager, content.Research);
        SoundPanel soundPanel = MainSceneSoundPanel.Connect(services, content, session, soundManager, screen);

        MainSceneModeRows.Connect(content, modeManager, dialogs, boostPicker, screen, standIns.ModeRows);
        researchPanel = MainSceneResearchPanels.Connect(content, researchManager, dialogs, boostPicker, boosts.Strip, screen, services.Log);
        // Comes after the research manager and the boosts, which it takes, and before the world
        // panel, which is handed its History.
        GameHistoryRecorder history = MainSceneHistory.Connect(services.Log, sectorsManager, commonWorld, researchManager, boosts.Manager, dialogs, shopPanel);
        // The world panel names a sector by index, which is looked up in SectorsList when the
        // action runs, so its indices must follow that list's order.
        TotalGameInfoPanel worldPanel = MainSceneWorldPanel.Connect(session, sectorsManager, commonWorld, dialogs.ConfirmationPanel, screen,
            history.History, sector => Built(panelsManager).OpenSectorPanel(sectorsManager.SectorsList[sector]),
            section =>
            {
                Built(panelsManager).OpenResearchPanel();
                Built(researchPanel).OpenPanelAccordingCommonResearchPanelsIndices(section);
            });
        ICoinsWindow coinsWindow = economy.BuyCoinsPanel;
        panelsManager = MainScenePanels.Connect(content, session, screen, dialogs, storagePanel, researchPanel, shopPanel, worldPanel,
            coinsWindow);
        panelsInUse = overrides.PanelsGameManager ?? panelsManager;
        // The flag is read through the game manager at call time, since that manager is built only
        // after this panel.
        FeedbackPanel feedback = MainScenePanels.ConnectFeedback(services, content, session, screen, dialogs, panelsManager,
            () => Built(gameManager).ShowAdversiting);
        NoticeHistoryPanel noticeHistory = MainSceneNotices.Place(ui, layout, notices, soundManager.ClickButtonSound);
        MainSceneNotices.Follow(noticesInUse, modeManager, supplies.UnitsManager, languageSystem);
        (Hints hints, MainPopUpHintWindow welcome) = MainSceneTutorial.Place(ui, new HintsScene(services.Scheduler, content.Interface,
            languageSystem, layout, sectorsManager, panelsManager, sectorPanel, dialogs.ConfirmationPanel, boosts.Picker, storagePanel,
            shopPanel, coinsWindow, researchPanel, worldPanel, () => Built(gameManager).EndOfGameStudy()), feedback);
        var pause = new GamePause(services.Scheduler, languageSystem, layout.TopBar, ui.Root, ui);
        var loadingPanel = new LoadingPanel(ui.Root, languageSystem);

        // Built last of the managers because it takes nearly all of them. Where an override
        // exists, the part in use is passed; the sound override is a factory, since it needs the
        // session created in this method. ReplayQuestions is the real world panel even when
        // TotalGameInfoPanel is overridden.
        gameManager = new GameManager(services.Scheduler, services.DataFolder, services.Application, services.Scenes,
            services.Log, services.StartUpFallbackGuard, session, content.Interface.Saving,
            new GameManagerSceneObjects(layout.BackgroundObjectAtEndGame, layout.SaveButton, layout.ExecellentSaveImg),
            new GameManagerParts(
                UnitsManager: supplies.UnitsManager,
                ModeManager: modeManager,
                BoostsManager: boosts.Manager,
                ResearchManager: researchManager,
                CommonStorage: supplies.CommonStorage,
                SectorsManager: sectorsManager,
                CommonWorld: commonWorld,
                TotalGameInfoPanel: overrides.TotalGameInfoPanel ?? worldPanel,
                ShopPanel: shop,
                PanelsGameManager: panelsInUse,
                FeedbackPanel: feedback,
                LoadingPanel: loadingPanel,
                PopUpWindowsManager: noticesInUse,
                Hints: hints,
                PopUpHintWindow: welcome,
                SoundManager: overrides.SoundManager?.Invoke(session) ?? soundManager,
                Purchaser: purchaser,
                AdversitingManager: economy.AdversitingManager,
                ReplayQuestions: worldPanel,
                InformationPanel: dialogs.InformationPanel,
                History: history));
        // Handlers already on the button are dropped first, so that one click runs the save below
        // and nothing else.
        layout.SaveButton.OnClick.Clear();
        layout.SaveButton.OnClick.Add(gameManager.SaveGameThenPressSaveButton);
        MainScenePanels.ConnectLanguage(screen, dialogs, session, gameManager);

        // The creation step reads the records and the text table; the dialogs and notices then label themselves.
        gameManager.CreateMainScene();
        dialogs.StartDialogs();
        economy.StartPanels();
        notices.StartPopUpWindows();
        (Tooltips tooltips, MainScreenStatusStrip strip) = MainSceneTooltips.Place(ui, services.Scheduler, screen, session, sectorsManager,
            researchManager);
        // The text is fetched by a lambda when asked for, so it comes from the table the language
        // system holds at that moment. It relies on the tooltips array having an entry at index 3.
        tooltips.Add(noticeHistory.OpenButton, () => languageSystem.MainSceneText.tooltips[3]);
        // A pause carry supplied by the services is used as it is; without one the scene starts
        // with a new one.
        return new MainScene(ui, gameManager, screen, modeManager, researchManager, researchPanel, soundManager, soundPanel,
            storagePanel, boosts, panelsManager, feedback, loadingPanel, shopPanel, economy, hints, welcome, pause,
            services.PauseCarry ?? new GamePauseCarry())
        {
            Tooltips = tooltips,
            StatusStrip = strip,
            Notices = notices,
            NoticeHistory = noticeHistory,
        };
    }

    /// <summary>A part of the scene that is built further down, once the build has reached it.</summary>
    private static T Built<T>(T? part)
        where T : class => part ?? throw new InvalidOperationException($"The main scene is still being built: no {typeof(T).Name} yet");
}
