namespace Cordon.Game.Content;

/// <summary>The feedback prompt's settings (the store page address is a platform setting).</summary>
public sealed record FeedbackSettings
{
    /// <summary><c>_holdTimeToFirstStartFeedbackPanel</c>: seconds from the main scene's start to the timed prompt.</summary>
    public required float HoldTimeToFirstStartFeedbackPanel { get; init; }

    /// <summary><c>_periodicLaunchNumberWhileNotSetFeedBack</c>.</summary>
    public required int PeriodicLaunchNumberWhileNotSetFeedBack { get; init; }
}
