using Cordon.Platform.Ui;

namespace Cordon.Platform.Scenes;

/// <summary>A built scene: its interface tree, its start (once every object exists) and its end.</summary>
public interface IScene
{
    int Index { get; }

    UiRoot Ui { get; }

    /// <summary>Runs when the scene becomes the active one, after all its objects exist.</summary>
    void Start();

    /// <summary>
    /// Called when the scene is discarded, before its scheduled items are stopped: let go of its objects.
    /// (The scene manager stops every routine and delayed call created while the scene was built or active.)
    /// </summary>
    void Unload();

    /// <summary>The application went to the background (true) or came back (false). Only the active scene hears it.</summary>
    void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit. Only the active scene hears it.</summary>
    void OnApplicationQuit() { }
}
