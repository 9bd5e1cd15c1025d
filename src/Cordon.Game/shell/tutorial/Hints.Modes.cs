/*
 * Walks the player from opening the tutorial's sector to its icons legend, switching one measure
 * on and then off again. Each step shows its frames and masks and returns; control comes back
 * through the next button, whose step is given to Next, or through a mask, whose Show receives the
 * handler to run. The mask takes the player's press, so the handler repeats it in code on the real
 * control. Both cancel handlers lead back to the toggle. After each boost the script waits in
 * _afterModeSettles until the row's measure has left its transition.
 */
using Cordon.Game.Economy;
using Cordon.Game.Measures;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// Steps 1 to 13: the sector, its first measure switched on and off with a boost each way, the population and the legend.
public sealed partial class Hints
{
    /// <summary>
    /// The step to offer once the boosted measure has settled; null means nothing is waiting.
    /// NextOnceModeSettles sets it and ShowNextOnceModeSettled clears it.
    /// </summary>
    private Action? _afterModeSettles;

    /// <summary>
    /// The handlers that act on the row cannot go on without it and stop here, while the frames and
    /// masks read ModeRow itself and cope with null.
    /// </summary>
    private ModePanel Row => ModeRow ?? throw new InvalidOperationException("The sector panel shows no measure for the tutorial to switch");

    /// <summary>
    /// Found by the configured boost index at each use; null while no listed boost has that index,
    /// in which case the callers' ?.Click() presses nothing.
    /// </summary>
    private Button? FiveMinBoostButton =>
        _scene.CommonBoostsPanel.BoostPanelList.FirstOrDefault(b => b.LoadedBoost?.BoostIndex == _settings.BoostIndex)?.BoostButton;

    private void Step1()
    {
        At(1);
        // The way out of this step is the sector itself, so the next button is hidden until
        // PressSectorUButton brings it back.
        Window(1).NextHintButton.Active = false;
        ShowIn(1, 2);
        // Showing the mask is not enough: HintMask.Press tests ActiveInHierarchy, so a mask in a
        // hidden group ignores its press.
        _hintsContentObject[0].Active = true;
        _openSectorUAttention.Show();
        _sectorUButton.Show(PressSectorUButton);
    }

    public void PressSectorUButton()
    {
        _openSectorUAttention.Hide();
        _sectorUButton.Hide();
        Window(1).NextHintButton.Active = true;
        _hintsContentObject[0].Active = false;
        Window(1).ClosePanel();
        // The panel opens before Step2 because the second group's frames lie over its nodes, and
        // HintPlace finds no rectangle for a hidden node.
        _scene.PanelsGameManager.OpenSectorPanel(SectorU);
        Step2();
    }

    private void Step2()
    {
        At(2);
        _hintsContentObject[1].Active = true;
        foreach (Node node in _secondHintObjectsList)
            node.Active = false;
        ShowIn(4, 3);
        Next(Step3);
    }

    private void Step3()
    {
        At(3);
        // The measures' list stays at its top, where the first measure's row is.
        if (_scene.SectorPanel.CanvasGroup.Find("ModesScrollView") is ScrollView list)
            list.Scroll = 0;
        SetText(4);
        _backlightModeTableObject.Show();
        Next(Step4);
    }

    private void Step4()
    {
        At(4);
        HideNext();
        _backlightModeTableObject.Hide();
        SetText(5);
        AwaitActivationToggle();
        _attentionAtInfectionRiskPanel.Show();
        // AwaitActivationToggle has just shown _firstModeActiveBackground, which covers the whole
        // canvas too, so the game stays closed to presses when this cover goes.
        _transparentCommonBackgroundObject.Hide();
    }

    /// <summary>
    /// Reached from Step4 and again after a cancelled question, so it shows the frame, the mask and
    /// the backdrop itself instead of counting on what is still up.
    /// </summary>
    private void AwaitActivationToggle()
    {
        _activateFirstModeToggleAttention.Show();
        _activateFirstModeToggleButton.Show(ActivateFirstModeToggle);
        _firstModeActiveBackground.Show();
    }

