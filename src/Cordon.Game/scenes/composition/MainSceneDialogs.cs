using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Shell;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The boxes of the main scene's dialogs layer that the panels ask through, created before the panels in the
/// order they are drawn: the unit description, the amount picker of a delivery, the shared confirmation box, the
/// improvement box and the message box.
/// </summary>
public sealed class MainSceneDialogs
{
    private readonly MainSceneSession _session;

    private MainSceneDialogs(MainSceneSession session, Node dialogs, MainSceneSupplies supplies)
    {
        _session = session;
        UnitDescriptionPanel = new UnitDescriptionPanel(dialogs, session.LanguageSystem);
        AmountPicker = new ConfirmationPanelWithCalculatorStorage(dialogs, supplies.CommonStorage, supplies.UnitsManager,
            UnitDescriptionPanel, session.LanguageSystem);
        ConfirmationPanel = ConfirmationPanel.CreateForMainScene(dialogs);
        ImprovementPanel = new ConfirmationImprovementModePanel(dialogs, session.LanguageSystem);
        InformationPanel = new InformationPanel(dialogs, session.LanguageSystem);
        CommonDescriptionPanel = new CommonDescriptionPanel(dialogs);
    }

    public UnitDescriptionPanel UnitDescriptionPanel { get; }

    public ConfirmationPanelWithCalculatorStorage AmountPicker { get; }

    public ConfirmationPanel ConfirmationPanel { get; }

    public ConfirmationImprovementModePanel ImprovementPanel { get; }

    public InformationPanel InformationPanel { get; }

    /// <summary>The name-and-text box the shop's tiles show on a first press.</summary>
    public CommonDescriptionPanel CommonDescriptionPanel { get; }

    public static MainSceneDialogs Create(MainSceneSession session, MainScreenLayout layout, MainSceneSupplies supplies)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(supplies);
        return new MainSceneDialogs(session, layout.Dialogs, supplies);
    }

    /// <summary>Once the scene's text table is read: the boxes label their buttons.</summary>
    public void StartDialogs()
    {
        string[] commonTables = _session.LanguageSystem.MainSceneText.commonTables;
        ConfirmationPanel.SetButtonLabels(commonTables[3], commonTables[4]);
        AmountPicker.StartPanel();
        ImprovementPanel.StartPanel();
        InformationPanel.StartInformationPanel();
    }
}
