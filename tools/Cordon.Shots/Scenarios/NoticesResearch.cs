using Cordon.Game.Seams;

namespace Cordon.Shots.Scenarios;

/// <summary>A completed research as its notice sees it.</summary>
internal sealed class NoticesResearch(string name, int section) : IPopUpResearchUnit
{
    public string Name => name;

    public int BoundToCommonResearchPanelIndex => section;
}
