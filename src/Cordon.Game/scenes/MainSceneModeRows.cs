using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Shell;

namespace Cordon.Game.Scenes;

/// <summary>
/// The measure rows of the sector panel, one per mode kind in kind order, and the boxes they ask through: the
/// shared confirmation box, the improvement box and the message box, all in the dialogs layer.
/// </summary>
public sealed class MainSceneModeRows
{
    private MainSceneModeRows(IReadOnlyList<ModePanel> rows, ConfirmationPanel confirmation,
        ConfirmationImprovementModePanel improvement, InformationPanel information)
    {
        Rows = rows;
        ConfirmationPanel = confirmation;
        ImprovementPanel = improvement;
        InformationPanel = information;
    }

    /// <summary>Row i: mode kind i.</summary>
    public IReadOnlyList<ModePanel> Rows { get; }

    public ConfirmationPanel ConfirmationPanel { get; }

    public ConfirmationImprovementModePanel ImprovementPanel { get; }

    public InformationPanel InformationPanel { get; }

    /// <summary>
    /// Creates the rows and boxes and hands them to the sector panel and the mode manager. Runs once the scene's text
    /// table is read, so the boxes label their buttons here.
    /// </summary>
    public static MainSceneModeRows Connect(GameContent content, GameManager gameManager, MainScreen screen)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(screen);
        var modeManager = gameManager.ModeManager as ModeManager
            ?? throw new InvalidOperationException("The mode rows need the scene's mode manager");
        var dialogs = screen.Layout.Dialogs;
        var confirmation = ConfirmationPanel.CreateForMainScene(dialogs);
        var improvement = new ConfirmationImprovementModePanel(dialogs, gameManager.LanguageSystem);
        var information = new InformationPanel(dialogs, gameManager.LanguageSystem);
        var commonTables = gameManager.LanguageSystem.MainSceneText.commonTables;
        confirmation.SetButtonLabels(commonTables[3], commonTables[4]);
        improvement.StartPanel();
        information.StartInformationPanel();

        modeManager.ConfirmationPanel = confirmation;
        modeManager.InformationPanel = information;
        screen.SectorPanel.ConfirmationPanel = confirmation;
        screen.SectorPanel.InformationPanel = information;

        double tick = content.Interface.Panels.TimeDelaySecondsBySecondsOfInformation;
        var rows = new List<ModePanel>();
        for (int kind = 0; kind < content.Modes.Modes.Count; kind++)
        {
            var row = new ModePanel(kind, modeManager, screen.SectorPanel, improvement, tick);
            screen.SectorPanel.AddModePanel(row);
            rows.Add(row);
        }
        return new MainSceneModeRows(rows, confirmation, improvement, information);
    }
}
