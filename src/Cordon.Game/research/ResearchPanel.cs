/*
 * Builds and drives the research window: a tabbed, scrolling list of research rows with a
 * description strip at its foot. Rows arrive through the manager's load events, are sorted into
 * sections once the last has loaded, and the window then closes itself ready for use. Opening goes
 * through ShowWindow, which drops a pending delayed close and resets the window, and then
 * DisplaySection, which makes one section active and lets its tiles take over their running
 * research. Leaving a section goes through HideDisplayedSection, which returns that research to
 * its background wait. The displayed index ties these steps together, so it must change only along
 * with the section's active state and the hand-over.
 */
using System.Globalization;
using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Supplies;
using Cordon.Game.Seams;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Research;

/// <summary>
/// The research window: four sections (vaccine, IPM units, common, modes), each a page of rows, one row per research
/// sequence with one tile per research. Only the displayed section watches its running research; hiding a section
/// hands its running research back to their background completion wait.
/// </summary>
public sealed class ResearchPanel
{
    public const float Left = 16;
    public const float Top = SectorPanel.Top;
    /// <summary>
    /// Stretches from this window's left edge to the sector panel's right edge, so it follows any
    /// change to that panel's position or width.
    /// </summary>
    public const float Width = SectorPanel.Left + SectorPanel.Width - Left;
    public const float Height = SectorPanel.Height;
    public const int SectionCount = 4;
    private const float ListTop = 112;
    /// <summary>
    /// The texts start at 16 and so end at Width - 724, which leaves 24 before the first effect
    /// line at Width - 700. Moving the effect lines means changing this too.
    /// </summary>
    private const float DescriptionTextWidth = Width - 740;
    private const float DescriptionHeight = 84;

    private readonly Scheduler _scheduler;
    private readonly ResearchManager _researchManager;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly ILog _log;
    private readonly CanvasGroup _canvasGroup;
    private readonly Label _researchPanelTable;
    private readonly ScrollView _scrollRectWindow;
    /// <summary>
    /// Parents of the row nodes, indexed by section number; at most one is active at a time.
    /// </summary>
    private readonly Node[] _sections = new Node[SectionCount];
    private readonly Button[] _sectionButtons = new Button[SectionCount];
    private readonly Label[] _sectionCaptions = new Label[SectionCount];
    /// <summary>
    /// Filled row by row while sequences load, and the source from which the per-section lists are
    /// rebuilt.
    /// </summary>
    private readonly List<ResearchSequencePanel> _researchSequencePanels = [];
    /// <summary>
    /// Holds the same row objects as the flat list, grouped by section. The lists stay empty until
    /// FillSectionsOfResearches runs, and the literal must hold as many lists as SectionCount.
    /// </summary>
    private readonly List<ResearchSequencePanel>[] _sectionRows = [[], [], [], []];
    private readonly Label _descriptionName;
    private readonly Label _description;
    private readonly Label _descriptionPrice;
    private readonly Node _firstEffect;
    private readonly Image _firstEffectImage;
    private readonly Label _firstEffectValue;
    private readonly Node _secondEffect;
    private readonly Image _secondEffectImage;
    private readonly Label _secondEffectValue;
    /// <summary>
    /// Index of the one active section, or -1. HideDisplayedSection uses it to find the tiles to
    /// hand over, so a section made active without setting it would never give its research back.
    /// </summary>
    private int _displayed = -1;

