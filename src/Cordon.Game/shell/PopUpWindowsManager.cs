using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The notices of the running game: research done, a new day, a sector reached by the infection or losing a
/// share of its people. Each kind queues its events in its own register, oldest first, and shows them one after
/// another in one window, with a pause between two; the kinds are independent, so up to three notices show at
/// once. A kind takes the lowest free window whenever it shows a notice, and never gives up window 0 while its
/// notices last. Until the windows are loaded (and in the tutorial, which never loads them) events only queue.
/// </summary>
public sealed partial class PopUpWindowsManager : IPopUpWindowsManager
{
    /// <summary>The window index of a kind that has no window.</summary>
    public const int NoWindow = 4;

    /// <summary>Space between two stacked windows, in canvas pixels.</summary>
    public const float WindowGap = 8;

    private readonly Scheduler _scheduler;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly FadeTimings _fade;
    private readonly float _delayBeforeShowNextMessageAtPopUpWindow;
    private readonly Node _popUpWindowsPool;
    private readonly List<PopUpWindow> _popUpWindowsPoolWindows = [];
    private readonly List<PopUpWindow> _popUpWindowsList = [];
    private readonly List<IPopUpResearchUnit> _researchesDoneMessagesRegistr = [];
    private readonly List<int> _currentGameDayCounterMessagesRegistr = [];
    private readonly List<Sector> _sectorsInfectionMessagesRegistr = [];
    private readonly List<int> _sectorsInfectionMessagesIndexRegistr = [];
    private readonly List<string> _sectorsInfectionMessagesDetailRegistr = [];
    private readonly List<NoticeRecord> _history = [];
    private bool _isShowResearchesMessages;
    private bool _isShowDayCounterMessages;
    private bool _isShowStartInfectionAtSectorMessages;
    private int _popUpWindowIndexForResearchDoneMessage = NoWindow;
    private int _popUpWindowIndexFoDayCounterMessage = NoWindow;
    private int _popUpWindowIndexFoStartInfectinAtSectorMessage = NoWindow;

    /// <summary>Creates the manager with its pool of windows, stacked from the bottom up: window 0 lowest.</summary>
    /// <summary>How many notices the history keeps.</summary>
    public const int HistoryLength = 50;

    /// <param name="pointer">Where the pointer is: a notice under it does not fade out.</param>
    public PopUpWindowsManager(Scheduler scheduler, PopUpSettings settings, MainSceneLanguageSystem languageSystem, PopUpWindowLinks links,
        Func<Vec2>? pointer = null)
    {
        Links = links ?? throw new ArgumentNullException(nameof(links));
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(languageSystem);
        // Three kinds, so three windows at least; four at most, as index 4 marks a kind without a window.
        if (settings.WindowCount is < 3 or > NoWindow)
            throw new ArgumentOutOfRangeException(nameof(settings), settings.WindowCount, "The notices need three or four windows");
        _scheduler = scheduler;
        _languageSystem = languageSystem;
        _fade = settings.Fade;
        _delayBeforeShowNextMessageAtPopUpWindow = settings.DelayBeforeShowNextMessageAtPopUpWindow;

        float height = settings.WindowCount * (PopUpWindow.Height + WindowGap) - WindowGap;
        _popUpWindowsPool = new Node("Notices");
        _popUpWindowsPool.At(0, 0, PopUpWindow.Width, height);
        for (int i = 0; i < settings.WindowCount; i++)
        {
            var window = new PopUpWindow(i, scheduler, this, languageSystem, pointer);
            window.CanvasGroupComponent.At(0, height - PopUpWindow.Height - i * (PopUpWindow.Height + WindowGap), PopUpWindow.Width, PopUpWindow.Height);
            _popUpWindowsPool.Add(window.CanvasGroupComponent);
            _popUpWindowsPoolWindows.Add(window);
        }
    }

    /// <summary>The node that holds the windows; the scene places it.</summary>
    public Node PopUpWindowsPool => _popUpWindowsPool;

    /// <summary>What following a notice opens, and its click.</summary>
    public PopUpWindowLinks Links { get; }

