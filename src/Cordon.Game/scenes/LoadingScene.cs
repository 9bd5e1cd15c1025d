/*
 * Builds the loading scene and wires its parts together. The static factory lays out the widgets,
 * wraps them in panel objects, hands those to the manager as one set of views, and only then
 * connects the panels and choice buttons back to the manager. The scene itself keeps the widget
 * root, the manager and the language system, and passes its start and unload straight to the
 * manager.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Scene 0: the language and difficulty choices, the tutorial question, the network and time checks, and the bar
/// shown while the main scene loads. <see cref="Build"/> creates its objects, lays out its widgets and wires them.
/// </summary>
public sealed partial class LoadingScene : IScene
{
    /// <summary>
    /// Private, so a scene comes only from Build, which passes a manager already wired to this same
    /// widget root and language system.
    /// </summary>
    private LoadingScene(UiRoot ui, LoadingSceneManager manager, LoadingSceneLanguageSystem languageSystem)
    {
        Ui = ui;
        Manager = manager;
        LanguageSystem = languageSystem;
    }

    public int Index => 0;

    public UiRoot Ui { get; }

    public LoadingSceneManager Manager { get; }

    public LoadingSceneLanguageSystem LanguageSystem { get; }

    public void Start() => Manager.Start();

    public void Unload() => Manager.Stop();

    public static LoadingScene Build(LoadingSceneServices services, LoadingSceneSettings? settings = null)
    {
        settings ??= new LoadingSceneSettings();
        var ui = new UiRoot();
        var layout = new Layout(ui.Root);
        // Each card with buttons takes the keyboard while it is the topmost one shown.
        ui.Root.HoldsKeyLayers = true;
        // Retry, not quit, is the default of this card's key layer.
        layout.DataFolderProblemPanel.Keys = new KeyLayer { Default = layout.DataFolderRetryButton };

        var languageSystem = new LoadingSceneLanguageSystem(
            new TextTableReader(services.StreamingAssets, services.WebRequests, services.Log));
        var noInternet = new NoInternetConnectionPanel(layout.NoInternetPanel, layout.RepeatButton, services.Network);
        var serverNotAvailable = new ServerNotAvailablePanel(layout.ServerNotAvailablePanel, layout.ServerOkButton, services.Application);
        var gameNotLoaded = new GameNotLoadedPanel(layout.GameNotLoadedPanel, layout.RetryButton);
        var dataFolderProblem = new DataFolderProblemPanel(layout.DataFolderProblemPanel, layout.DataFolderPath,
            layout.DataFolderProblemReason, layout.DataFolderRetryButton, layout.DataFolderQuitButton, services.Application);
        // The number format is passed as a function, not a value: the indicator is built before
        // the player has chosen a language, and the function reads Numbers afresh whenever it is
        // called.
        var indicator = new LoadingIndicator(layout.Indicator, layout.LoadingImg, layout.LoadingPercentText,
            settings.MainSceneId, services.Scheduler, services.Scenes, () => languageSystem.Numbers);
        var confirmation = new ConfirmationPanel(layout.ConfirmationPanel, layout.ConfirmationText,
            layout.ConfirmationOk, layout.ConfirmationOkText, layout.ConfirmationCancel, layout.ConfirmationCancelText);

        // The arguments go by position and many are plain labels, so two swapped labels would
        // still compile and show their texts in the wrong place.
        var views = new LoadingSceneViews(noInternet, serverNotAvailable, layout.LoadingTable,
            layout.NoInternetText1, layout.NoInternetText2, layout.RepeatButtonText, layout.GameDifficultyTable,
            layout.ServerNotAvailableText, layout.ServerOkText, gameNotLoaded, layout.GameNotLoadedText1,
            layout.GameNotLoadedText2, layout.RetryButtonText, indicator, layout.LngPanel, layout.GameDifficultyPanel, confirmation,
            dataFolderProblem, layout.DataFolderProblemTitle, layout.DataFolderRetryText, layout.DataFolderQuitText);
        var manager = new LoadingSceneManager(services, settings, languageSystem, views);

        // These panels and the manager need each other: the manager takes them through the views,
        // so they are built first and receive the manager here, once it exists.
        noInternet.AttachTo(manager);
        gameNotLoaded.AttachTo(manager);
        dataFolderProblem.AttachTo(manager);
        foreach (var (button, _) in layout.LanguageButtons)
            _ = new LngButton(button, manager);
        // Unlike the language buttons, these are also registered with the manager, in the layout's
        // order: LOW, MIDDLE, HIGH.
        foreach (var (button, label, difficulty) in layout.DifficultyButtons)
            manager.AddGameDifficultyButton(new gameDifficultyButton(button, label, difficulty, manager));

        return new LoadingScene(ui, manager, languageSystem);
    }
}
