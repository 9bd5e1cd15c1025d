namespace Cordon.Platform.Services;

/// <summary>
/// The machine's own clock: the local date and time the player's system shows. The game never trusts it as its
/// clock; it only tells whether a time from elsewhere is plausible.
/// </summary>
public interface IWallClock
{
    /// <summary>The local date and time now, without time zone.</summary>
    DateTime Now { get; }
}
