using System.Runtime.CompilerServices;
using Cordon.Platform.Scenes;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The Escape key belongs to the game, not the window (it does not close it). A scene builder binds the scene's
/// handler; a press goes to the handler of the scene that is active at that moment, and to <see cref="Pressed"/>.
/// A scene that is let go drops its binding with it.
/// </summary>
public sealed class EscapeKey
{
    private readonly ConditionalWeakTable<IScene, Action> _handlers = [];

    /// <summary>Raised on every press, whichever scene is active.</summary>
    public event Action? Pressed;

    public void Bind(IScene scene, Action handler) => _handlers.AddOrUpdate(scene, handler);

    public void Raise(IScene? active)
    {
        Pressed?.Invoke();
        if (active != null && _handlers.TryGetValue(active, out var handler))
            handler();
    }
}
