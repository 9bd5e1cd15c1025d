/*
 * Plays the keyboard against the main scene of a new game: which layer takes a key, how the focus
 * ring moves, and what Escape, Enter, Space and the digits do there. The constructor wraps a fresh
 * game in a PlayedScene for each test; that helper opens sectors and clicks widgets, while Press
 * sends keys to the same Ui. Tests then read the ring, the question, the toggles and the host's
 * quit state. Each key acts on the layer the step before left on top, so the order of presses
 * matters.
 */
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The keyboard in the real main scene of a new game, keys pressed as the host hands them to the scene.</summary>
public sealed class KeyboardSceneTests
{
    private const string Question = PlayedScene.Confirmation;

    private readonly TestGame _game = TestGame.NewGame();
    private readonly PlayedScene _played;

    public KeyboardSceneTests() => _played = new PlayedScene(_game);

    private UiRoot Ui => _played.Ui;

    private bool QuestionShown => Ui.Find("Dialogs/ConfirmationPanel")!.ActiveInHierarchy;

    private string? Ring => Ui.Keyboard.Ring?.PathName;

    private void Press(Key key, int times = 1)
    {
        // The result of KeyPress is dropped here; tests that need to know whether a key was taken
        // call Ui.KeyPress themselves.
        for (int i = 0; i < times; i++)
            Ui.KeyPress(key);
    }

    [Fact]
    public void Escape_closes_a_question_then_the_panel_under_it_then_asks_before_quitting()
    {
        _played.Open(3);
        _played.Press(PlayedScene.ModeRow(0) + "ModeToggle");
        Assert.True(QuestionShown);

        Press(Key.Escape);
        Assert.False(QuestionShown);
        // Escape answered Cancel: the measure stays off and its switch is put back.
        Assert.False(Ui.Get<Toggle>(PlayedScene.ModeRow(0) + "ModeToggle").IsOn);
        // The first Escape reached only the top layer, so the sector panel beneath the question is
        // still open.
        Assert.True(_played.SectorPanel.IsShown);

        Press(Key.Escape);
        Assert.False(_played.SectorPanel.IsShown);
        Assert.False(QuestionShown);

        Press(Key.Escape);
        Assert.True(QuestionShown);
        Assert.Equal("Quit the game?", _played.Label(Question + "Text"));

        Press(Key.Escape);
        Assert.False(QuestionShown);
        // Escape counts as Cancel on the quit question too, so no quit has been requested.
        Assert.False(_game.Host.Scenes.QuitRequested);
    }

