using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// One run of the game without a window: the scheduler (its clock), the scene manager over the catalog and the
/// context scene builders receive. The host drives it from the frame loop; the screenshot tool and tests by hand.
/// </summary>
public sealed class GameSession
{
    public GameSession(SceneServices services, SceneCatalog catalog)
    {
        Scheduler = new Scheduler();
        Scenes = new SceneManager(Scheduler, index => catalog.Build(index, Context!));
        Context = new SceneContext(Scheduler, Scenes, services);
    }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public SceneContext Context { get; }

    public IScene? ActiveScene => Scenes.Active;
}
