using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Seams;
using Cordon.Game.Shell;

namespace Cordon.Game.Scenes;

/// <summary>
/// The measure rows of the sector panel, one per mode kind in kind order, and the boxes they ask through: the
/// shared confirmation box, the improvement box and the message box, all in the dialogs layer.
/// </summary>
public sealed class MainSceneModeRows
{
    private readonly MainSceneSession _session;

    private MainSceneModeRows(MainSceneSession session, IReadOnlyList<ModePanel> rows, ConfirmationPanel confirmation,
        ConfirmationImprovementModePanel improvement, InformationPanel information)
    {
        _session = session;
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

    /// <summary>Creates the boxes and the rows and hands the rows and the boxes to the sector panel.</summary>
    public static MainSceneModeRows Connect(GameContent content, MainSceneSession session, ModeManager modeManager,
        ICommonBoostsPanel commonBoostsPanel, MainScreen screen)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(modeManager);
        ArgumentNullException.ThrowIfNull(screen);
        var dialogs = screen.Layout.Dialogs;
        var confirmation = ConfirmationPanel.CreateForMainScene(dialogs);
        var improvement = new ConfirmationImprovementModePanel(dialogs, session.LanguageSystem);
        var information = new InformationPanel(dialogs, session.LanguageSystem);

        screen.SectorPanel.ConfirmationPanel = confirmation;
        screen.SectorPanel.InformationPanel = information;

        double tick = content.Interface.Panels.TimeDelaySecondsBySecondsOfInformation;
        var rows = new List<ModePanel>();
        for (int kind = 0; kind < content.Modes.Modes.Count; kind++)
        {
            var row = new ModePanel(kind, modeManager, screen.SectorPanel, confirmation, information, improvement, commonBoostsPanel, tick);
            screen.SectorPanel.AddModePanel(row);
            rows.Add(row);
        }
        return new MainSceneModeRows(session, rows, confirmation, improvement, information);
    }

    /// <summary>Once the scene's text table is read: the boxes label their buttons.</summary>
    public void StartDialogs()
    {
        string[] commonTables = _session.LanguageSystem.MainSceneText.commonTables;
        ConfirmationPanel.SetButtonLabels(commonTables[3], commonTables[4]);
        ImprovementPanel.StartPanel();
        InformationPanel.StartInformationPanel();
    }
}