    /// <summary>The windows in use, in pool order: a window's index is its place here.</summary>
    public IReadOnlyList<PopUpWindow> PopUpWindowsList => _popUpWindowsList;

    public FadeTimings Fade => _fade;

    public float ShowMessageTimeSeconds => _fade.ShowMessageTimeSeconds;

    public float IncreasingPanelAlphaSpeed => _fade.IncreasingPanelAlphaSpeed;

    public float DecreasingPanelAlphaSpeed => _fade.DecreasingPanelAlphaSpeed;

    public float IncreasingPanelAlphaDegree => _fade.IncreasingPanelAlphaDegree;

    public float DecreasePaneAlphaDegree => _fade.DecreasePanelAlphaDegree;

    public float DelayBeforeShowNextMessageAtPopUpWindow => _delayBeforeShowNextMessageAtPopUpWindow;

    public IReadOnlyList<IPopUpResearchUnit> ResearchesDoneMessagesRegistr => _researchesDoneMessagesRegistr;

    public IReadOnlyList<int> CurrentGameDayCounterMessagesRegistr => _currentGameDayCounterMessagesRegistr;

    public IReadOnlyList<Sector> SectorsInfectionMessagesRegistr => _sectorsInfectionMessagesRegistr;

    public IReadOnlyList<int> SectorsInfectionMessagesIndexRegistr => _sectorsInfectionMessagesIndexRegistr;

    public MainSceneLanguageSystem LanguageSystem => _languageSystem;

    /// <summary>Every notice that arrived, newest first, the last <see cref="HistoryLength"/> of them.</summary>
    public IReadOnlyList<NoticeRecord> History => _history;

    /// <summary>Raised when the history gains a notice.</summary>
    public event Action? HistoryChanged;

    /// <summary>The window a kind uses, or <see cref="NoWindow"/>.</summary>
    public int PopUpWindowIndexOf(POP_UP_WINDOW_MESSAGE_TYPE kind) => kind switch
    {
        POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE => _popUpWindowIndexForResearchDoneMessage,
        POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER => _popUpWindowIndexFoDayCounterMessage,
        _ => _popUpWindowIndexFoStartInfectinAtSectorMessage,
    };

    /// <summary>A notice of the kind is on screen or due after the pause.</summary>
    public bool IsShowMessages(POP_UP_WINDOW_MESSAGE_TYPE kind) => kind switch
    {
        POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE => _isShowResearchesMessages,
        POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER => _isShowDayCounterMessages,
        _ => _isShowStartInfectionAtSectorMessages,
    };

    /// <summary>The table entry that opens a sector notice: [2] for the infection, [6] to [13] for the death thresholds.</summary>
    public static int SectorMessageTextIndex(int messageIndex) => messageIndex == 1 ? 2 : messageIndex + 4;

    /// <summary>When the main scene starts: every window hides itself and takes its follow label.</summary>
    public void StartPopUpWindows()
    {
        foreach (PopUpWindow window in _popUpWindowsPoolWindows)
            window.StartPopUpWindow();
    }

    /// <summary>Takes the pool's windows into use, in pool order. Called once, before any notice shows.</summary>
    public void LoadPopUpWindows() => _popUpWindowsList.AddRange(_popUpWindowsPoolWindows);

    public void AddMessageAtResearchesDoneRegistr(IPopUpResearchUnit researchUnit)
    {
        ArgumentNullException.ThrowIfNull(researchUnit);
        _researchesDoneMessagesRegistr.Add(researchUnit);
        Remember(PopUpWindow.ResearchText(Table, researchUnit.Name), () =>
        {
            Links.OpenResearchPanel();
            Links.OpenPanelAccordingCommonResearchPanelsIndices(researchUnit.BoundToCommonResearchPanelIndex);
        });
        ShowAtOnceWhenIdle(POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE);
    }

