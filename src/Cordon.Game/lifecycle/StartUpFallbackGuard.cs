namespace Cordon.Game.Lifecycle;

/// <summary>
/// Remembers, across loads of the main scene within one run of the application, how the last failed starts were
/// handled. A failed start falls back to the player's saved copies; if the start from those copies fails again,
/// the copies are broken too, and falling back once more would loop for ever: a new game is started instead.
/// If even a new game cannot start, the game stops trying. The host keeps one guard for the whole run.
/// </summary>
public sealed class StartUpFallbackGuard
{
    public StartUpFallbackStep LastStep { get; private set; } = StartUpFallbackStep.None;

    /// <summary>Decides what a failed start does next, and records it.</summary>
    public StartUpFallbackStep NextStepAfterFailure()
    {
        LastStep = LastStep switch
        {
            StartUpFallbackStep.None => StartUpFallbackStep.RestorePlayerCopies,
            StartUpFallbackStep.RestorePlayerCopies => StartUpFallbackStep.StartNewGame,
            _ => StartUpFallbackStep.GiveUp,
        };
        return LastStep;
    }

    /// <summary>A start went through: the next failure begins with the player's copies again.</summary>
    public void StartSucceeded() => LastStep = StartUpFallbackStep.None;
}