    [Fact]
    public void Enter_on_the_quit_question_saves_the_game_and_quits_as_closing_the_window_does()
    {
        _game.AdvanceDays(1);
        Press(Key.Escape);
        // Taken after the day has run and the question is up, so a higher count below comes from
        // the Enter press.
        int replaces = _game.Folder.ReplaceCount;

        Press(Key.Enter);

        Assert.True(_game.Host.Scenes.QuitRequested);
        Assert.True(_game.Host.Scenes.IsPaused);
        Assert.True(_game.Folder.ReplaceCount > replaces);
        Assert.Equal(_game.CommonWorld.CurrentGameDay, _game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }

    [Fact]
    public void Enter_answers_ok_to_a_question()
    {
        _played.Open(3);
        _played.Press(PlayedScene.ModeRow(0) + "ModeToggle");

        Press(Key.Enter);

        Assert.False(QuestionShown);
        Assert.True(Ui.Get<Toggle>(PlayedScene.ModeRow(0) + "ModeToggle").IsOn);
        // The switch could be on without any effect; the sector's own list shows that the measure
        // was really started.
        Assert.NotEmpty(_game.Sectors[3].modes);
    }

    [Fact]
    public void Tab_cycles_over_the_top_bar_from_the_left_and_wraps()
    {
        string[] bar = ["CoinsButton", "PauseButton", "StorageButton", "ResearchButton", "ShopButton", "WorldButton", "LegendButton",
            "SoundButton", "FeedbackButton", "LanguageButton", "SaveButton"];
        Assert.Null(Ring);

        var seen = new List<string>();
        // Twelve presses over eleven buttons, so the last one must land on CoinsButton again.
        for (int i = 0; i < bar.Length + 1; i++)
        {
            Press(Key.Tab);
            seen.Add(Ui.Keyboard.Ring!.Name);
        }

        Assert.Equal([.. bar, bar[0]], seen);
        // The ring stands on CoinsButton after the wrap, so Shift+Tab has to wrap backwards to
        // SaveButton.
        Ui.KeyPress(Key.Tab, shift: true);
        Assert.Equal("Canvas/TopBar/SaveButton", Ring);
        Press(Key.Left);
        Assert.Equal("Canvas/TopBar/LanguageButton", Ring);
    }

    [Fact]
    public void Tab_in_a_question_goes_over_its_two_buttons_and_enter_presses_the_focused_one()
    {
        _played.Open(3);
        _played.Press(PlayedScene.ModeRow(0) + "ModeToggle");

        Press(Key.Tab);
        Assert.Equal("Canvas/Dialogs/ConfirmationPanel/OkButton", Ring);
        Press(Key.Tab);
        Assert.Equal("Canvas/Dialogs/ConfirmationPanel/CancelButton", Ring);
        Press(Key.Tab);
        Assert.Equal("Canvas/Dialogs/ConfirmationPanel/OkButton", Ring);
        // Right moves the ring from OkButton to CancelButton, so Enter now cancels instead of
        // giving the OK it gives when nothing is focused.
        Press(Key.Right);
        Press(Key.Enter);

        Assert.False(QuestionShown);
        Assert.False(Ui.Get<Toggle>(PlayedScene.ModeRow(0) + "ModeToggle").IsOn);
    }

    [Fact]
    public void The_focus_on_a_top_bar_button_opens_its_panel_and_the_panel_then_takes_the_keys()
    {
        // From no focus, four presses pass CoinsButton, PauseButton and StorageButton and stop on
        // ResearchButton.
        Press(Key.Tab, 4);
        Assert.Equal("Canvas/TopBar/ResearchButton", Ring);

        Press(Key.Space);

        Assert.True(_played.Scene.ResearchPanel.IsOpen);
        // The ring is not drawn on the bar beneath the panel until the keyboard moves in the panel.
        Assert.Null(Ring);
        Press(Key.Tab);
        Assert.Equal("Canvas/Panels/ResearchPanel/CloseButton", Ring);
        Press(Key.Escape);
        Assert.False(_played.Scene.ResearchPanel.IsOpen);
        // Closing the panel gives the ring back to the button that opened it.
        Assert.Equal("Canvas/TopBar/ResearchButton", Ring);
    }

    [Theory]
    [InlineData(Key.Digit1, 0)]
    [InlineData(Key.Digit2, 1)]
    [InlineData(Key.Digit3, 2)]
    [InlineData(Key.Digit4, 3)]
    public void A_number_key_shows_its_section_of_the_research_window(Key key, int section)
    {
        Assert.True(Ui.Click("TopBar/ResearchButton"));
        // Starts from a different section, so the tested key has to cause a change: Digit1 is
        // tried from section 3, the others from section 0.
        Press(key == Key.Digit1 ? Key.Digit4 : Key.Digit1);

        Assert.True(Ui.KeyPress(key));

        for (int i = 0; i < 4; i++)
            Assert.Equal(i == section, Ui.Find($"Panels/ResearchPanel/SectionsScrollView/Content/Section{i}")!.Active);
    }

    [Fact]
    public void Number_keys_do_nothing_while_the_research_window_is_closed()
    {
        Assert.False(Ui.KeyPress(Key.Digit2));
        Assert.False(_played.Scene.ResearchPanel.IsShown);
    }

    [Fact]
    public void The_keyboard_does_not_reach_measures_under_the_blocker_of_a_switched_off_sector()
    {
        _game.Sectors[4].DiactivateSector();
        _played.Open(4);

        var controls = Ui.Keyboard.Controls(Ui.Keyboard.TopLayer).Select(c => c.Name).ToList();

        // Finding CloseButton shows that the sector panel's layer was listed, so the two absences
        // below do not come from an empty list.
        Assert.Contains("CloseButton", controls);
        Assert.DoesNotContain("ModeToggle", controls);
        Assert.DoesNotContain("AddUnitButton", controls);
    }
}
