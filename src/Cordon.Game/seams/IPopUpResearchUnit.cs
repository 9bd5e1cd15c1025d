namespace Cordon.Game.Seams;

/// <summary>What a research-done notice needs of the research it announces.</summary>
public interface IPopUpResearchUnit
{
    /// <summary>The research's name in the loaded language.</summary>
    string Name { get; }

    /// <summary>The section of the research window that holds the research's tile: following the notice opens it.</summary>
    int BoundToCommonResearchPanelIndex { get; }
}
