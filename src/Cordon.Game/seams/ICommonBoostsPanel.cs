using Cordon.Game.Measures;
using Cordon.Game.Research;

namespace Cordon.Game.Seams;

/// <summary>The boost picker, as the measure rows and the research tiles open it for a running transition or research.</summary>
public interface ICommonBoostsPanel
{
    /// <summary>Boosts can be used: a running research that may be sped up shows a boost button instead of its time plate.</summary>
    bool OffersBoosts { get; }

    /// <summary>Opens the picker for the running transition of <paramref name="modePanel"/>'s mode.</summary>
    void OpenPanel(ModePanel modePanel);

    /// <summary>Opens the picker for a running research.</summary>
    void OpenPanel(ResearchUnit researchUnit);

    /// <summary>The picker is open for the running transition of <paramref name="modePanel"/>'s mode.</summary>
    bool IsOpenFor(ModePanel modePanel);

    /// <summary>Closes the picker: the research it was open for has completed, or the window closes.</summary>
    void ClosePanel();
}
