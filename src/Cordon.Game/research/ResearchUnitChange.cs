namespace Cordon.Game.Research;

/// <summary>What changed in a research, as its tile hears it.</summary>
public enum ResearchUnitChange
{
    /// <summary>The research was opened: it may be started.</summary>
    Opened,

    /// <summary>Its time changed: what is left of a running research, or the whole time of one not started.</summary>
    Time,

    /// <summary>A boost took time off: below an hour left, the tile's refresh goes back to its short delay.</summary>
    Boosted,

    /// <summary>It is researched for good.</summary>
    Researched,
}
