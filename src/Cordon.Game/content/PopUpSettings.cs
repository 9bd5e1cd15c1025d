namespace Cordon.Game.Content;

/// <summary>The pop-up notices manager's settings.</summary>
public sealed record PopUpSettings
{
    public required FadeTimings Fade { get; init; }

    /// <summary><c>_delayBeforeShowNextMessageAtPopUpWindow</c>: pause between two notices of one kind.</summary>
    public required float DelayBeforeShowNextMessageAtPopUpWindow { get; init; }

    /// <summary>Notice windows in the pool: three or four.</summary>
    public required int WindowCount { get; init; }
}
