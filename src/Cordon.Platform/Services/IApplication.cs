namespace Cordon.Platform.Services;

/// <summary>What the application itself offers the game.</summary>
public interface IApplication
{
    /// <summary>The game's version string.</summary>
    string Version { get; }

    /// <summary>The platform's name for messages ("Linux", "Windows", "macOS").</summary>
    string Platform { get; }

    /// <summary>Holds the screen in landscape; nothing to do on a desktop.</summary>
    void FixLandscapeOrientation();

    void Quit();
}
