using System.Globalization;
using Cordon.Game.History;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// The world summary: the day, the world's people against the victory conditions and the replay button. The
/// player opens it from the top bar while a game runs; the game manager opens it in its end form when the game is
/// won or lost, and from then on leaving it asks whether to play again, where Cancel quits the game.
/// </summary>
public sealed partial class TotalGameInfoPanel : ITotalGameInfoPanel
{
    private readonly CommonWorld _commonWorld;
    private readonly SectorsManager _sectorsManager;
    private readonly ConfirmationPanel _confirmationPanel;
    private readonly MainSceneSession _session;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly GameHistory _history;
    private readonly Action<int> _openSector;
    private readonly Action<int> _openResearchSection;

    /// <summary>Builds the panel, hidden, in the panels layer <paramref name="panels"/>.</summary>
    /// <param name="openSector">Opens sector i (the timeline's events lead there).</param>
    /// <param name="openResearchSection">Opens the research window at a section.</param>
    public TotalGameInfoPanel(Node panels, CommonWorld commonWorld, SectorsManager sectorsManager,
        ConfirmationPanel confirmationPanel, MainSceneSession session, MainSceneLanguageSystem mainSceneLanguageSystem,
        GameHistory history, Action<int> openSector, Action<int> openResearchSection)
    {
        _history = history ?? throw new ArgumentNullException(nameof(history));
        _openSector = openSector ?? throw new ArgumentNullException(nameof(openSector));
        _openResearchSection = openResearchSection ?? throw new ArgumentNullException(nameof(openResearchSection));
        ArgumentNullException.ThrowIfNull(panels);
        _commonWorld = commonWorld ?? throw new ArgumentNullException(nameof(commonWorld));
        _sectorsManager = sectorsManager ?? throw new ArgumentNullException(nameof(sectorsManager));
        sectorsManager.PopulationAmountUpdated += () =>
        {
            if (IsShown)
                UpdateParametrsText();
        };
        _confirmationPanel = confirmationPanel ?? throw new ArgumentNullException(nameof(confirmationPanel));
        _session = session ?? throw new ArgumentNullException(nameof(session));
        _mainSceneLanguageSystem = mainSceneLanguageSystem ?? throw new ArgumentNullException(nameof(mainSceneLanguageSystem));
        _panel = panels.Add(new Node("TotalGameInfoPanel"));
        BuildWidgets();
        _panel.Active = false;
    }

    public bool IsShown => _panel.Active;

    /// <summary>The panel's box, as the tutorial frames its parts.</summary>
    public Node PanelObject => _panel;

    /// <summary>Opens the game's page in the store, to rate it.</summary>
    public Button ReviewButton => _reviewButton;

    /// <summary>Asks whether to start the tutorial.</summary>
    public Button GameStudyButton => _gameStudyButton;

    /// <summary>The chart, the timeline and the review beside the figures.</summary>
    public WorldHistoryView HistoryView => _historyView;

    private float RequiredPercent => _sectorsManager.GameDifficultyParametrs.PercentOfSavedWorldPopulation;

    private string[] Texts => _mainSceneLanguageSystem.MainSceneText.totalGameInfoPanel;

    private GameNumbers Numbers => _mainSceneLanguageSystem.Numbers;

