using Cordon.Platform.Ui;

namespace Cordon.Platform.Scenes;

/// <summary>A built scene: its interface tree, its start (once every object exists) and its end.</summary>
public interface IScene
{
    int Index { get; }

    UiRoot Ui { get; }

    /// <summary>Runs when the scene becomes the active one, after all its objects exist.</summary>
    void Start();

    /// <summary>Called when the scene is discarded: stop its routines and let go of its objects.</summary>
    void Unload();
}