    /// <summary>
    /// Builds the whole node tree once and leaves it inactive. No rows, title or tab captions exist
    /// yet: rows come with the manager's events, and the texts are set at each opening.
    /// </summary>
    public ResearchPanel(Node parent, Scheduler scheduler, ResearchManager researchManager, ConfirmationPanel confirmationPanel,
        IInformationPanel informationPanel, ICommonBoostsPanel commonBoostsPanel, IShowBoostersPanel showBoostersPanel, PanelTimings timings,
        ILog log)
    {
        CommonBoostsPanel = commonBoostsPanel ?? throw new ArgumentNullException(nameof(commonBoostsPanel));
        ShowBoostersPanel = showBoostersPanel ?? throw new ArgumentNullException(nameof(showBoostersPanel));
        ArgumentNullException.ThrowIfNull(parent);
        _scheduler = scheduler;
        _log = log;
        _researchManager = researchManager;
        // Subscribed here, so the panel must be constructed before the manager loads its
        // sequences; rows for sequences loaded earlier would be missing.
        researchManager.ResearchSequenceLoaded += LoadResearchSequencePanel;
        // Runs after the rows exist: grouping needs the full list, and closing leaves the window
        // in a known hidden state even if it was open during the load.
        researchManager.ResearchSequencesLoaded += () =>
        {
            FillSectionsOfResearches();
            ClosePanel();
        };
        _mainSceneLanguageSystem = researchManager.MainSceneLanguageSystemProporties;
        ConfirmationPanel = confirmationPanel;
        InformationPanel = informationPanel;
        Timings = timings;

        Node p = _canvasGroup = parent.Add(new CanvasGroup("ResearchPanel") { BlocksRaycasts = true });
        p.At(Left, Top, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("TitleIcon", MainScreenIcons.Research) { Color = MainScreenTheme.Accent }).At(20, 18, 28, 28);
        _researchPanelTable = p.Add(new Label("ResearchPanelTable") { FontSize = MainScreenTheme.TitleSize, Color = MainScreenTheme.Text, Bold = true });
        _researchPanelTable.At(58, 14, 400, 36);
        _researchPanelTable.ShrinkToFit = true;
        var close = p.Add(new Button("CloseButton") { Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius });
        close.At(Width - 56, 12, 40, 40);
        close.OnClick.Add(PressClosePanelButton);
        p.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(16, 62, Width - 32, 1);

        // The order is the section numbering: opener i must display section i, because the
        // captions, the tab highlight and the number keys use the same index.
        Action[] openers = [OpenVaccinePanel, OpenIPMUnitsPanel, OpenCommonPanel, OpenModesPanel];
        const float tabWidth = 200;
        for (int i = 0; i < SectionCount; i++)
        {
            (_sectionButtons[i], _sectionCaptions[i]) = PanelTab.Add(p, i, tabWidth, openers[i]);
        }

        // The number keys switch the sections, as the tabs do.
        _canvasGroup.Keys = new KeyLayer { Numbered = _sectionButtons };

        // Leaves 12 between the list and the description strip and 12 below the strip: the list
        // ends at Height - 108, and the strip runs from Height - 96 to Height - 12.
        float listHeight = Height - ListTop - DescriptionHeight - 24;
        p.Add(new Image("SectionsInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(16, ListTop, Width - 32, listHeight);
        _scrollRectWindow = p.Add(new ScrollView("SectionsScrollView"));
        _scrollRectWindow.At(16, ListTop, Width - 32, listHeight);
        for (int i = 0; i < SectionCount; i++)
        {
            _sections[i] = _scrollRectWindow.Content.Add(new Node($"Section{i}"));
            // The height is 0 only until StackSection has measured the rows.
            _sections[i].At(0, 0, Width - 32, 0);
            _sections[i].Active = false;
        }

        var description = p.Add(new Node("ResearchUnitDescriptionPanel"));
        description.At(16, Height - DescriptionHeight - 12, Width - 32, DescriptionHeight);
        description.Add(new Image("Backdrop") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).Stretch();
        _descriptionName = description.Add(new Label("Name") { FontSize = MainScreenTheme.HeadingSize, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _descriptionName.At(16, 6, DescriptionTextWidth, 22);
        _description = description.Add(new Label("Description") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, Wrap = true, ShrinkToFit = true });
        _description.At(16, 28, DescriptionTextWidth, 24);
        (_firstEffect, _firstEffectImage, _firstEffectValue) = EffectLine(description, "FirstEffect", Width - 700);
        (_secondEffect, _secondEffectImage, _secondEffectValue) = EffectLine(description, "SecondEffect", Width - 530);
        description.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(Width - 360, 28, 24, 24);
        _descriptionPrice = description.Add(new Label("PriceTxt") { FontSize = MainScreenTheme.ValueSize, Bold = true, Color = MainScreenTheme.Coins, ShrinkToFit = true });
        _descriptionPrice.At(Width - 328, 26, 130, 28);
        // The hint sits just under the description, which ends at 52. The button ends 16 short of
        // the strip's right edge and is centred in its height.
        SecondPress = new DescriptionAction(description, new RectF(16, 54, DescriptionTextWidth, 24),
            new Vec2(Width - 48 - DescriptionAction.ButtonWidth, (DescriptionHeight - DescriptionAction.ButtonHeight) / 2));
        DescriptionPanel = description;
        description.Active = false;
        _canvasGroup.Active = false;
    }

    public ConfirmationPanel ConfirmationPanel { get; }

    public IInformationPanel InformationPanel { get; }

    public PanelTimings Timings { get; }

    public Scheduler Scheduler => _scheduler;

    public ResearchManager ResearchManager => _researchManager;

    public CommonWorld CommonWorldProporties => _researchManager.CommonWorldProporties;

    public MainSceneLanguageSystem MainSceneLanguageSystemProporties => _mainSceneLanguageSystem;

    /// <summary>
    /// Stays true during the second between a press on the close button and the actual close, when
    /// IsOpen is already false.
    /// </summary>
    public bool IsShown => _canvasGroup.Active;

    /// <summary>The list of the sections' rows (1 at its top).</summary>
    public ScrollView SectionsScrollView => _scrollRectWindow;

    /// <summary>The boost picker the tiles of running research open.</summary>
    public ICommonBoostsPanel CommonBoostsPanel { get; }

    /// <summary>The strip of boosts held, shown while the window is open and no question or picker is.</summary>
    public IShowBoostersPanel ShowBoostersPanel { get; }

    /// <summary>The displayed section, -1 when none is.</summary>
    public int DisplayedSection => _displayed;

    /// <summary>The description strip at the foot of the window (<c>_researchUnitDescriptionPanel</c>).</summary>
    public Node DescriptionPanel { get; }

    /// <summary>The strip's hint and Start button, which do what a second press on the tile described does.</summary>
    public DescriptionAction SecondPress { get; }

    /// <summary>Every row, in the order of the manager's sequence list.</summary>
    public IReadOnlyList<ResearchSequencePanel> ResearchSequencePanels => _researchSequencePanels;

    /// <summary>
    /// Empty for a section without rows and before the first FillSectionsOfResearches; a number
    /// outside 0 to 3 throws.
    /// </summary>
    public IReadOnlyList<ResearchSequencePanel> SectionRows(int section) => _sectionRows[section];

    /// <summary>
    /// Handles one loaded sequence: builds its row, puts it under its section's node and adds it to
    /// the flat list. The row is not displayed properly until FillSectionsOfResearches has grouped
    /// and stacked it. The position only goes into the row node's name; the place on screen follows
    /// the order of loading.
    /// </summary>
    public void LoadResearchSequencePanel(int group, int position, ResearchSequence researchSequence)
    {
        ArgumentNullException.ThrowIfNull(researchSequence);
        // Checked before anything is built, so a bad group leaves no half-added row behind.
        if (group < 0 || group >= SectionCount)
            throw new ArgumentOutOfRangeException(nameof(group), group, "The research window has four sections");
        var row = new ResearchSequencePanel(position, Width - 32, this, group);
        _sections[group].Add(row.RowObject);
        row.LoadSequencePanel(researchSequence);
        _researchSequencePanels.Add(row);
    }

    /// <summary>
    /// Regroups the rows from the flat list and lays out the sections. The groups are cleared
    /// first, so calling it again does not enter a row twice.
    /// </summary>
    public void FillSectionsOfResearches()
    {
        foreach (List<ResearchSequencePanel> rows in _sectionRows)
            rows.Clear();
        foreach (ResearchSequencePanel row in _researchSequencePanels)
            _sectionRows[row.Section].Add(row);
        foreach (Node section in _sections)
            StackSection(section);
    }

    /// <summary>From the top bar: the window at the vaccine section.</summary>
    public void OpenPanel()
    {
        // Must come before the section is displayed, because ShowWindow hides whatever section was
        // active.
        ShowWindow();
        OpenVaccinePanel();
    }

    /// <summary>From a research-done notice: the window at a numbered section.</summary>
    public void OpenPanelAccordingCommonResearchPanelsIndices(int panelIndex)
    {
        // A bad index is logged and changes nothing: a closed window stays closed, and a pending
        // delayed close still runs.
        if (panelIndex is < 0 or >= SectionCount)
        {
            _log.Error("Call incorrect panel");
            return;
        }
        ShowWindow();
        DisplaySection(panelIndex);
    }

    /// <summary>
    /// Closes at once. It also serves as the delayed step of the close button and as the reset
    /// after loading, so it must work with no section displayed.
    /// </summary>
    public void ClosePanel()
    {
        // Drops a delayed close still pending, which would otherwise run later on a window that is
        // already closed.
        _scheduler.CancelInvoke(this);
        HideDisplayedSection();
        CloseBoxes();
        _canvasGroup.Active = false;
        ShowBoostersPanel.ClosePanel();
    }

    /// <summary>The close button: the window fades out at once and closes a second later, unless it is opened again.</summary>
    public void PressClosePanelButton()
    {
        // The section itself stays displayed during the fade; its running research is handed to
        // the background only when ClosePanel runs a second later.
        CloseBoxes();
        _canvasGroup.Alpha = 0;
        // Makes IsOpen false straight away. ClosePanel does not restore this or the alpha;
        // ShowWindow does.
        _canvasGroup.Interactable = false;
        ShowBoostersPanel.ClosePanel();
        _scheduler.Invoke(this, "ClosePanel", ClosePanel, 1);
    }

    /// <summary>Shown and not fading out after a press on its close button.</summary>
    public bool IsOpen => _canvasGroup.Active && _canvasGroup.Interactable;

    public void OpenVaccinePanel() => DisplaySection(0);

    public void OpenIPMUnitsPanel() => DisplaySection(1);

    public void OpenCommonPanel() => DisplaySection(2);

    public void OpenModesPanel() => DisplaySection(3);

    /// <summary>
    /// The description strip: name, description, price, and what the research brings: the level texts a measure's
    /// research opens, or a supply's effect and active time. Vaccine research shows no effect lines.
    /// </summary>
    public void OpenDescription(ResearchUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _descriptionName.Text = unit.Name;
        // Clears the second press belonging to the research described before, so that it cannot
        // act while the strip shows another.
        SecondPress.Withdraw();
        bool effects = true;
        switch (unit.ResearchType)
        {
            case RESEARCH_TYPE.MODE:
                // For mode research the effect value is not an amount but an index into the list
                // of modes, and the research's place in its sequence selects the level texts.
                Mode mode = _researchManager.modeManager.modesDynamicList[(int)unit.EffectValue];
                _firstEffectValue.Text = mode.GetCurrentFirstResultText(unit.ResearchIndexAtSequence);
                _secondEffectValue.Text = mode.GetCurrentSecondResultText(unit.ResearchIndexAtSequence);
                SetIcon(_firstEffectImage, mode.FirstModeResultType);
                SetIcon(_secondEffectImage, mode.SecondModeResultType);
                break;
            // Applies only when the research puts a unit kind on sale; unit research without one
            // falls to the default and shows no effect lines.
            case RESEARCH_TYPE.UNIT when unit.WillOpenedAtStoreUnit is { } kind:
                GameNumbers numbers = _mainSceneLanguageSystem.Numbers;
                // The coefficient is a fraction: 0.25 becomes 25 before it is formatted as a
                // percentage.
                _firstEffectValue.Text = numbers.Percent(numbers.Shortest(kind.EffectCoefficientValue * 100));
                if (kind.UnitResultType == UNIT_RESULT_TYPE.CHANGE_INFECTION_RISK)
                    SetPicture(_firstEffectImage, MainScreenIcons.InfectionRisk, MainScreenTheme.Risk);
                else if (kind.UnitResultType == UNIT_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION)
                    SetPicture(_firstEffectImage, MainScreenIcons.RecoveryDegree, MainScreenTheme.Recovery);
                _secondEffectValue.Text = kind.DefaultActiveTimeSecondsText;
                SetPicture(_secondEffectImage, MainScreenIcons.Time, MainScreenTheme.SoftText);
                break;
            default:
                effects = false;
                break;
        }
        // Both lines are switched on every call, so texts left from an earlier research are hidden
        // when this one has no effects.
        _firstEffect.Active = effects;
        _secondEffect.Active = effects;
        _description.Text = unit.Description;
        _descriptionPrice.Text = unit.ResearchPriceTxt;
        DescriptionPanel.Active = true;
    }

    public void CloseDescription()
    {
        SecondPress.Withdraw();
        DescriptionPanel.Active = false;
    }

    /// <summary>A pending delayed close is dropped; the window shows fully and takes presses.</summary>
    private void ShowWindow()
    {
        // Without this, a close button pressed less than a second ago would still close the window
        // just reopened.
        _scheduler.CancelInvoke(this);
        MainSceneLang text = _mainSceneLanguageSystem.MainSceneText;
        _researchPanelTable.Text = text.researchCommon[0];
        for (int i = 0; i < SectionCount; i++)
            _sectionCaptions[i].Text = text.researchSectionsName[i];
        // Reopening during the fade finds the old section still displayed, so it is put away
        // before the caller displays another.
        HideAllWithoutHandOver();
        _canvasGroup.Alpha = 1;
        _canvasGroup.Interactable = true;
        _canvasGroup.Active = true;
        ShowBoostersPanel.OpenPanel();
    }

    /// <summary>
    /// Switches the window to a section from 0 to 3. Choosing the section already displayed runs
    /// the full cycle too: its research is handed over and taken back, open boxes close and the
    /// list returns to its top.
    /// </summary>
    private void DisplaySection(int section)
    {
        // Must run while the index still names the old section, since that is how the tiles to
        // hand over are found.
        HideDisplayedSection();
        CloseBoxes();
        _sections[section].Active = true;
        _displayed = section;
        for (int i = 0; i < SectionCount; i++)
            _sectionButtons[i].Color = i == section ? MainScreenTheme.ButtonFace : MainScreenTheme.CloseFace;
        foreach (ResearchSequencePanel row in _sectionRows[section])
        {
            foreach (ResearchUnitPanel tile in row.ResearchUnitPanels)
            {
                // Research that finished in the background still counts as in progress, with 0
                // seconds left. It is picked up here as well, and its next check turns it to
                // researched without giving the effect or notice again.
                if (tile.LoadedResearchUnit is { IsAtProgress: true })
                    tile.LoadResearchingPanelThenOpenPanel();
            }
        }
        _scrollRectWindow.StackRows();
        _scrollRectWindow.NormalizedPosition = 1;
    }

    /// <summary>Running research of the displayed section goes back to waiting in the background.</summary>
    private void HideDisplayedSection()
    {
        // Lets ClosePanel and DisplaySection call this freely when no section is displayed.
        if (_displayed < 0)
            return;
        foreach (ResearchSequencePanel row in _sectionRows[_displayed])
        {
            foreach (ResearchUnitPanel tile in row.ResearchUnitPanels)
            {
                if (tile.LoadedResearchUnit is { IsAtProgress: true })
                    tile.HandOverToBackground();
            }
        }
        _sections[_displayed].Active = false;
        _displayed = -1;
    }

    /// <summary>
    /// Despite the name, a displayed section is hidden with the normal hand-over. Only when none is
    /// displayed are the nodes simply switched off, as no tile is then watching research.
    /// </summary>
    private void HideAllWithoutHandOver()
    {
        if (_displayed >= 0)
        {
            HideDisplayedSection();
            return;
        }
        foreach (Node section in _sections)
            section.Active = false;
    }

    /// <summary>
    /// Closes what may refer to a tile of the section being left: boost picker, question and
    /// description.
    /// </summary>
    private void CloseBoxes()
    {
        CommonBoostsPanel.ClosePanel();
        // The confirmation panel may be open for another owner, so it is closed only when its
        // question came from this window.
        if (ConfirmationPanel.IsOpenFor(this))
            ConfirmationPanel.ClosePanel();
        CloseDescription();
    }

    /// <summary>
    /// Builds one icon and value pair under its own node, so switching that node shows or hides
    /// both. The value starts at 30, past the 24-wide icon, and ends at 156 within the line's 160.
    /// </summary>
    private static (Node Line, Image Icon, Label Value) EffectLine(Node parent, string name, float x)
    {
        var line = parent.Add(new Node(name));
        line.At(x, 26, 160, 28);
        var icon = line.Add(new Image("Image") { Color = MainScreenTheme.SoftText });
        icon.At(0, 2, 24, 24);
        var value = line.Add(new Label("Value") { FontSize = MainScreenTheme.BodySize, Bold = true, ShrinkToFit = true, Color = MainScreenTheme.Text });
        value.At(30, 0, 126, 28);
        return (line, icon, value);
    }

    /// <summary>
    /// Infection risk and recovery use the same picture and colour as in OpenDescription's unit
    /// branch; change them together so that an effect looks alike for both kinds of research.
    /// </summary>
    private static void SetIcon(Image image, MODE_RESULT_TYPE type)
    {
        switch (type)
        {
            case MODE_RESULT_TYPE.CHANGE_COINS:
                SetPicture(image, MainScreenIcons.Coins, MainScreenTheme.Coins);
                break;
            case MODE_RESULT_TYPE.CHANGE_INFECTION_RISK:
                SetPicture(image, MainScreenIcons.InfectionRisk, MainScreenTheme.Risk);
                break;
            case MODE_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION:
                SetPicture(image, MainScreenIcons.RecoveryDegree, MainScreenTheme.Recovery);
                break;
        }
    }

    private static void SetPicture(Image image, string picture, Color color)
    {
        image.Picture = picture;
        image.Color = color;
    }

    /// <summary>
    /// Places the rows from top to bottom in child order, with a gap before, between and after
    /// them, then sets the section's height to the total. With gap g and two rows of height h, the
    /// tops are g and 2g + h and the section is 3g + 2h high; an empty section is g high.
    /// </summary>
    private static void StackSection(Node section)
    {
        float y = MainScreenTheme.Gap;
        foreach (Node row in section.Children)
        {
            float h = row.Rect.Height;
            row.At(0, y, row.Rect.Width, h);
            y += h + MainScreenTheme.Gap;
        }
        section.At(0, 0, Width - 32, y);
    }
}
