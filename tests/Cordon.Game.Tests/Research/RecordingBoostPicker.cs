using Cordon.Game.Research;
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Research;

/// <summary>A boost picker that records what it is opened for and how often it is closed; it offers boosts once told to.</summary>
internal sealed class RecordingBoostPicker : ICommonBoostsPanel
{
    public bool OffersBoosts { get; set; }

    public List<ResearchUnit> OpenedForResearch { get; } = [];

    public int Closes { get; set; }

    public void OpenPanel(Cordon.Game.Measures.ModePanel modePanel)
    {
    }

    public void OpenPanel(ResearchUnit researchUnit) => OpenedForResearch.Add(researchUnit);

    public bool IsOpenFor(Cordon.Game.Measures.ModePanel modePanel) => false;

    public void ClosePanel() => Closes++;
}
