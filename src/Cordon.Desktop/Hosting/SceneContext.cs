using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;

namespace Cordon.Desktop.Hosting;

/// <summary>Everything a scene builder may use: the clock and scheduler, the scene manager and the services.</summary>
public sealed class SceneContext
{
    public SceneContext(Scheduler scheduler, SceneManager scenes, SceneServices services)
    {
        Scheduler = scheduler;
        Scenes = scenes;
        Services = services;
    }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public SceneServices Services { get; }
}
