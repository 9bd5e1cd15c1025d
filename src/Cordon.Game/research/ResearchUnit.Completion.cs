using Cordon.Game.Content;

namespace Cordon.Game.Research;

/// <summary>Completion of a research, online or in the background, and the research and sequences it opens.</summary>
public sealed partial class ResearchUnit
{
    /// <summary>Opens this research.</summary>
    public void GetAccesToThisResearch()
    {
        _isNextOpenResearch = true;
        Changed?.Invoke(this, ResearchUnitChange.Opened);
    }

    /// <summary>Opens the first follow-up research and, only when that one is set, the second.</summary>
    public void GetAccessToNextResearch()
    {
        if (bringAccessToResearchUnit1 == null)
            return;
        bringAccessToResearchUnit1.GetAccesToThisResearch();
        bringAccessToResearchUnit2?.GetAccesToThisResearch();
    }

    /// <summary>The completion of a research that puts a unit kind on sale: its shop tile is uncovered and it goes on sale.</summary>
    public void GetAccessToThisResearchedUnitAtStore()
    {
        if (_willOpenedAtStoreUnit == null)
            return;
        if (_willOpenedAtStoreUnit.IsIPM)
            _researchManager.ShopPanelProporties.ActivateResearchedIPMUnitAtShopPanel(_willOpenedAtStoreUnit.unitIndex);
        else
            _researchManager.ShopPanelProporties.ActivateResearchedMedicineUnitAtShopPanel(_willOpenedAtStoreUnit.unitIndex);
        _willOpenedAtStoreUnit.SetAvailableAtStore();
    }

    /// <summary>
    /// A check found the research done: it is researched for good. The effect and the notice come now, unless the
    /// background completion gave them already.
    /// </summary>
    private void ResearchDoneOnline()
    {
        _isAtProgress = false;
        _isNextOpenResearch = false;
        _isResearched = true;
        if (_itWasResearchedOffline)
        {
            _itWasResearchedOffline = false;
        }
        else
        {
            _thenResearchedF();
            _researchManager.PopUpWindowsManagerProp.AddMessageAtResearchesDoneRegistr(this);
        }
        Changed?.Invoke(this, ResearchUnitChange.Researched);
        OpenWhatFollows();
    }

    /// <summary>
    /// The background wait is over: effect and notice now, the switch to researched the next time the section is
    /// shown. The research is marked complete before its effect runs, so an effect that recomputes research times
    /// (a speed-up) leaves this one at zero and starts no second wait for it.
    /// </summary>
    private void ResearchDoneOffline()
    {
        _currenResearchTimeSec = 0;
        _itWasResearchedOffline = true;
        _thenResearchedF();
        _researchManager.PopUpWindowsManagerProp.AddMessageAtResearchesDoneRegistr(this);
        OpenWhatFollows();
        StopCheckOfflineProgressTime();
    }

    /// <summary>
    /// Inside a sequence the follow-up research open; the end of a vaccine sequence opens the next vaccine sequence (none
    /// after the last); the end of any other sequence opens the sequence it names.
    /// </summary>
    private void OpenWhatFollows()
    {
        ResearchSequence sequence = Sequence;
        if (sequence.ResearchUnitsList.Count != _researchIndexAtSequence + 1)
        {
            GetAccessToNextResearch();
        }
        else if (_researchType == RESEARCH_TYPE.VACCINE)
        {
            int next = sequence.ResearchSequenceIndex + 1;
            if (next < ContentCounts.VaccineSequences)
                _researchManager.ResearchsSequenceList[next].GetAccessToThisSequence();
        }
        else
        {
            _bringAccesToResearchsSequence?.GetAccessToThisSequence();
        }
    }
}
