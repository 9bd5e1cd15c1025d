namespace Cordon.Game.Content;

/// <summary>The loading scene's two settings (both off in a shipped game; on only for testing).</summary>
public sealed record LoadingSceneSettings
{
    /// <summary><c>_defaultOfGame</c>: always begin a new game.</summary>
    public required bool DefaultOfGame { get; init; }

    /// <summary><c>_isFirstStartApplication</c>: treat every launch as the very first one.</summary>
    public required bool IsFirstStartApplication { get; init; }
}
