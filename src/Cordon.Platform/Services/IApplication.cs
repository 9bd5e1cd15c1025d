namespace Cordon.Platform.Services;

/// <summary>What the application itself offers the game.</summary>
public interface IApplication
{
    /// <summary>The game's version string.</summary>
    string Version { get; }

    void Quit();
}
