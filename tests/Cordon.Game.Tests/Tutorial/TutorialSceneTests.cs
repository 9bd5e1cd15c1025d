/*
 * Plays the tutorial in a headless main scene and checks its steps, hint texts, frames and layout.
 * Start creates the game; PressMask and PressNext act as the player and let virtual time pass; the
 * PlayTo helpers build on one another to bring a test to a certain step. The helpers need the
 * exact step they begin at, because a mask or next button that is not there fails the test.
 * Besides the full walk, separate tests cover waiting after a boost, cancelling, ending early,
 * restarting and keeping hints clear of the panels they explain.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Tutorial;

/// <summary>The tutorial played in the real main scene by pressing its masks and next buttons.</summary>
public sealed class TutorialSceneTests
{
    /// <summary>
    /// The game uses the shipped content and the default seed, so runs repeat. Hints and Ui belong
    /// to the scene as built now: after the main scene is built again they must be fetched anew, as
    /// the restart test does.
    /// </summary>
    private static (TestGame Game, Hints Hints, UiRoot Ui) Start(GAME_DIFFICULTY difficulty = GAME_DIFFICULTY.LOW)
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(difficulty, tutorial: true);
        game.Advance(2);
        return (game, game.Host.MainScene.Hints, game.Host.MainScene.Ui);
    }

    /// <summary>
    /// The mask must be shown exactly once under this name. It is clicked by position at its
    /// centre, so the click takes the same way as a player's, and the second that follows lets the
    /// tutorial react and keeps two calls from counting as a double press.
    /// </summary>
    private static void PressMask(TestGame game, Hints hints, string name)
    {
        Button mask = Assert.Single(hints.ShownMasks, m => m.Name == name);
        RectF r = mask.Rect;
        game.Host.MainScene.Ui.Click(new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2));
        game.Advance(1);
    }

    private static void PressNext(TestGame game, Hints hints)
    {
        // The window is read at the time of the call because it changes between steps. The
        // button's path is looked up without its Canvas/ prefix, and a click that finds no usable
        // button fails right here.
        Assert.True(game.Host.MainScene.Ui.Click(hints.ActiveWindow.NextHintButton.PathName.Replace("Canvas/", "", StringComparison.Ordinal)));
        game.Advance(1);
    }

    /// <summary>Steps 1 to 4: the sector opened and its first measure's toggle pressed, so the activation question is open.</summary>
    private static void PlayToTheActivationQuestion(TestGame game, Hints hints)
    {
        // The sector mask leads to step 2, the two next buttons to 3 and 4, and the toggle to 5,
        // where the question is open.
        PressMask(game, hints, "SectorUButton");
        PressNext(game, hints);
        PressNext(game, hints);
        PressMask(game, hints, "ActivateFirstModeToggleButton");
    }

    /// <summary>Steps 1 to 13: the measure switched on and off with a boost each way and the legend seen, up to the supplies.</summary>
    private static void PlayToTheSupplies(TestGame game, Hints hints)
    {
        PlayToTheActivationQuestion(game, hints);
        // OK leads from step 5 to 6. The accelerate button only opens the boost picker, and the
        // boost chosen there leads to 7.
        PressMask(game, hints, "MaskOnOkActivateModeButton");
        PressMask(game, hints, "AccelerateButtonPanelForActivateMode");
        PressMask(game, hints, "Mask5MinBoostButtonForActivateMode");
        // The measure's row follows the boost only at its next tick, and the next button stays
        // inactive until then; without this wait PressNext would fail.
        game.Advance(3);
        PressNext(game, hints);
        // The way back mirrors the way in: the toggle leads to step 9, OK to 10, the boost to 11
        // and the two next buttons to 13.
        PressMask(game, hints, "DiactivateFirstModeToggleButton");
        PressMask(game, hints, "MaskOnOkDiactivateModeButton");
        PressMask(game, hints, "AccelerateButtonPanelForDiactivateMode");
        PressMask(game, hints, "Mask5MinBoostButtonForDiactivateMode");
        game.Advance(3);
        PressNext(game, hints);
        PressNext(game, hints);
        // The legend has a hint of its own within step 13, so it takes one more next button to
        // reach 14.
        PressMask(game, hints, "MaskLegendButton");
        PressNext(game, hints);
    }

    /// <summary>Steps 1 to 16: up to the supplies, then the face masks double-pressed, so the amount picker is open.</summary>
    private static void PlayToTheAmountPicker(TestGame game, Hints hints)
    {
        PlayToTheSupplies(game, hints);
        PressMask(game, hints, "MaskAddUnitToSectorButton");
        PressNext(game, hints);
        PressMask(game, hints, "ButtonCommonStorageFaceMask1Panel");
        // Extra time separates the single press that asks for the description from the double
        // press below.
        game.Advance(1);
        Button add = Assert.Single(hints.ShownMasks, m => m.Name == "ButtonCommonStorageFaceMask1PanelForAdd");
        // Both clicks go straight to the button with no time passing between them, so they fall
        // within the double-press window. Two PressMask calls would be a second apart and stay
        // single presses.
        add.Click();
        add.Click();
        game.Advance(1);
    }

    /// <summary>Steps 1 to 32: the whole walk up to the world window, whose current values the hint frames.</summary>
    private static void PlayToTheWorldWindow(TestGame game, Hints hints)
    {
        PlayToTheAmountPicker(game, hints);
        // The amount is entered on the picker itself and not through its keys, as the keypad is
        // not what is tested here.
        game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.AddNumber(2);
        PressMask(game, hints, "MaskOkButtonAtCalculatePanelThenAdd");
        // The variable names the step each press arrives at: the five presses lead from 17 to 22.
        for (int step = 18; step <= 22; step++)
            PressNext(game, hints);
        PressMask(game, hints, "MaskCoinsButton");
        // The coins window shows a second hint before step 23, so the first press ends that hint
        // and the second leads on to 24, the research tile.
        PressNext(game, hints);
        PressNext(game, hints);
        Button tile = Assert.Single(hints.ShownMasks, m => m.Name == "ButtonResearchUnitPanel");
        tile.Click();
        tile.Click();
        PressMask(game, hints, "MaskOkButtonAtConfirmationResearchWindow");
        // The confirmed research stands at step 26, and six presses lead to 32. The assertion
        // after the loop catches a miscount here, before a caller measures the wrong window.
        for (int step = 27; step <= 32; step++)
            PressNext(game, hints);
        Assert.Equal(32, hints.CurrentStep);
    }

    /// <summary>
    /// The highlights are compared as a complete list in order, so a call that names none also
    /// demands that none are shown. The step alone does not settle the text: steps 13 and 17 each
    /// have two hints.
    /// </summary>
    private static void Expect(Hints hints, int step, int window, string text, params string[] highlights)
    {
        Assert.Equal(step, hints.CurrentStep);
        Assert.Equal(window, hints.activeHintWindowIndex);
        Assert.True(hints.ActiveWindow.IsShown, $"window {window} is not shown at step {step}");
        Assert.Equal(text, hints.ActiveWindow.Text);
        Assert.Equal(highlights, hints.ShownHighlights);
    }

    /// <summary>
    /// Follows the same route as the PlayTo helpers but checks the hint at nearly every stop. When
    /// the tutorial's order changes, both this walk and the helpers have to change.
    /// </summary>
    [Fact]
    public void The_whole_tutorial_is_played_through_its_masks_and_next_buttons()
    {
        var (game, hints, _) = Start();
        Expect(hints, 1, 1, "Welcome to Cordon! An epidemic threatens the world. Click the highlighted sector to open it.", "OpenSectorUAttention");
        PressMask(game, hints, "SectorUButton");
        Expect(hints, 2, 4, "This is the sector panel. It shows the sector's population, infection risk, recovery rate and coin income.");
        Assert.True(game.Host.MainScene.PanelsGameManager.SectorPanelProporties.IsShown);
        PressNext(game, hints);
        Expect(hints, 3, 4, "These are the measures you can put in force here. Each one lowers the infection risk or raises the recovery rate, but cuts the sector's coin income while it is in force.", "BacklightModeTableObject");
        PressNext(game, hints);
        Expect(hints, 4, 4, "Click the switch next to “Remote work” to activate the measure, then confirm with OK.", "AttentionAtInfectionRiskPanel", "ActivateFirstModeToggleAttention");
        PressMask(game, hints, "ActivateFirstModeToggleButton");
        // Step 5 is the open confirmation question; the OK mask leads on from it.
        Assert.Equal(5, hints.CurrentStep);
        PressMask(game, hints, "MaskOnOkActivateModeButton");
        Expect(hints, 6, 4, "A measure takes time to come into force. Click the boost button to speed it up.", "AttentionAtInfectionRiskPanel", "AttentionAtAccelerateButtonPanelForActivateMode");
        PressMask(game, hints, "AccelerateButtonPanelForActivateMode");
        Assert.True(game.Host.MainScene.Boosts.Picker.IsShown);
        PressMask(game, hints, "Mask5MinBoostButtonForActivateMode");
        Expect(hints, 7, 4, "Once the measure is in force, the infection risk drops – and so does the sector's coin income.", "AttentionAtInfectionRiskPanel", "AttentionAtCoinsSectorProfitPanel");
        // Gives the boosted measure time to show as in force; the next button becomes active only
        // then.
        game.Advance(3);
        PressNext(game, hints);
        Expect(hints, 8, 4, "A measure can be ended at any time. Click its switch again to end it, then confirm with OK.", "AttentionAtInfectionRiskPanel", "AttentionAtCoinsSectorProfitPanel", "DiactivateFirstModeToggleAttention");
        PressMask(game, hints, "DiactivateFirstModeToggleButton");
        PressMask(game, hints, "MaskOnOkDiactivateModeButton");
        Expect(hints, 10, 4, "Ending a measure takes time too. Click the boost button to speed it up.", "AttentionAtInfectionRiskPanel", "AttentionAtCoinsSectorProfitPanel", "AttentionAtAccelerateButtonPanelForDiactivateMode");
        PressMask(game, hints, "AccelerateButtonPanelForDiactivateMode");
        PressMask(game, hints, "Mask5MinBoostButtonForDiactivateMode");
        Expect(hints, 11, 4, "Once the measure has ended, the infection risk goes back up and the coin income returns.", "AttentionAtInfectionRiskPanel", "AttentionAtCoinsSectorProfitPanel");
        game.Advance(3);
        PressNext(game, hints);
        Expect(hints, 12, 4, "Here you see the sector's population: healthy, infected, dead and recovered people.", "BacklightPopulationTableObject");
        PressNext(game, hints);
        Expect(hints, 13, 4, "Not sure what an icon means? Click the legend button.", "BacklightPopulationTableObject", "LegendButtonAttention");
        PressMask(game, hints, "MaskLegendButton");
        Assert.True(game.Host.MainScene.PanelsGameManager.LegendPanel.IsShown);
        // Still step 13: opening the legend changes the text and the highlight but not the step.
        Expect(hints, 13, 4, "The legend explains every icon. Also note the save button: it keeps a backup copy of your game.", "SaveButtonAttention");
        PressNext(game, hints);
        Expect(hints, 14, 2, "Supplies protect a sector: protective equipment lowers the infection risk, medicine raises the recovery rate. Click “Add supplies”.", "BacklightProtectionTableObject", "AttentionAtAddUnitToSectorButton");
        PressMask(game, hints, "MaskAddUnitToSectorButton");
        Assert.True(game.Host.MainScene.CommonStoragePanel.IsShown);
        PressNext(game, hints);
        Expect(hints, 15, 2, "Click the face masks once to see what they do.", "AttentionCommonStorageFaceMask1Panel");
        PressMask(game, hints, "ButtonCommonStorageFaceMask1Panel");
        Expect(hints, 16, 2, "Now double-click the face masks to choose how many to deliver.", "AttentionCommonStorageFaceMask1Panel");

        // One press is a description again; two within the double-press window open the amount picker.
        PressMask(game, hints, "ButtonCommonStorageFaceMask1PanelForAdd");
        Assert.Equal(16, hints.CurrentStep);
        game.Advance(1);
        Button add = Assert.Single(hints.ShownMasks, m => m.Name == "ButtonCommonStorageFaceMask1PanelForAdd");
        add.Click();
        add.Click();
        Expect(hints, 17, 1, "Type an amount on the keypad, then click OK to deliver it to the sector.");
        var picker = game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage;
        picker.AddNumber(2);
        PressMask(game, hints, "MaskOkButtonAtCalculatePanelThenAdd");
        // The delivery keeps step 17 but moves the hint from window 1 to window 2.
        Expect(hints, 17, 2, "Well done! The face masks now protect the sector for a limited time.");
        PressNext(game, hints);
        Expect(hints, 18, 2, "This is the shop. Here you spend coins on supplies; new types go on sale as you research them.");
        Assert.True(game.Host.MainScene.ShopPanel.IsShown);
        // Three presses lead from 18 to 21; the two shop hints between them are not checked here.
        PressNext(game, hints);
        PressNext(game, hints);
        PressNext(game, hints);
        Expect(hints, 21, 2, "Short of coins? Coin packages are sold here.");
        PressNext(game, hints);
        Expect(hints, 22, 2, "You can also earn coins by watching a video. Click the + button next to your coins.", "MaskCoinsButtonAttention");
        PressMask(game, hints, "MaskCoinsButton");
        PressNext(game, hints);
        Expect(hints, 23, 2, "This is the research window. Research unlocks new supplies, makes measures stronger and leads to the vaccine.");
        PressNext(game, hints);
        Expect(hints, 24, 3, "Double-click “Sample collection” to start the first vaccine research.", "AttentionResearchUnitPanel");
        Button tile = Assert.Single(hints.ShownMasks, m => m.Name == "ButtonResearchUnitPanel");
        tile.Click();
        tile.Click();
        Expect(hints, 25, 4, "Click OK to pay and start the research.");
        PressMask(game, hints, "MaskOkButtonAtConfirmationResearchWindow");
        Expect(hints, 26, 4, "The research is under way. It takes time, but boosts can speed it up.");
        for (int step = 27; step <= 32; step++)
            PressNext(game, hints);
        Expect(hints, 32, 4, "The world window shows the day and the world's totals: healthy and recovered, dead and infected people.", "AttentionAtCurrentDay", "AttentionAtCurrentGameParametrs");
        PressNext(game, hints);
        PressNext(game, hints);
        PressNext(game, hints);
        Expect(hints, 35, 2, "Enjoying the game? Click “Rate the game” in the world window to rate it in the store.", "AttentionAtReviewButton");
        // The hint quotes this caption, so the button has to read exactly as the text says. The
        // tutorial button is checked in the same way below.
        Assert.Equal("Rate the game", ((Label)game.Host.MainScene.PanelsGameManager.TotalGameInfoPanelProporties.ReviewButton.Find("Caption")!).Text);
        PressNext(game, hints);
        Expect(hints, 36, 2, "You can replay this tutorial at any time: click “Tutorial” in the world window.", "AttentionAtGetGameStudy");
        Assert.Equal("Tutorial", ((Label)game.Host.MainScene.PanelsGameManager.TotalGameInfoPanelProporties.GameStudyButton.Find("Caption")!).Text);
        PressNext(game, hints);
        Expect(hints, 37, 2, "That's it! Click “End tutorial” to start a real game. Good luck!");
        // The last step has no next button to press, which leaves ending the tutorial as the way
        // on.
        Assert.False(hints.ActiveWindow.NextHintButton.Active);
    }

    /// <summary>
    /// Looks at the short time between the boost and the row's next tick, when the next hint is
    /// already up but its toggle cannot be pressed yet.
    /// </summary>
    [Fact]
    public void After_a_boost_the_next_button_waits_until_the_measure_can_be_switched_again()
    {
        var (game, hints, _) = Start();
        PlayToTheActivationQuestion(game, hints);
        PressMask(game, hints, "MaskOnOkActivateModeButton");
        PressMask(game, hints, "AccelerateButtonPanelForActivateMode");
        Assert.Contains("AttentionAt5MinBoostButton", hints.ShownHighlights);
        var row = (Cordon.Game.Measures.ModePanel)game.Host.MainScene.PanelsGameManager.SectorPanelProporties.modePanels[0];
        // Clicked directly, since PressMask would let a whole second pass and could step over the
        // state under test.
        Button boost = Assert.Single(hints.ShownMasks, m => m.Name == "Mask5MinBoostButtonForActivateMode");
        boost.Click();
        // TestGame advances in frames of 0.25 seconds, so this is exactly one frame.
        game.Advance(0.25);

        // The row still shows the switch-on until its next tick; its toggle cannot be pressed yet.
        Assert.False(row.ModeToggle.IsUsable);
        Assert.False(hints.ActiveWindow.NextHintButton.Active);
        Assert.DoesNotContain("AttentionAt5MinBoostButton", hints.ShownHighlights);
        game.Advance(3);
        Assert.True(row.ModeToggle.IsUsable);
        PressNext(game, hints);
        // The toggle mask now takes effect: it leads to step 9 and opens the question about ending
        // the measure.
        PressMask(game, hints, "DiactivateFirstModeToggleButton");
        Assert.Equal(9, hints.CurrentStep);
        Assert.True(game.Host.MainScene.PanelsGameManager.commonConfirmationPanel.IsOpen);
    }

    /// <summary>
    /// Follows one label through the whole cycle: 0% with the measure in force, and 0.8% again once
    /// it has ended, the starting value that the difficulty test below expects.
    /// </summary>
    [Fact]
    public void Ending_the_measure_brings_the_sector_risk_back_to_where_it_started()
    {
        var (game, hints, _) = Start();
        PlayToTheActivationQuestion(game, hints);
        PressMask(game, hints, "MaskOnOkActivateModeButton");
        PressMask(game, hints, "AccelerateButtonPanelForActivateMode");
        PressMask(game, hints, "Mask5MinBoostButtonForActivateMode");
        game.Advance(3);
        // The label is kept and its text read twice, so the sector panel has to go on using the
        // same node while the measure changes.
        var risk = (Label)game.Host.MainScene.PanelsGameManager.SectorPanelProporties.CanvasGroup.FindDescendant("InfectionRiskText")!;
        Assert.Equal("0%", risk.Text);
        PressNext(game, hints);
        PressMask(game, hints, "DiactivateFirstModeToggleButton");
        PressMask(game, hints, "MaskOnOkDiactivateModeButton");
        PressMask(game, hints, "AccelerateButtonPanelForDiactivateMode");
        PressMask(game, hints, "Mask5MinBoostButtonForDiactivateMode");
        game.Advance(3);

        Assert.Equal("Once the measure has ended, the infection risk goes back up and the coin income returns.", hints.ActiveWindow.Text);
        Assert.Equal("0.8%", risk.Text);
    }

    [Fact]
    public void The_hint_over_the_amount_picker_leaves_its_name_and_amount_in_sight()
    {
        var (game, hints, _) = Start();
        PlayToTheAmountPicker(game, hints);
        RectF picker = game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.Panel.Rect;
        RectF hint = hints.ActiveWindow.Node.Rect;

        Assert.Equal("Type an amount on the keypad, then click OK to deliver it to the sector.", hints.ActiveWindow.Text);
        // Two rectangles are apart when one ends before the other begins on at least one axis.
        // Edges may touch: a hint that ends at 300 beside a picker that starts at 300 passes.
        Assert.True(hint.Right <= picker.X || hint.X >= picker.Right || hint.Bottom <= picker.Y || hint.Y >= picker.Bottom,
            $"the hint {hint} lies over the amount picker {picker}");
    }

    [Fact]
    public void The_world_window_hint_frames_the_day_and_the_current_state_and_not_the_victory_conditions()
    {
        var (game, hints, _) = Start();
        PlayToTheWorldWindow(game, hints);
        Node world = game.Host.MainScene.PanelsGameManager.TotalGameInfoPanelProporties.PanelObject;
        // ShownHighlights holds names only; the rectangles come from the nodes of those names in
        // the hint layer.
        RectF[] frames = [.. hints.ShownHighlights.Select(name => hints.Layer.FindDescendant(name)!.Rect)];
        // Shared edges count as inside, so a frame may fit its content exactly.
        static bool Within(RectF inner, RectF outer) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
        // The comparisons are strict: frames that only touch along an edge do not meet, but an
        // overlap of any size does.
        static bool Meet(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

        // A part has to lie inside a single frame; two frames that cover half of it each would not
        // do.
        foreach (string part in new[] { "DayRow", "FactParametrsTableTxt", "HealthAndRecoveredRow", "InfectedRow" })
            Assert.Contains(frames, f => Within(world.FindDescendant(part)!.Rect, f));
        // For the victory conditions partial contact is already too much, hence Meet and not
        // Within.
        foreach (string part in new[] { "RequirestParametrsTableTxt", "AliveRequirementRow", "AliveShareBox" })
            Assert.DoesNotContain(frames, f => Meet(world.FindDescendant(part)!.Rect, f));
    }

    [Fact]
    public void The_supplies_frame_keeps_clear_of_the_supply_kinds_counter_beside_it()
    {
        var (game, hints, _) = Start();
        PlayToTheSupplies(game, hints);
        // Makes sure the walk ended at the supplies hint, whose frame is measured below.
        Assert.Equal(14, hints.CurrentStep);

        // The counter's caption is right-aligned in its box: a longer caption reaches further left, across a frame's edge.
        Node panel = game.Host.MainScene.PanelsGameManager.SectorPanelProporties.CanvasGroup;
        RectF counter = panel.FindDescendant("ActiveUnitsTable")!.Rect;
        RectF frame = hints.Layer.FindDescendant("BacklightProtectionTableObject")!.Rect;
        // The box of the whole counter is compared, not just its drawn caption, so the result does
        // not depend on the length of the text.
        Assert.True(frame.Bottom <= counter.Y || frame.Y >= counter.Bottom || frame.Right <= counter.X || frame.X >= counter.Right,
            $"the supplies frame {frame} runs through the supply kinds counter {counter}");
    }

    /// <summary>
    /// Checks two hints in a row, the one after the delivery and the first one of the shop, each
    /// against the panel it speaks about.
    /// </summary>
    [Fact]
    public void The_hints_after_the_delivery_leave_the_delivered_supplies_and_the_shop_in_sight()
    {
        var (game, hints, ui) = Start();
        PlayToTheAmountPicker(game, hints);
        game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.AddNumber(2);
        PressMask(game, hints, "MaskOkButtonAtCalculatePanelThenAdd");
        static bool Meet(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

        RectF delivered = game.Host.MainScene.PanelsGameManager.SectorPanelProporties.CanvasGroup.FindDescendant("UnitsScrollView")!.Rect;
        Assert.Equal("Well done! The face masks now protect the sector for a limited time.", hints.ActiveWindow.Text);
        Assert.False(Meet(hints.ActiveWindow.Node.Rect, delivered), $"the hint lies over the delivered supplies {delivered}");
        PressNext(game, hints);
        // Measured after PressNext, when the shop is open; ActiveWindow is likewise read anew,
        // since the window may have changed.
        RectF shop = ui.Root.FindDescendant("ShopPanel")!.Rect;
        Assert.True(game.Host.MainScene.ShopPanel.IsShown);
        Assert.False(Meet(hints.ActiveWindow.Node.Rect, shop), $"the hint lies over the shop {shop}");
    }

    /// <summary>
    /// Cancelling here would close the picker while the tutorial still waits at step 17 for the
    /// delivery, leaving its OK mask without a panel to act on.
    /// </summary>
    [Fact]
    public void The_amount_picker_cannot_be_cancelled_while_the_tutorial_waits_for_its_OK()
    {
        var (game, hints, ui) = Start();
        PlayToTheAmountPicker(game, hints);
        var picker = game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage;
        Assert.True(picker.IsShown);

        RectF cancel = picker.Panel.FindDescendant("CancelButton")!.Rect;
        // The click goes to the place of the cancel button and not to the button itself, so
        // whatever lies on top receives it first, as it would for a player.
        ui.Click(new Vec2(cancel.X + cancel.Width / 2, cancel.Y + cancel.Height / 2));
        game.Advance(1);

        Assert.True(picker.IsShown);
        Assert.Equal(17, hints.CurrentStep);
        // The ignored click must leave the picker in working order: an amount can still be entered
        // and delivered.
        picker.AddNumber(2);
        PressMask(game, hints, "MaskOkButtonAtCalculatePanelThenAdd");
        Assert.Equal("Well done! The face masks now protect the sector for a limited time.", hints.ActiveWindow.Text);
    }

    [Fact]
    public void The_coins_button_of_the_tutorial_opens_the_coins_window_alone_as_in_a_game()
    {
        var (game, hints, _) = Start();
        PlayToTheAmountPicker(game, hints);
        game.Host.MainScene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.AddNumber(2);
        PressMask(game, hints, "MaskOkButtonAtCalculatePanelThenAdd");
        for (int step = 18; step <= 22; step++)
            PressNext(game, hints);
        // Shows that the shop is open beforehand; without this, finding it closed below would
        // prove nothing about the coins button.
        Assert.True(game.Host.MainScene.ShopPanel.IsShown);

        PressMask(game, hints, "MaskCoinsButton");

        Assert.False(game.Host.MainScene.ShopPanel.IsShown);
        Assert.Equal("Watch a short video here to earn coins, or visit the shop to buy them.", hints.ActiveWindow.Text);
    }

    /// <summary>
    /// A hint quotes button captions that stand in other lists of the same table, so a caption
    /// translated anew without its hint would send the player looking for a button that is not
    /// there.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("ES")]
    [InlineData("PT")]
    public void The_world_window_hints_name_the_captions_of_its_review_and_tutorial_buttons(string language)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "MainSceneLanguages", language + ".json");
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        string Entry(string list, int i) => table.RootElement.GetProperty(list)[i].GetString()!;
        // The pairs are fixed by position: an entry inserted ahead of one of them in its list
        // shifts the texts, and these numbers have to follow. The comparison is ordinal, so
        // capitals and accents must agree too.
        Assert.Contains(Entry("totalGameInfoPanel", 12), Entry("hintsText", 37), StringComparison.Ordinal);
        Assert.Contains(Entry("totalGameInfoPanel", 13), Entry("hintsText", 39), StringComparison.Ordinal);
        Assert.Contains(Entry("popUpWindow", 5), Entry("hintsText", 40), StringComparison.Ordinal);
    }

    /// <summary>
    /// Cancel takes the tutorial from step 5 back to 4, with highlight and mask in place again, so
    /// the player can repeat the press.
    /// </summary>
    [Fact]
    public void Cancel_at_the_activation_question_goes_back_to_the_toggle_with_it_off()
    {
        var (game, hints, _) = Start();
        PlayToTheActivationQuestion(game, hints);
        PressMask(game, hints, "MaskOnCancelActivateModeButton");

        Assert.Equal(4, hints.CurrentStep);
        Assert.False(game.Host.MainScene.PanelsGameManager.commonConfirmationPanel.IsOpen);
        var row = (Cordon.Game.Measures.ModePanel)game.Host.MainScene.PanelsGameManager.SectorPanelProporties.modePanels[0];
        Assert.False(row.ModeToggle.IsOn);
        Assert.Contains("ActivateFirstModeToggleAttention", hints.ShownHighlights);
        Assert.Contains(hints.ShownMasks, m => m.Name == "ActivateFirstModeToggleButton");
    }

    /// <summary>
    /// Step 1 has no question open, step 5 has the activation question open, and step 6 comes just
    /// after it was confirmed. These cases differ in what Cancel must bring back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_end_button_ends_the_tutorial_at_any_step_into_a_new_game(int step)
    {
        var (game, hints, ui) = Start();
        // The two blocks build on each other: for step 6 both run, first up to the question and
        // then through its OK.
        if (step >= 5)
        {
            PlayToTheActivationQuestion(game, hints);
        }
        if (step >= 6)
        {
            PressMask(game, hints, "MaskOnOkActivateModeButton");
            game.Advance(1);
        }
        // Taken as a base because starting the game may already have gone through the loading
        // scene; only the increase counts.
        int loadsBefore = game.Host.LoadingSceneLoads;
        Button end = hints.ActiveWindow.EndHintsButton;
        Assert.True(ui.Click(end.PathName.Replace("Canvas/", "", StringComparison.Ordinal)));
        // Cancel keeps the tutorial where it was; a question of the game it replaced is asked again.
        int before = hints.CurrentStep;
        var confirmation = game.Host.MainScene.PanelsGameManager.commonConfirmationPanel;
        confirmation.CancelButton.Click();
        game.Advance(1);
        Assert.Equal(before, hints.CurrentStep);
        // The end question uses the same confirmation panel as the activation question. At step 5
        // the panel must therefore be open again after Cancel, and at steps 1 and 6 it must be
        // closed.
        Assert.Equal(before == 5, confirmation.IsOpen);

        // The first round was cancelled, so the end button is pressed again, this time to confirm.
        Assert.True(ui.Click(end.PathName.Replace("Canvas/", "", StringComparison.Ordinal)));
        game.Host.MainScene.PanelsGameManager.commonConfirmationPanel.OkButton.Click();

        Assert.Equal(loadsBefore + 1, game.Host.LoadingSceneLoads);
        // Read back from the settings file and not from memory, because the flags have to be
        // stored for the next start to use them.
        var settings = game.ReadSettings();
        Assert.False(settings._startGameStudy);
        Assert.True(settings.DefaultOfGame);
    }

    [Theory]
    [InlineData(GAME_DIFFICULTY.LOW)]
    [InlineData(GAME_DIFFICULTY.MIDDLE)]
    [InlineData(GAME_DIFFICULTY.HIGH)]
    public void The_tutorial_sector_starts_at_the_same_risk_on_every_difficulty(GAME_DIFFICULTY difficulty)
    {
        var (game, _, _) = Start(difficulty);
        // Compared without a tolerance, so the value has to be set to 0.8 itself and must not have
        // moved during the two seconds that Start lets pass.
        Assert.Equal(0.8f, game.Sectors[TestContent.Shipped.Interface.Tutorial.SectorIndex].PopulationInfectionRisk);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_tutorial_begins_it_again_on_a_fresh_game()
    {
        var (game, hints, _) = Start();
        PressMask(game, hints, "SectorUButton");
        PressNext(game, hints);
        // The tutorial stands at step 3 by now, so finding step 1 afterwards shows that its
        // progress was not carried over.
        game.Host.StartSavedGame();

        // Fetched from the new scene; the earlier hints object belongs to the scene that was
        // replaced.
        Hints again = game.Host.MainScene.Hints;
        Assert.Equal(1, again.CurrentStep);
        Assert.True(again.IsRunning);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        // No saved game may exist after a tutorial run, or a later start could continue the
        // practice game as a real one.
        Assert.False(game.Folder.Exists(Cordon.Game.Persistence.SaveFileNames.Game));
    }
}