    public void AddMessageAtCurrentGameDayCounterRegistr(int currentGameDay)
    {
        _currentGameDayCounterMessagesRegistr.Add(currentGameDay);
        Remember(PopUpWindow.DayText(Table, currentGameDay), () => Links.OpenTotalGameInfoPanel());
        ShowAtOnceWhenIdle(POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER);
    }

    public void AddMesageAtSectorsStartInfectionRegistr(Sector sector, int messageIndex)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentOutOfRangeException.ThrowIfLessThan(messageIndex, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(messageIndex, 9);
        AddSectorMessage(sector, messageIndex, "");
    }

    /// <summary>
    /// A sector notice about one of its measures or supplies (<paramref name="detail"/> names it): message index
    /// <see cref="MeasureOnMessage"/>, <see cref="MeasureOffMessage"/> or <see cref="SupplyRanOutMessage"/>.
    /// </summary>
    public void AddSectorDetailMessage(Sector sector, int messageIndex, string detail)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(detail);
        ArgumentOutOfRangeException.ThrowIfLessThan(messageIndex, MeasureOnMessage);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(messageIndex, SupplyRanOutMessage);
        AddSectorMessage(sector, messageIndex, detail);
    }

    public const int MeasureOnMessage = 10;
    public const int MeasureOffMessage = 11;
    public const int SupplyRanOutMessage = 12;

    private void AddSectorMessage(Sector sector, int messageIndex, string detail)
    {
        _sectorsInfectionMessagesRegistr.Add(sector);
        _sectorsInfectionMessagesIndexRegistr.Add(messageIndex);
        _sectorsInfectionMessagesDetailRegistr.Add(detail);
        Remember(PopUpWindow.SectorText(Table, sector, messageIndex, detail), () =>
        {
            Links.CloseAllOpenedPanels();
            sector.OpenSector();
        });
        ShowAtOnceWhenIdle(POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR);
    }

    private MainSceneLang Table => _languageSystem.MainSceneText;

    private void Remember(string text, Action follow)
    {
        _history.Insert(0, new NoticeRecord(text, follow));
        if (_history.Count > HistoryLength)
            _history.RemoveAt(_history.Count - 1);
        HistoryChanged?.Invoke();
    }

    public void ClearResearchesDoneMessagesRegistr() => _researchesDoneMessagesRegistr.Clear();

    public void ClearDayCounterMessagesRegistr() => _currentGameDayCounterMessagesRegistr.Clear();

    public void ClearStartInfectionAtSectorMessagesRegistr()
    {
        _sectorsInfectionMessagesRegistr.Clear();
        _sectorsInfectionMessagesIndexRegistr.Clear();
        _sectorsInfectionMessagesDetailRegistr.Clear();
    }

    /// <summary>A kind that shows nothing shows its new event at once; otherwise the event waits its turn.</summary>
    private void ShowAtOnceWhenIdle(POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        if (IsShowMessages(kind))
            return;
        SetShowMessages(kind, true);
        ShowNextMessage(kind);
    }

    private void SetShowMessages(POP_UP_WINDOW_MESSAGE_TYPE kind, bool value)
    {
        switch (kind)
        {
            case POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE:
                _isShowResearchesMessages = value;
                break;
            case POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER:
                _isShowDayCounterMessages = value;
                break;
            default:
                _isShowStartInfectionAtSectorMessages = value;
                break;
        }
    }

    private void SetPopUpWindowIndex(POP_UP_WINDOW_MESSAGE_TYPE kind, int index)
    {
        switch (kind)
        {
            case POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE:
                _popUpWindowIndexForResearchDoneMessage = index;
                break;
            case POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER:
                _popUpWindowIndexFoDayCounterMessage = index;
                break;
            default:
                _popUpWindowIndexFoStartInfectinAtSectorMessage = index;
                break;
        }
    }

    private int RegistrCount(POP_UP_WINDOW_MESSAGE_TYPE kind) => kind switch
    {
        POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE => _researchesDoneMessagesRegistr.Count,
        POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER => _currentGameDayCounterMessagesRegistr.Count,
        _ => _sectorsInfectionMessagesRegistr.Count,
    };
}
