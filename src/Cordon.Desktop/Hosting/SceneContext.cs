using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;

namespace Cordon.Desktop.Hosting;

/// <summary>Everything a scene builder may use: the clock and scheduler, the scene manager, the services and the Escape key.</summary>
public sealed class SceneContext
{
    public SceneContext(Scheduler scheduler, SceneManager scenes, SceneServices services, EscapeKey escape)
    {
        Scheduler = scheduler;
        Scenes = scenes;
        Services = services;
        Escape = escape;
    }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public SceneServices Services { get; }

    public EscapeKey Escape { get; }
}
