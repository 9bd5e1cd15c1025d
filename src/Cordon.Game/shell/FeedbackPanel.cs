using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The request to rate the game in the store. At the launch whose counter reaches the feedback interval the prompt
/// opens by itself some minutes into play; OK opens the store page and marks the player as having given feedback,
/// after which the prompt never opens by itself again and the feedback button goes straight to the page; Cancel on
/// the timed prompt says where to find the button later and opens the world summary. The prompt waits while the
/// game is over or an advert plays: it is not put over the end form, nor under an advert.
/// Its widgets are laid out in <c>FeedbackPanel.Layout.cs</c>.
/// </summary>
public sealed partial class FeedbackPanel : IFeedbackPanel
{
    private const string TimedPromptName = "OpenPanelAfterDelay";

    private readonly Scheduler _scheduler;
    private readonly MainSceneSession _session;
    private readonly ILinkOpener _linkOpener;
    private readonly InformationPanel _informationPanel;
    private readonly PanelsGameManager _panelsGameManager;
    private readonly Func<bool> _showAdversiting;
    private readonly float _holdTimeToFirstStartFeedbackPanel;
    private readonly string _urlToSetFeedbackAtPlayMarket;
    private bool _isLeaveFeedbackAtStore;
    private bool _timedPromptOpened;

    /// <param name="showAdversiting">A rewarded advert is on screen (the game manager's flag).</param>
    public FeedbackPanel(Node dialogs, Scheduler scheduler, FeedbackSettings settings, string storePageUrl, MainSceneSession session,
        ILinkOpener linkOpener, InformationPanel informationPanel, PanelsGameManager panelsGameManager, Func<bool> showAdversiting)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _session = session ?? throw new ArgumentNullException(nameof(session));
        _linkOpener = linkOpener ?? throw new ArgumentNullException(nameof(linkOpener));
        _informationPanel = informationPanel ?? throw new ArgumentNullException(nameof(informationPanel));
        _panelsGameManager = panelsGameManager ?? throw new ArgumentNullException(nameof(panelsGameManager));
        _showAdversiting = showAdversiting ?? throw new ArgumentNullException(nameof(showAdversiting));
        _holdTimeToFirstStartFeedbackPanel = settings.HoldTimeToFirstStartFeedbackPanel;
        PeriodicLaunchNumberWhileNotSetFeedBack = settings.PeriodicLaunchNumberWhileNotSetFeedBack;
        _urlToSetFeedbackAtPlayMarket = storePageUrl ?? throw new ArgumentNullException(nameof(storePageUrl));
        BuildWidgets(dialogs);
    }

    public event Action? TimedPromptShown;

    public int PeriodicLaunchNumberWhileNotSetFeedBack { get; }

    public bool IsShown => _panel.Active;

    /// <summary>The timed prompt is waiting for its time in this run of the scene.</summary>
    public bool TimedPromptScheduled => _scheduler.IsInvoking(this, TimedPromptName);

    public void LoadFeedbackPanelAtStart(int numberOfApplicationLaunches, int countOfGameSessionFeedbackWindowWillAppear)
    {
        _scheduler.CancelInvoke(this);
        _timedPromptOpened = false;
        _isLeaveFeedbackAtStore = _session.saveInformation.IsLeaveFeedbackAtStore;
        string[] commonTables = _session.LanguageSystem.MainSceneText.commonTables;
        _text.Text = _session.LanguageSystem.MainSceneText.feedbackPanel[0];
        _okButtonTable.Text = commonTables[3];
        _cancelButtonTable.Text = commonTables[4];
        _okButtton.OnClick.Clear();
        _okButtton.OnClick.Add(ClosePanel);
        _okButtton.OnClick.Add(GoToPlayMarketToSetFeedBackFromFeedbackPanel);
        _cancelButtton.OnClick.Clear();
        _cancelButtton.OnClick.Add(ClosePanel);
        if (!_isLeaveFeedbackAtStore && countOfGameSessionFeedbackWindowWillAppear > 0
            && numberOfApplicationLaunches % countOfGameSessionFeedbackWindowWillAppear == 0)
            DelayOpenPanel();
        ClosePanel();
    }

    public void DelayOpenPanel() =>
        _scheduler.Invoke(this, TimedPromptName, OpenPanelAfterDelay, _holdTimeToFirstStartFeedbackPanel);

    /// <summary>
    /// The timed prompt. Over the end form it would hide the result, so it is left for a later launch; during an
    /// advert it waits its delay once more.
    /// </summary>
    private void OpenPanelAfterDelay()
    {
        if (_session.GameStatus != GAME_STATUS.CONTINUE)
            return;
        if (_showAdversiting())
        {
            DelayOpenPanel();
            return;
        }
        if (!_timedPromptOpened)
            _cancelButtton.OnClick.Add(OpenInormationPanelAboutFeedback);
        _timedPromptOpened = true;
        Show();
        TimedPromptShown?.Invoke();
    }

    /// <summary>The feedback button: the store page at once once the player has given feedback, else the question.</summary>
    public void PressOnFeedBackButtonGoToStore()
    {
        _panelsGameManager.CloseAllOpenedPanels();
        if (_isLeaveFeedbackAtStore)
            OpenStorePage();
        else
            Show();
    }

    /// <summary>The world summary's review button: the store page, where the player may rate the game.</summary>
    public void PressOnReviewButtonAtWorldWindow() => OpenStorePage();

    private void GoToPlayMarketToSetFeedBackFromFeedbackPanel()
    {
        _panelsGameManager.CloseAllOpenedPanels();
        if (!_isLeaveFeedbackAtStore)
        {
            _isLeaveFeedbackAtStore = true;
            _session.saveInformation.IsLeaveFeedbackAtStore = true;
        }
        OpenStorePage();
    }

    /// <summary>Only the configured page, and only as a web address: nothing else is handed to the system.</summary>
    private void OpenStorePage()
    {
        if (Uri.TryCreate(_urlToSetFeedbackAtPlayMarket, UriKind.Absolute, out Uri? page)
            && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
            _linkOpener.Open(page.AbsoluteUri);
        else
            throw new InvalidOperationException($"The store page \"{_urlToSetFeedbackAtPlayMarket}\" is not an http or https address");
    }

    private void OpenInormationPanelAboutFeedback()
    {
        _informationPanel.SetText(_session.LanguageSystem.MainSceneText.feedbackInformationPanel[0]);
        _panelsGameManager.OpenTotalGameInfoPanel();
    }

    private void Show()
    {
        _backgroundPanelToCloseWorldPanel.Show();
        _panel.Active = true;
    }

    public void ClosePanel()
    {
        _backgroundPanelToCloseWorldPanel.Hide();
        _panel.Active = false;
    }
}