    public void LoadPanelAtStart()
    {
        string[] texts = Texts;
        _commonTxt.Text = texts[0];
        _dayTableTxt.Text = texts[1];
        _replayButtonAtCurrentnSessionTxt.Text = texts[5];
        _reviewButtonTxt.Text = texts[12];
        _gameStudyButtonTxt.Text = texts[13];
        _alivePopulationRequirestPercentTxt.Text = texts[6] + " "
            + Numbers.Percent(Numbers.Shortest(_sectorsManager.GameDifficultyParametrs.PercentOfSavedWorldPopulation));
        _requirestVaccineImg.Picture = _finishedVaccineSprite;
        _requirestVaccineImg.Color = FinishedVaccineColor;

        _backButton.OnClick.Clear();
        if (_session.GameStatus == GAME_STATUS.CONTINUE)
        {
            _backButton.OnClick.Add(ClosePanel);
        }
        else
        {
            _backButton.OnClick.Add(() => ConfirmationToReplayGame(true));
            _replayButtonAFterEndGameTxt.Text = _session.GameStatus == GAME_STATUS.WIN ? texts[4] : texts[5];
        }

        _replayAtCurretnSessionButton.OnClick.Clear();
        _replayAtCurretnSessionButton.OnClick.Add(() => ConfirmationToReplayGame(false));
        _replayAfterEndGameButton.OnClick.Clear();
        _replayAfterEndGameButton.OnClick.Add(() => ConfirmationToReplayGame(false));
        _replayAfterEndGameButton.Active = false;

        _factParametrsTableTxt.Text = texts[2];
        _requirestParametrsTableTxt.Text = texts[3];
        _panel.Active = false;
    }

    /// <summary>The running-game form: fresh figures and the replay-in-game button.</summary>
    public void OpenThenActiveGameSession()
    {
        UpdateParametrsText();
        _panel.Active = true;
        _historyView.Open(RequiredPercent, ended: false);
    }

    /// <summary>
    /// The end form: the result as the title and the replay-after-end button; Back now closes the panel and then
    /// asks the replay question, whose Cancel quits the game.
    /// </summary>
    public void OpenThenEndGame()
    {
        UpdateParametrsText();
        string[] texts = Texts;
        _commonTxt.Text = texts[0];
        _replayAtCurretnSessionButton.Active = false;
        _replayAfterEndGameButton.Active = true;
        // Opened again after another panel closed it, Back still asks once.
        _backButton.OnClick.Clear();
        _backButton.OnClick.Add(ClosePanel);
        _backButton.OnClick.Add(() => ConfirmationToReplayGame(true));
        bool won = _session.GameStatus == GAME_STATUS.WIN;
        _replayButtonAFterEndGameTxt.Text = won ? texts[4] : texts[5];
        _commonTxt.Text = won ? texts[8] : texts[9];
        _resultBand.Color = won ? WinBand : LossBand;
        _resultBand.Active = true;
        _panel.Active = true;
        _historyView.Open(RequiredPercent, ended: true);
    }

    private void ShowPeople(Label label, double amount, float percent)
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        TotalGameInfoPanelFormat.People(ref text, amount, percent, Numbers);
        label.SetText(text.Text);
    }

    public void ClosePanel() => _panel.Active = false;

    /// <summary>Redraws the day, the world's people and the vaccine from the latest world totals.</summary>
    public void UpdateParametrsText()
    {
        SectorsManager world = _sectorsManager;
        var day = new SpanText(stackalloc char[16]);
        day.Add(_commonWorld.CurrentGameDay);
        _dayCounterTxt.SetText(day.Text);
        double healthyAndRecovered = world.HealthyPopulationAmount + world.RecoveredPopulationAmount;
        ShowPeople(_healthAndRecoveredPopulationFactTxt, healthyAndRecovered, world.CurrentTotalHealthyAndRecoveredPopulationPercent);
        ShowPeople(_deadPopulationFactTxt, world.DeadPopulationAmount,
            (float)(world.DeadPopulationAmount * 100 / world.TotalAlivePopoulationAmountAtStart));
        ShowPeople(_infectedPopulationFactTxt, world.InfectedPopulationAmount,
            (float)(world.InfectedPopulationAmount * 100 / world.TotalAlivePopoulationAmountAtStart));
        DrawAliveGauge(world.CurrentTotalHealthyAndRecoveredPopulationPercent, world.GameDifficultyParametrs.PercentOfSavedWorldPopulation);
        bool researched = _session.VacineIsResearched;
        _factVaccineImg.Picture = researched ? _finishedVaccineSprite : _notFinishedVaccineSprite;
        _factVaccineImg.Color = researched ? FinishedVaccineColor : NotFinishedVaccineColor;
    }
}
