using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The panels manager of the main scene with the legend (last of the large panels) and the description box, and
/// the top bar's panel buttons: each opens its panel through the manager, so whatever was open closes first, and
/// closes it when it is the one showing. Once the game is over, the world button brings the end form back.
/// </summary>
internal static class MainScenePanels
{
    public static PanelsGameManager Connect(GameContent content, MainSceneSession session, MainScreen screen, MainSceneDialogs dialogs,
        CommonStoragePanel storagePanel, ResearchPanel researchPanel, IShopWindow shopWindow, TotalGameInfoPanel worldPanel,
        ICoinsWindow coinsWindow)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(screen);
        MainScreenLayout layout = screen.Layout;
        var legend = new LegendPanel(layout.Panels, session.LanguageSystem, screen.Colours, content.Simulation.Signalling);
        var panels = new PanelsGameManager(content.Interface.Panels, session, dialogs, dialogs.CommonDescriptionPanel, storagePanel, researchPanel,
            shopWindow, screen.SectorPanel, worldPanel, legend, coinsWindow);

        Toggle(layout.StorageButton, () => storagePanel.IsShown, storagePanel.ClosePanel, panels.OpenStoragePanel);
        Toggle(layout.ResearchButton, () => researchPanel.IsOpen, researchPanel.ClosePanel, panels.OpenResearchPanel);
        Toggle(layout.ShopButton, () => shopWindow.IsShown, shopWindow.ClosePanel, panels.OpenShopPanel);
        // Once the game is over only Back leaves the end form, since leaving it asks whether to play again.
        Toggle(layout.WorldButton, () => worldPanel.IsShown,
            () =>
            {
                if (session.GameStatus == GAME_STATUS.CONTINUE)
                    worldPanel.ClosePanel();
            },
            panels.OpenTotalGameInfoPanel);
        Toggle(layout.LegendButton, () => legend.IsShown, legend.ClosePanel, panels.OpenLegendPanel);
        Toggle(layout.CoinsButton, () => coinsWindow.IsShown, coinsWindow.ClosePanel, panels.OpenBuyCoinsPanel);
        return panels;
    }

    /// <summary>The feedback prompt in the dialogs layer, and the top bar's feedback button.</summary>
    public static FeedbackPanel ConnectFeedback(MainSceneServices services, GameContent content, MainSceneSession session,
        MainScreen screen, MainSceneDialogs dialogs, PanelsGameManager panels, Func<bool> showAdversiting)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(dialogs);
        var feedback = new FeedbackPanel(screen.Layout.Dialogs, services.Scheduler, content.Interface.Feedback, content.Platform.StorePageUrl,
            session, services.LinkOpener, dialogs.InformationPanel, panels, showAdversiting);
        screen.Layout.FeedbackButton.OnClick.Clear();
        screen.Layout.FeedbackButton.OnClick.Add(feedback.PressOnFeedBackButtonGoToStore);
        return feedback;
    }

    /// <summary>The top bar's language button asks first; OK saves the game and goes to the loading scene's language choice.</summary>
    public static void ConnectLanguage(MainScreen screen, MainSceneDialogs dialogs, MainSceneSession session, GameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(gameManager);
        Button button = screen.Layout.LanguageButton;
        button.OnClick.Clear();
        button.OnClick.Add(() => dialogs.ConfirmationPanel.ConfirmationToChangeLanguage(session.LanguageSystem.MainSceneText, gameManager.ChangeLanguage));
    }

    private static void Toggle(Button button, Func<bool> isShown, Action close, Action open)
    {
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            if (isShown())
                close();
            else
                open();
        });
    }
}
