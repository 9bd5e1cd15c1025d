namespace Cordon.Platform.Services;

/// <summary>How a shown advert ended. Only <see cref="Completed"/> earns the reward; <see cref="Skipped"/> is the player's choice.</summary>
public enum AdvertShowCompletionState
{
    Skipped = 0,
    Completed = 1,
    Unknown = 2,
}
