namespace Cordon.Game.Content;

/// <summary>The tutorial's hint-window timing and the objects its script walks through.</summary>
public sealed record TutorialSettings
{
    /// <summary>Hint and welcome window fades (<c>Hints</c> timing values).</summary>
    public required FadeTimings Fade { get; init; }

    /// <summary><c>_sectorU</c>: the sector the tutorial opens.</summary>
    public required int SectorIndex { get; init; }

    /// <summary><c>_remoteWorkModePanel</c>: the mode switched on and off (its row is the first of the list).</summary>
    public required int ModeIndex { get; init; }

    /// <summary><c>_fiveMinBoostButton</c>: the boost used twice (on the activation and on the cancellation).</summary>
    public required int BoostIndex { get; init; }

    /// <summary><c>_faceMask1Panel</c>: the common-storage unit delivered to the sector.</summary>
    public required int UnitIndex { get; init; }

    /// <summary><c>_vaccineFirstPhaseResearchUnit</c>: the research started.</summary>
    public required int ResearchIndex { get; init; }
}
