/*
 * Chains the steps through each window's next button: a step records its number, changes the
 * game's panels, sets the hint and hands its successor to `Next`. Starting the research works
 * differently: the next button is hidden, and two masks pass the player's presses to the real tile
 * and OK button. The script then advances only when the game's state shows the press took effect,
 * and a refused start leads back to `Step24`.
 */
using Cordon.Game.Research;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// Steps 24 to 37: the first vaccine research started, the research window's sections, and the world summary.
public sealed partial class Hints
{
    private const float ProgressOfVaccineScroll = 0.687f;

    private void Step24()
    {
        At(24);
        // Coming from `Step23`, window 2 is active; it is closed here and the index zeroed, so
        // `ShowIn` has nothing to close. On a return from the start question window 4 is active,
        // and `ShowIn` closes it.
        if (activeHintWindowIndex == ShopHintWindow)
        {
            Window(ShopHintWindow).ClosePanel();
            activeHintWindowIndex = 0;
        }
        Window(ShopHintWindow).NextHintButton.Active = true;
        ShowIn(3, 26);
        HideNext();
        _attentionResearchUnitPanel.Show();
        _buttonResearchUnitPanel.Show(PressOnMaskResearchUnitPanel);
    }

    /// <summary>The research's second press within the double-press window asks to start it; a single press only describes it.</summary>
    public void PressOnMaskResearchUnitPanel()
    {
        if (ResearchTile?.TileObject is not Button tile)
            return;
        tile.Click();
        if (!ResearchTile.DoubleClick || !_scene.ConfirmationPanel.IsOpen)
            return;
        At(25);
        // The end-of-tutorial question uses the same box and would replace this one. If the player
        // then stays, `ResumeAfterEndQuestion` runs `Step24`, so the tile can be pressed again.
        _reAskAfterEndQuestion = Step24;
        _attentionResearchUnitPanel.Hide();
        _buttonResearchUnitPanel.Hide();
        Window(3).ClosePanel();
        Window(3).NextHintButton.Active = true;
        Window(4).NextHintButton.Active = false;
        ShowIn(4, 27);
        _maskOkButtonAtConfirmationResearchWindow.Show(PressOnMaskOkButtonAtConfirmationResearchWindow);
    }

    /// <summary>OK at the question: the research starts, unless the game refuses it (the coins went meanwhile); then its tile waits again.</summary>
    public void PressOnMaskOkButtonAtConfirmationResearchWindow()
    {
        _reAskAfterEndQuestion = null;
        _maskOkButtonAtConfirmationResearchWindow.Hide();
        _scene.ConfirmationPanel.OkButton.Click();
        // Judged by the research's state, not by the click: a missing tile, no loaded unit or one
        // not in progress all count as refused.
        if (ResearchTile?.LoadedResearchUnit is not { IsAtProgress: true })
        {
            Step24();
            return;
        }
        At(26);
        SetText(28);
        Next(Step27);
    }

    private ScrollView? ResearchList => _scene.ResearchPanel.SectionsScrollView;

    private void Step27()
    {
        At(27);
        if (ResearchList is { } list)
            list.NormalizedPosition = ProgressOfVaccineScroll;
        SetText(29);
        Next(Step28);
    }

    private void Step28()
    {
        At(28);
        SetText(30);
        Next(Step29);
    }

    private void Step29()
    {
        At(29);
        if (ResearchList is { } list)
            list.NormalizedPosition = 1;
        _scene.ResearchPanel.OpenIPMUnitsPanel();
        SetText(31);
        Next(Step30);
    }

    private void Step30()
    {
        At(30);
        _scene.ResearchPanel.OpenCommonPanel();
        SetText(32);
        Next(Step31);
    }

    private void Step31()
    {
        At(31);
        _scene.ResearchPanel.OpenModesPanel();
        SetText(33);
        Next(Step32);
    }

    private void Step32()
    {
        At(32);
        // `Step23` swapped group 1 for 2 when the research window opened; the summary swaps 2 for
        // 3.
        _hintsContentObject[2].Active = false;
        _hintsContentObject[3].Active = true;
        _scene.PanelsGameManager.OpenTotalGameInfoPanel();
        SetText(34);
        _attentionAtCurrentDay.Show();
        _attentionAtCurrentGameParametrs.Show();
        Next(Step33);
    }

    private void Step33()
    {
        At(33);
        _attentionAtCurrentDay.Hide();
        _attentionAtCurrentGameParametrs.Hide();
        // Moves the hint from window 4 to 2, so `Next` must follow: it acts on the active window.
        ShowIn(2, 35);
        _attentionAtVictoryGameParametrs.Show();
        Next(Step34);
    }

    private void Step34()
    {
        At(34);
        _attentionAtVictoryGameParametrs.Hide();
        SetText(36);
        Next(Step35);
    }

    private void Step35()
    {
        At(35);
        SetText(37);
        _attentionAtReviewButton.Show();
        Next(Step36);
    }

    private void Step36()
    {
        At(36);
        _attentionAtReviewButton.Hide();
        // Entry numbers don't keep a fixed distance from step numbers: step 35 shows 37, this one
        // 39.
        SetText(39);
        _attentionAtGetGameStudy.Show();
        Next(Step37);
    }

    /// <summary>The last hint: the player leaves through the end button.</summary>
    private void Step37()
    {
        At(37);
        _attentionAtGetGameStudy.Hide();
        // The button still holds `Step37` as its action, so it is hidden rather than left to
        // repeat this step.
        HideNext();
        SetText(40);
    }
}
