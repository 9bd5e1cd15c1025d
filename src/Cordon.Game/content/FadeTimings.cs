namespace Cordon.Game.Content;

/// <summary>A fade-in, stay and fade-out of a notice or hint window. Opacity runs from 0 to 1.</summary>
public sealed record FadeTimings
{
    /// <summary><c>_showMessageTimeSeconds</c> (<c>_currentShowMessageTimeSeconds</c> for hints): stay at full opacity before fading out.</summary>
    public required float ShowMessageTimeSeconds { get; init; }

    /// <summary><c>_increasingPanelAlphaSpeed</c>: seconds between two fade-in steps.</summary>
    public required float IncreasingPanelAlphaSpeed { get; init; }

    /// <summary><c>_decreasingPanelAlphaSpeed</c>: seconds between two fade-out steps.</summary>
    public required float DecreasingPanelAlphaSpeed { get; init; }

    /// <summary><c>_increasingPanelAlphaDegree</c>: opacity added per fade-in step.</summary>
    public required float IncreasingPanelAlphaDegree { get; init; }

    /// <summary><c>_decreasePaneAlphaDegree</c>: opacity removed per fade-out step.</summary>
    public required float DecreasePanelAlphaDegree { get; init; }
}
