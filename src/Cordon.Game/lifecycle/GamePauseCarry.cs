namespace Cordon.Game.Lifecycle;

/// <summary>
/// Outlives every load of the main scene in one run of the game: a game paused when it went to the background is
/// rebuilt from its files on return, and comes back paused.
/// </summary>
public sealed class GamePauseCarry
{
    private bool _pausedWhenLeft;

    /// <summary>The game goes to the background, paused or not.</summary>
    public void Leaving(bool paused) => _pausedWhenLeft = paused;

    /// <summary>The game came back without being rebuilt: nothing is carried.</summary>
    public void Clear() => _pausedWhenLeft = false;

    /// <summary>Whether the scene now starting should start paused; asked once.</summary>
    public bool TakePausedWhenLeft()
    {
        bool paused = _pausedWhenLeft;
        _pausedWhenLeft = false;
        return paused;
    }
}
