namespace Cordon.Game.Content;

/// <summary>The panels manager's three shared timing settings.</summary>
public sealed record PanelTimings
{
    /// <summary><c>_timeDelaySecondsBySecondsOfInformation</c>: refresh of minutes:seconds countdowns.</summary>
    public required float TimeDelaySecondsBySecondsOfInformation { get; init; }

    /// <summary><c>_timeDelaySecondsByMinutesOfInformation</c>: refresh of hours:minutes countdowns (an hour or more left).</summary>
    public required int TimeDelaySecondsByMinutesOfInformation { get; init; }

    /// <summary><c>_normForDeltaDoubleClickTime</c>: longest gap between two presses of a double press.</summary>
    public required float NormForDeltaDoubleClickTime { get; init; }
}
