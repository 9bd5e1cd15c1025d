using System.Globalization;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// One notice window: a text, a follow button and a close button. The notices manager assigns it to one kind
/// of notice at a time (<see cref="IsBusy"/>), fills it, binds its buttons and shows it; the window fades in,
/// stays and fades out with the manager's timings, and then hands itself back to the manager, which closes the
/// kind's notice. Texts are the table's entries joined as they stand: the entries carry their own spaces.
/// </summary>
public sealed partial class PopUpWindow
{
    private readonly PopUpWindowsManager _popUpWindowsManager;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly CanvasGroup _canvasGroupComponent;
    private readonly WindowAppearanceEffect _appearance;
    private bool _isBusy;
    private POP_UP_WINDOW_MESSAGE_TYPE _popUpWindowMessageType;

    public PopUpWindow(int index, Scheduler scheduler, PopUpWindowsManager popUpWindowsManager, MainSceneLanguageSystem languageSystem,
        Func<Vec2>? pointer = null)
    {
        ArgumentNullException.ThrowIfNull(popUpWindowsManager);
        ArgumentNullException.ThrowIfNull(languageSystem);
        _popUpWindowsManager = popUpWindowsManager;
        _languageSystem = languageSystem;
        _canvasGroupComponent = new CanvasGroup($"PopUpWindow{index}");
        BuildWidgets();
        _appearance = new WindowAppearanceEffect(scheduler, _canvasGroupComponent, () => popUpWindowsManager.Fade,
            () => popUpWindowsManager.ClosePopUpWindow(_popUpWindowMessageType),
            pointer is null ? null : () => _canvasGroupComponent.ActiveInHierarchy && _canvasGroupComponent.Rect.Contains(pointer()));
    }

    /// <summary>The window's object: its opacity, its input switch, and its widgets.</summary>
    public CanvasGroup CanvasGroupComponent => _canvasGroupComponent;

    /// <summary>The window is assigned to a kind of notice.</summary>
    public bool IsBusy
    {
        get => _isBusy;
        set => _isBusy = value;
    }

    /// <summary>The kind of notice the window was last filled with.</summary>
    public POP_UP_WINDOW_MESSAGE_TYPE PopUpWindowMessageType => _popUpWindowMessageType;

    public Button FollowButton => _followButton;

    public Button CloseButton => _closeButton;

    public string Text => _text.Text;

    /// <summary>When the main scene starts: hidden, transparent, with the follow button's label.</summary>
    public void StartPopUpWindow()
    {
        _appearance.StartWindowAppearanceEffect();
        _canvasGroupComponent.Interactable = false;
        _canvasGroupComponent.Active = false;
        _followButtonTable.Text = Table.popUpWindow[4];
    }

    /// <summary>"Research " + name + " complete".</summary>
    public void ResearcheDoneMessage(string name) =>
        Fill(POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE, NoticeLook.Research, ResearchText(Table, name));

    /// <summary>"Day " + the day number.</summary>
    public void DayCounterMessage(int day) =>
        Fill(POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER, NoticeLook.Day, DayText(Table, day));

    /// <summary>The infection has reached the sector (message 1), its dead share has crossed a threshold (2 to 9), or
    /// one of its measures or supplies has changed (10 to 12, named by <paramref name="detail"/>).</summary>
    public void StartInfectionAtSectorMessage(Sector sector, int messageIndex, string detail = "")
    {
        ArgumentNullException.ThrowIfNull(sector);
        NoticeLook look = messageIndex switch
        {
            1 => NoticeLook.Infection,
            PopUpWindowsManager.MeasureOnMessage or PopUpWindowsManager.MeasureOffMessage => NoticeLook.Measure,
            PopUpWindowsManager.SupplyRanOutMessage => NoticeLook.Supply,
            _ => NoticeLook.DeathToll,
        };
        Fill(POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR, look, SectorText(Table, sector, messageIndex, detail));
    }

    public static string ResearchText(MainSceneLang table, string name) => table.popUpWindow[0] + name + table.popUpWindow[1];

    public static string DayText(MainSceneLang table, int day) => table.popUpWindow[3] + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sector notice: the table's text before the sector's name, or for a measure or a supply the detail and the sector in the table's pattern.</summary>
    public static string SectorText(MainSceneLang table, Sector sector, int messageIndex, string detail) =>
        messageIndex >= PopUpWindowsManager.MeasureOnMessage
            ? string.Format(CultureInfo.InvariantCulture, table.noticesMore[messageIndex - PopUpWindowsManager.MeasureOnMessage], detail, sector.SectorName)
            : table.popUpWindow[PopUpWindowsManager.SectorMessageTextIndex(messageIndex)] + sector.SectorName;

    public void SetText(string text) => _text.Text = text;

    /// <summary>Shows the filled window and fades it in; it fades out by itself after the stay.</summary>
    public void ShowMessage()
    {
        _canvasGroupComponent.Interactable = true;
        _appearance.StartSlowWindowAppearanceCloseMyself();
    }

    /// <summary>
    /// Closes the notice at once: the due fade-out is cancelled, a running fade stops and the window turns
    /// transparent. It stays shown for the kind's next notice, but takes no pointer until then: an invisible
    /// window neither closes a waiting notice nor keeps the map beneath it from the player.
    /// </summary>
    public void QuickClosePanel()
    {
        _appearance.QuickClose();
        _canvasGroupComponent.Interactable = false;
    }

    /// <summary>Hides the window.</summary>
    public void DiactivatePanel()
    {
        _canvasGroupComponent.Interactable = false;
        _canvasGroupComponent.Active = false;
    }

    private MainSceneLang Table => _languageSystem.MainSceneText;

    private void Fill(POP_UP_WINDOW_MESSAGE_TYPE kind, NoticeLook look, string text)
    {
        _popUpWindowMessageType = kind;
        SetLook(look);
        SetText(text);
    }
}