    public void ActivateFirstModeToggle()
    {
        At(5);
        _firstModeActiveBackground.Hide();
        _activateFirstModeToggleButton.Hide();
        _activateModeBackground.Show();
        ModePanel row = Row;
        // The question has to open during this assignment, since IsOpen is read straight after it.
        row.ModeToggle.IsOn = true;
        if (!_scene.ConfirmationPanel.IsOpen)
        {
            // The sector could take no more measures: the game said so, and the toggle waits again.
            PressCancelActivateModeButton();
            return;
        }
        // Kept only while the question waits for its answer: the OK and the cancel handler both
        // set it back to null before they click the panel's button.
        _reAskAfterEndQuestion = row.ChangeToggleOfMode;
        _maskOnOkActivateModeButton.Show(PressOkActivateModeButton);
        _maskOnCancelActivateModeButton.Show(PressCancelActivateModeButton);
    }

    /// <summary>
    /// Also runs when no question opened at all, which is why the panel's Cancel is clicked only if
    /// the panel is open.
    /// </summary>
    public void PressCancelActivateModeButton()
    {
        At(4);
        _reAskAfterEndQuestion = null;
        _maskOnOkActivateModeButton.Hide();
        _maskOnCancelActivateModeButton.Hide();
        _activateModeBackground.Hide();
        if (_scene.ConfirmationPanel.IsOpen)
            _scene.ConfirmationPanel.CancelButton.Click();
        Row.SetDefaultToggleFalse();
        AwaitActivationToggle();
    }

    public void PressOkActivateModeButton()
    {
        At(6);
        _reAskAfterEndQuestion = null;
        _maskOnOkActivateModeButton.Hide();
        _maskOnCancelActivateModeButton.Hide();
        _activateFirstModeToggleAttention.Hide();
        _activateModeBackground.Hide();
        _firstModeActiveBackground.Show();
        SetText(6);
        // The real OK is clicked before the speed-up button's frame and mask are shown, because
        // they take their place from that button as it is at that moment.
        _scene.ConfirmationPanel.OkButton.Click();
        _attentionAtAccelerateButtonPanelForActivateMode.Show();
        _accelerateButtonPanelForActivateMode.Show(PressBoostButtonAtFirstMode);
    }

    public void PressBoostButtonAtFirstMode()
    {
        At(7);
        _firstModeActiveBackground.Hide();
        _attentionAtAccelerateButtonPanelForActivateMode.Hide();
        _accelerateButtonPanelForActivateMode.Hide();
        _transparentCommonBackgroundObject.Show();
        SetText(7);
        Row.boostButton.Click();
        _attentionAt5MinBoostButton.Show();
        _mask5MinBoostButtonForActivateMode.Show(PressAtMask5MinBoostButtonToActivateMode);
    }

    public void PressAtMask5MinBoostButtonToActivateMode()
    {
        _mask5MinBoostButtonForActivateMode.Hide();
        _attentionAt5MinBoostButton.Hide();
        // This frame has been up since Step4, so it is hidden and faded in anew instead of merely
        // shown.
        _attentionAtInfectionRiskPanel.Restart();
        _attentionAtCoinsSectorProfitPanel.Show();
        SetText(8);
        FiveMinBoostButton?.Click();
        _scene.SectorPanel.UpdateInfectionRiskValue();
        NextOnceModeSettles(Step8);
    }

    /// <summary>
    /// The boosted measure's row finishes its switch on its next display tick: until then its toggle cannot be used,
    /// so the next button, which leads to that toggle, waits for it.
    /// </summary>
    private void NextOnceModeSettles(Action next)
    {
        HideNext();
        _afterModeSettles = next;
    }

    /// <summary>Every frame: a row that has finished its switch lets the waiting next button show.</summary>
    private void ShowNextOnceModeSettled()
    {
        // A missing row or a row without a measure counts as not settled, so the next button stays
        // hidden until a loaded measure reports IsInTransition as false.
        if (_afterModeSettles is not { } next || ModeRow?.LoadedMode is not { IsInTransition: false })
            return;
        // Cleared first, so the following frames do not offer the same step again.
        _afterModeSettles = null;
        Next(next);
    }

