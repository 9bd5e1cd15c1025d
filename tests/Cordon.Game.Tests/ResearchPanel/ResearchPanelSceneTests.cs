/*
 * Plays the research window through the main scene's element tree: presses go to paths, and
 * results are read from labels, tiles, the scheduler and the coins. A research starts with a
 * double press on its open tile and OK in a confirmation dialog that measures use too. From then
 * on either the tile or the research itself waits for the end, depending on whether its section is
 * shown. Game time moves through Advance, so delays such as the window's one-second fade are
 * stepped over exactly.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Research;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.ResearchPanel;

/// <summary>
/// Research as the player runs it in the real main scene: the top bar's research button, a section, a double press
/// on a tile, OK in the question; the tile counts down while its section is shown and the research finishes in the
/// background while it is not.
/// </summary>
public sealed class ResearchPanelSceneTests
{
    /// <summary>
    /// This path and the next end in a slash so that child names can be appended; where the dialog
    /// itself is looked up, the slash is trimmed off.
    /// </summary>
    private const string Window = "Panels/ResearchPanel/";
    private const string Question = "Dialogs/ConfirmationPanel/";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so coins and research do not
    /// carry over from one test to another.
    /// </summary>
    private readonly ResearchGame _game = ResearchGame.NewGame();

    /// <summary>
    /// Read through the host at each use rather than kept, so it follows the host's current main
    /// scene.
    /// </summary>
    private UiRoot Ui => _game.Game.Host.MainScene.Ui;

    /// <summary>
    /// The type is written with its full name because ResearchPanel alone would be taken for the
    /// last part of this file's namespace.
    /// </summary>
    private Cordon.Game.Research.ResearchPanel Panel => _game.Game.Host.MainScene.ResearchPanel;

    private MainSceneLang Text => _game.Game.GameManager.LanguageSystem.MainSceneText;

    /// <summary>
    /// The three numbers count from zero: the final vaccine research, index 19, is section 0, row
    /// 3, position 4.
    /// </summary>
    private static string Tile(int section, int row, int position) =>
        $"{Window}SectionsScrollView/Content/Section{section}/Row{row}/Tile{position}";

    private ResearchUnitPanel TileOf(ResearchUnit unit) => _game.TileOf(unit);

    /// <summary>
    /// Fails at the press itself, so that a press which reached nothing is not mistaken for one
    /// that had no effect.
    /// </summary>
    private void Click(string path) => Assert.True(Ui.Click(path), "The press did not reach " + path);

    private void OpenWindow()
    {
        Click("TopBar/ResearchButton");
        Assert.True(Panel.IsShown);
    }

    /// <summary>Two quick presses on a tile, after any earlier press has been forgotten.</summary>
    private void DoublePress(string tile)
    {
        _game.Game.Advance(1);
        Click(tile);
        Click(tile);
    }

    [Fact]
    public void Starting_a_research_from_the_window_pays_it_counts_it_down_and_its_completion_opens_the_next_tile()
    {
        ResearchUnit first = _game.Unit(0);
        _game.Pay(first);
        // Read after Pay, so the difference checked later is the price alone.
        double coins = _game.Coins;
        OpenWindow();
        Assert.Equal(Text.researchCommon[0], Ui.Get<Label>(Window + "ResearchPanelTable").Text);
        Assert.Equal(0, Panel.DisplayedSection);
        Assert.Equal(22, Panel.ResearchSequencePanels.Count);
        Assert.Equal("open", TileOf(first).Look);
        Assert.Equal("locked", TileOf(_game.Unit(1)).Look);

        // The two presses are made one by one here to see the state between them: the first opens
        // the description, the second replaces it with the question.
        _game.Game.Advance(1);
        Click(Tile(0, 0, 0));
        Assert.True(Panel.DescriptionPanel.Active);
        Assert.Equal(first.Name, Ui.Get<Label>(Window + "ResearchUnitDescriptionPanel/Name").Text);
        Click(Tile(0, 0, 0));
        Assert.Equal(Text.confirmationTextResearch[0] + first.Name + " ?", Ui.Get<Label>(Question + "Text").Text);
        Assert.False(Panel.DescriptionPanel.Active);
        Click(Question + "OkButton");

        Assert.False(Ui.Find(Question.TrimEnd('/'))!.Active);
        Assert.Equal(coins - first.ResearchPrice, _game.Coins);
        Assert.True(first.IsAtProgress);
        Assert.Equal("running", TileOf(first).Look);
        double whole = first.CurrentResearchTimeSec;
        // The tile's text moves in steps of one second, so after 10.5 seconds it shows ten less;
        // the half second keeps the check away from the moment of a step.
        _game.Game.Advance(10.5);
        Assert.Equal(UnitTimeText.Full(whole - 10, Text.timeUnits), TileOf(first).CurrentTimeText);

        _game.Game.Advance(whole);
        Assert.True(first.IsResearched);
        // The end came while the tile was shown, so the research goes straight to researched
        // without passing through the offline state.
        Assert.False(first.ItWasResearchedOffline);
        Assert.Equal("researched", TileOf(first).Look);
        Assert.Equal("open", TileOf(_game.Unit(1)).Look);
        // A routine left on the tile would go on counting a finished research.
        Assert.Equal(0, _game.Game.Host.Scheduler.CountOf(TileOf(first)));
    }

    [Fact]
    public void Without_enough_coins_the_second_press_says_so_and_starts_nothing()
    {
        ResearchUnit first = _game.Unit(0);
        // Leaves the price minus one coin, the smallest shortage there is: coins - (coins - price
        // + 1) = price - 1.
        _game.Game.CommonWorld.DecreaseCashProfit(_game.Coins - first.ResearchPrice + 1);
        OpenWindow();

        DoublePress(Tile(0, 0, 0));

        var information = Ui.Find("Dialogs/InformationPanel")!;
        Assert.True(information.Active);
        Assert.Equal(Text.commonTables[2], Ui.Get<Label>("Dialogs/InformationPanel/Text").Text);
        Assert.False(Ui.Find(Question.TrimEnd('/'))!.Active);
        Assert.False(first.IsAtProgress);
        // The description stays up because no question took its place.
        Assert.True(Panel.DescriptionPanel.Active);
    }

    [Fact]
    public void A_second_press_on_a_locked_tile_only_describes_it()
    {
        ResearchUnit locked = _game.Unit(1);
        // Done first so that a lack of coins cannot be the reason why nothing starts.
        _game.Pay(locked);
        OpenWindow();

        DoublePress(Tile(0, 0, 1));

        Assert.False(Ui.Find(Question.TrimEnd('/'))!.Active);
        Assert.False(locked.IsAtProgress);
    }

    [Fact]
    public void A_research_left_running_behind_another_section_completes_in_the_background_and_shows_done_on_return()
    {
        ResearchUnit first = _game.Unit(0);
        _game.Pay(first);
        OpenWindow();
        DoublePress(Tile(0, 0, 0));
        Click(Question + "OkButton");
        _game.Game.Advance(5);

        // Hiding the section hands the wait from the tile to the research. The scheduler must hold
        // it for one of them: for both, the time would be counted twice, for neither, the research
        // would never end.
        Click(Window + "SectionButton2");
        Assert.Equal(2, Panel.DisplayedSection);
        Assert.Equal(0, _game.Game.Host.Scheduler.CountOf(TileOf(first)));
        Assert.True(_game.Game.Host.Scheduler.CountOf(first) > 0, "the research is not waiting in the background");
        _game.Game.Advance(first.CurrentResearchTimeSec + 1);
        Assert.True(first.ItWasResearchedOffline);

        // The same button closes the open window and opens it again; only showing the section
        // turns the offline completion into a researched one.
        Click("TopBar/ResearchButton");
        Assert.False(Panel.IsShown);
        OpenWindow();
        Assert.True(first.IsResearched);
        Assert.Equal("researched", TileOf(first).Look);
        Assert.Equal("open", TileOf(_game.Unit(1)).Look);
    }

    [Fact]
    public void The_final_vaccine_research_started_in_the_window_makes_the_vaccine_and_the_next_day_wins()
    {
        ResearchUnit last = _game.Open(19);
        _game.Pay(last);
        OpenWindow();

        DoublePress(Tile(0, 3, 4));
        Click(Question + "OkButton");
        Assert.True(last.IsAtProgress);
        _game.Game.Advance(last.CurrentResearchTimeSec + 1);

        Assert.True(last.IsResearched);
        Assert.True(_game.Game.GameManager.VacineIsResearched);
        // The vaccine is there at once, but the win is looked for after a day has turned.
        _game.Game.AdvanceDays(1);
        Assert.Equal(GAME_STATUS.WIN, _game.Game.GameManager.GameStatus);
    }

    [Fact]
    public void The_close_button_fades_the_window_and_closes_it_a_second_later_unless_it_is_opened_again()
    {
        OpenWindow();
        Click(Window + "CloseButton");
        // The two flags part here: IsOpen falls with the press, while IsShown holds until the fade
        // is over.
        Assert.True(Panel.IsShown);
        Assert.False(Panel.IsOpen);
        _game.Game.Advance(0.5);
        OpenWindow();
        // These two seconds run past the moment at which the first close was due, so a delayed
        // close that survived the reopening would shut the window here.
        _game.Game.Advance(2);
        Assert.True(Panel.IsOpen);

        Click(Window + "CloseButton");
        _game.Game.Advance(1.1);
        Assert.False(Panel.IsShown);
        // -1 stands for no section displayed.
        Assert.Equal(-1, Panel.DisplayedSection);
    }

    [Fact]
    public void Closing_the_window_closes_its_own_start_question_and_starts_nothing()
    {
        ResearchUnit first = _game.Unit(0);
        _game.Pay(first);
        double coins = _game.Coins;
        OpenWindow();
        DoublePress(Tile(0, 0, 0));
        Assert.True(Ui.Find(Question.TrimEnd('/'))!.Active);

        // Leaving for the background shuts the window at once, without the fade, while its
        // question is still waiting for an answer. Coins are taken only on OK, so the balance must
        // not move.
        _game.Game.Host.GoToBackground();

        Assert.False(Panel.IsShown);
        Assert.False(Ui.Find(Question.TrimEnd('/'))!.Active, "the window closed and left its start question open");
        Assert.False(first.IsAtProgress);
        Assert.Equal(coins, _game.Coins);
    }

    [Fact]
    public void A_measure_question_opened_while_the_window_fades_out_stays_open_and_its_answer_is_carried_out()
    {
        const string Row = "Panels/SectorPanel/ModesScrollView/Content/ModePanel0/";
        OpenWindow();
        Click(Window + "CloseButton");
        // A quarter of a second into the fade the map can already be pressed, and the measure's
        // toggle asks its question in the same dialog the window uses.
        _game.Game.Advance(0.25);
        Ui.Click(_game.Game.Host.MainScene.Screen.Map.PointOn(0));
        Click(Row + "ModeToggle");
        Assert.Equal(Text.confirmationTextMode[0] + " : Remote work", Ui.Get<Label>(Question + "Text").Text);

        // The window's delayed close falls due now. It may close only a question the window asked
        // itself, or the player's answer to the measure would be lost.
        _game.Game.Advance(1);
        Assert.False(Panel.IsShown);
        Assert.True(Ui.Find(Question.TrimEnd('/'))!.Active, "the window's delayed close shut the measure's question");
        Click(Question + "OkButton");

        var sector = _game.Game.Sectors[0];
        var mode = Assert.IsType<Cordon.Game.Measures.Mode>(Assert.Single(sector.modes));
        Assert.Equal(Cordon.Game.Measures.CURRENT_MODE_STATE.ACCEPTING_MODE, mode.CurrentModeState);
        Assert.True(Ui.Get<Toggle>(Row + "ModeToggle").IsOn);
    }

    [Fact]
    public void A_section_number_out_of_range_is_logged_and_shows_no_section()
    {
        // Sections run from 0 to 3, so 4 is the first number past the end; it ends in a log entry,
        // not in an exception.
        Panel.OpenPanelAccordingCommonResearchPanelsIndices(4);

        Assert.Contains("Call incorrect panel", Assert.IsType<RecordingLog>(_game.Game.Host.Services.Log).Errors);
        Assert.Equal(-1, Panel.DisplayedSection);
    }

    [Fact]
    public void A_press_describes_a_measure_research_with_the_level_it_opens_and_a_vaccine_research_without_effect_lines()
    {
        OpenWindow();
        Click(Window + "SectionButton3");
        ResearchUnit second = Panel.SectionRows(3)[0].ResearchUnitPanels[1].LoadedResearchUnit!;
        Assert.Equal(RESEARCH_TYPE.MODE, second.ResearchType);
        var modes = (Cordon.Game.Measures.ModeManager)_game.Game.GameManager.ModeManager;
        // The effect value of a measure research is the place of its mode in this list, which
        // gives the texts to expect.
        Cordon.Game.Measures.Mode mode = modes.modesDynamicList[(int)second.EffectValue];

        Click(Tile(3, 0, 1));

        const string Strip = Window + "ResearchUnitDescriptionPanel/";
        Assert.Equal(second.Name, Ui.Get<Label>(Strip + "Name").Text);
        // Ruled out first, because an empty text would also match a label that was never filled.
        Assert.NotEmpty(mode.GetCurrentFirstResultText(1));
        Assert.Equal(mode.GetCurrentFirstResultText(1), Ui.Get<Label>(Strip + "FirstEffect/Value").Text);
        Assert.Equal(mode.GetCurrentSecondResultText(1), Ui.Get<Label>(Strip + "SecondEffect/Value").Text);
        Assert.True(Ui.Find(Strip + "FirstEffect")!.Active);

        // The vaccine research is pressed after the measure, so the effect lines have to be hidden
        // again, not merely left unfilled.
        Click(Window + "SectionButton0");
        Click(Tile(0, 0, 0));
        Assert.False(Ui.Find(Strip + "FirstEffect")!.Active);
        Assert.False(Ui.Find(Strip + "SecondEffect")!.Active);
    }

    [Fact]
    public void A_running_research_that_may_be_sped_up_opens_the_boost_picker_from_its_tile_and_closes_it_on_completion()
    {
        RecordingBoostPicker boosts = _game.Boosts;
        // Set before the window opens, so the tile already finds boosts on offer when the research
        // starts.
        boosts.OffersBoosts = true;
        ResearchUnit first = _game.Unit(0);
        Assert.True(first.IsUseBooster);
        _game.Pay(first);
        OpenWindow();
        DoublePress(Tile(0, 0, 0));
        Click(Question + "OkButton");
        Assert.True(TileOf(first).BoostButtonShown);

        Click(Tile(0, 0, 0) + "/BoostButton");
        Assert.Equal([first], boosts.OpenedForResearch);
        // Closes counted so far are dropped, so the one expected below can come only from the
        // completion.
        boosts.Closes = 0;
        _game.Game.Advance(first.CurrentResearchTimeSec + 1);

        Assert.True(first.IsResearched);
        Assert.Equal(1, boosts.Closes);
        Assert.False(TileOf(first).BoostButtonShown);
    }
}
