namespace Cordon.Game.Persistence;

/// <summary>One research unit of a sequence.</summary>
public sealed class ResearchUnitSave
{
    /// <summary>The unit is the next one that may be started in its chain.</summary>
    public bool _isNextOpenResearch;
    public bool _isResearched;
    public bool _isAtProgress;

    /// <summary>Seconds of research still to run; only meaningful while the research runs.</summary>
    public double _currenResearchTimeSec;

    /// <summary>The research finished in the background; the switch to researched follows when its section is next shown.</summary>
    public bool _itWasResearchedOffline;
}
