using Cordon.Platform.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Stands in for the loading scene in a headless game: the main scene goes back to it on a replay, a return from
/// the background or a failed start, and the host then decides when the main scene starts again.
/// </summary>
public sealed class HeadlessLoadingScene : IScene
{
    public int Index => 0;

    public UiRoot Ui { get; } = new();

    public void Start()
    {
    }

    public void Unload()
    {
    }
}
