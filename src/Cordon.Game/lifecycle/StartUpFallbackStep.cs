namespace Cordon.Game.Lifecycle;

/// <summary>What the game manager does after a failed start of the main scene.</summary>
public enum StartUpFallbackStep
{
    /// <summary>No start has failed since the last good one.</summary>
    None,

    /// <summary>The player's copies replace the automatic files and the loading scene is loaded again.</summary>
    RestorePlayerCopies,

    /// <summary>The start from the player's copies failed too: the next start sets up a new game.</summary>
    StartNewGame,

    /// <summary>Even a new game failed to start: the error is logged and nothing is reloaded.</summary>
    GiveUp,
}
