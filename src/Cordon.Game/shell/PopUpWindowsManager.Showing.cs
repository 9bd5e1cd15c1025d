using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Shell;

// Showing a kind's next notice, closing it, and the pause before the next one.
public sealed partial class PopUpWindowsManager
{
    private const string ShowNextCall = "ShowNextMessage";

    /// <summary>
    /// Closes the kind's notice at once and moves its register on: the window turns transparent, the notice shown
    /// leaves the register, and the next one follows after the pause, or, with none left, the kind lets its window
    /// go and is idle again.
    /// </summary>
    public void ClosePopUpWindow(POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        int index = PopUpWindowIndexOf(kind);
        if (index < _popUpWindowsList.Count)
            _popUpWindowsList[index].QuickClosePanel();
        RemoveFirstMessage(kind);

        // One pause per kind: a second close during the pause restarts it instead of showing twice.
        _scheduler.CancelInvoke(this, ShowNextCall + kind);
        if (RegistrCount(kind) > 0)
        {
            _scheduler.Invoke(this, ShowNextCall + kind, () => ShowNextMessage(kind), _delayBeforeShowNextMessageAtPopUpWindow);
            return;
        }
        EndMessages(kind);
    }

    /// <summary>The kind has shown its last notice: it lets its window go, hidden, and is idle.</summary>
    private void EndMessages(POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        int index = PopUpWindowIndexOf(kind);
        if (index < _popUpWindowsList.Count)
        {
            _popUpWindowsList[index].IsBusy = false;
            _popUpWindowsList[index].DiactivatePanel();
        }
        SetShowMessages(kind, false);
        SetPopUpWindowIndex(kind, NoWindow);
    }

    /// <summary>
    /// Shows the first entry of the kind's register: in the lowest free window when that is lower than the kind's
    /// own (window 0 is kept once held), filled for the kind, with its buttons bound anew, fading in.
    /// </summary>
    private void ShowNextMessage(POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        // The register was emptied during the pause: nothing is left to show.
        if (RegistrCount(kind) == 0)
        {
            EndMessages(kind);
            return;
        }
        int index = PopUpWindowIndexOf(kind);
        if (index != 0)
        {
            int free = _popUpWindowsList.FindIndex(w => !w.IsBusy);
            if (free >= 0 && free < index)
            {
                if (index < _popUpWindowsList.Count)
                {
                    _popUpWindowsList[index].IsBusy = false;
                    _popUpWindowsList[index].DiactivatePanel();
                }
                _popUpWindowsList[free].IsBusy = true;
                index = free;
                SetPopUpWindowIndex(kind, index);
            }
        }
        // No window (they are not loaded): the kind stays idle and its notices wait in the register.
        if (index >= _popUpWindowsList.Count)
        {
            SetShowMessages(kind, false);
            return;
        }

        PopUpWindow window = _popUpWindowsList[index];
        switch (kind)
        {
            case POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE:
                IPopUpResearchUnit researchUnit = _researchesDoneMessagesRegistr[0];
                window.ResearcheDoneMessage(researchUnit.Name);
                BindButtons(window, kind,
                    ClearResearchesDoneMessagesRegistr,
                    () =>
                    {
                        Links.OpenResearchPanel();
                        Links.OpenPanelAccordingCommonResearchPanelsIndices(researchUnit.BoundToCommonResearchPanelIndex);
                    });
                break;
            case POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER:
                window.DayCounterMessage(_currentGameDayCounterMessagesRegistr[0]);
                BindButtons(window, kind, ClearDayCounterMessagesRegistr, () => Links.OpenTotalGameInfoPanel());
                break;
            default:
                Sector sector = _sectorsInfectionMessagesRegistr[0];
                window.StartInfectionAtSectorMessage(sector, _sectorsInfectionMessagesIndexRegistr[0], _sectorsInfectionMessagesDetailRegistr[0]);
                BindButtons(window, kind,
                    ClearStartInfectionAtSectorMessagesRegistr,
                    () =>
                    {
                        Links.CloseAllOpenedPanels();
                        sector.OpenSector();
                    });
                break;
        }
        window.ShowMessage();
    }

    /// <summary>
    /// Close closes the notice. Follow empties the kind's register first, so the close that comes next frees the
    /// window and every waiting notice of the kind is dropped; then it opens what the notice is about and clicks.
    /// </summary>
    private void BindButtons(PopUpWindow window, POP_UP_WINDOW_MESSAGE_TYPE kind, Action clearRegistr, Action open)
    {
        window.CloseButton.OnClick.Clear();
        window.CloseButton.OnClick.Add(() => ClosePopUpWindow(kind));

        window.FollowButton.OnClick.Clear();
        window.FollowButton.OnClick.Add(clearRegistr);
        window.FollowButton.OnClick.Add(() => ClosePopUpWindow(kind));
        window.FollowButton.OnClick.Add(open);
        window.FollowButton.OnClick.Add(() => Links.ClickButtonSound());
    }

    private void RemoveFirstMessage(POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        switch (kind)
        {
            case POP_UP_WINDOW_MESSAGE_TYPE.RESEARCH_DONE:
                RemoveFirst(_researchesDoneMessagesRegistr);
                break;
            case POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER:
                RemoveFirst(_currentGameDayCounterMessagesRegistr);
                break;
            default:
                RemoveFirst(_sectorsInfectionMessagesRegistr);
                RemoveFirst(_sectorsInfectionMessagesIndexRegistr);
                RemoveFirst(_sectorsInfectionMessagesDetailRegistr);
                break;
        }
    }

    private static void RemoveFirst<T>(List<T> registr)
    {
        if (registr.Count > 0)
            registr.RemoveAt(0);
    }
}
