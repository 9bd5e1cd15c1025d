using Cordon.Platform.Services;

namespace Cordon.Platform.Scenes;

/// <summary>The application as the game sees it, quitting through the scene manager (so the active scene hears it and the host closes the window).</summary>
public sealed class SceneApplication(SceneManager scenes, string version, string platform) : IApplication
{
    public string Version { get; } = version;

    public string Platform { get; } = platform;

    /// <summary>A desktop window has no orientation to fix.</summary>
    public void FixLandscapeOrientation() { }

    public void Quit() => scenes.Quit();
}