    private void Step8()
    {
        At(8);
        // Text numbers do not follow step numbers: step 8 shows text 9, step 10 text 12, and text
        // 7 serves both step 7 and step 11.
        SetText(9);
        HideNext();
        AwaitCancellationToggle();
    }

    private void AwaitCancellationToggle()
    {
        _diactivateFirstModeToggleAttention.Show();
        _diactivateFirstModeToggleButton.Show(PressDiactivateModeToggle);
    }

    public void PressDiactivateModeToggle()
    {
        At(9);
        _diactivateFirstModeToggleButton.Hide();
        ModePanel row = Row;
        row.ModeToggle.IsOn = false;
        _reAskAfterEndQuestion = row.ChangeToggleOfMode;
        _activateModeBackground.Show();
        _maskOnOkDiactivateModeButton.Show(PressOkDiactivateModeButton);
        _maskOnCancelDiactivateModeButton.Show(PressCancelDiactivateModeButton);
    }

    public void PressCancelDiactivateModeButton()
    {
        At(8);
        _reAskAfterEndQuestion = null;
        _maskOnOkDiactivateModeButton.Hide();
        _maskOnCancelDiactivateModeButton.Hide();
        _activateModeBackground.Hide();
        // Shown here because AwaitCancellationToggle, unlike AwaitActivationToggle, brings no
        // backdrop of its own.
        _firstModeActiveBackground.Show();
        if (_scene.ConfirmationPanel.IsOpen)
            _scene.ConfirmationPanel.CancelButton.Click();
        Row.SetDefaultToggleTrue();
        AwaitCancellationToggle();
    }

    public void PressOkDiactivateModeButton()
    {
        At(10);
        _reAskAfterEndQuestion = null;
        _maskOnOkDiactivateModeButton.Hide();
        _maskOnCancelDiactivateModeButton.Hide();
        _diactivateFirstModeToggleAttention.Hide();
        _activateModeBackground.Hide();
        _firstModeActiveBackground.Show();
        SetText(12);
        _scene.ConfirmationPanel.OkButton.Click();
        _attentionAtAccelerateButtonPanelForDiactivateMode.Show();
        _accelerateButtonPanelForDiactivateMode.Show(PressBoostButtonAtFirstModeForDiactivateMode);
    }

    public void PressBoostButtonAtFirstModeForDiactivateMode()
    {
        At(11);
        _firstModeActiveBackground.Hide();
        _attentionAtAccelerateButtonPanelForDiactivateMode.Hide();
        _accelerateButtonPanelForDiactivateMode.Hide();
        _transparentCommonBackgroundObject.Show();
        SetText(7);
        Row.boostButton.Click();
        _attentionAt5MinBoostButton.Show();
        _mask5MinBoostButtonForDiactivateMode.Show(PressAtMask5MinBoostButtonToDictivateMode);
    }

    public void PressAtMask5MinBoostButtonToDictivateMode()
    {
        _mask5MinBoostButtonForDiactivateMode.Hide();
        _attentionAt5MinBoostButton.Hide();
        _attentionAtInfectionRiskPanel.Restart();
        SetText(13);
        FiveMinBoostButton?.Click();
        NextOnceModeSettles(Step12);
        _scene.SectorPanel.UpdateInfectionRiskValue();
    }

    private void Step12()
    {
        At(12);
        // Both frames outlived their steps: the risk frame dates from step 4 and the profit frame
        // from the first boost.
        _attentionAtInfectionRiskPanel.Hide();
        _attentionAtCoinsSectorProfitPanel.Hide();
        SetText(10);
        _backlightPopulationTableObject.Show();
        Next(Step13);
    }

    private void Step13()
    {
        At(13);
        SetText(11);
        HideNext();
        _legendButtonAttention.Show();
        _maskLegendButton.Show(OpenIconsLegend);
    }

    public void OpenIconsLegend()
    {
        _backlightPopulationTableObject.Hide();
        _legendButtonAttention.Hide();
        _maskLegendButton.Hide();
        _scene.Layout.LegendButton.Click();
        SetText(14);
        // Left up on purpose for the text just set; this frame is still shown when Step14 takes
        // over.
        _saveButtonAttention.Show();
        Next(Step14);
    }
}
