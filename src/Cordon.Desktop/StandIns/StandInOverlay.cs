using Cordon.Platform.Ui;

namespace Cordon.Desktop.StandIns;

/// <summary>
/// The host's own layer over the game, for the local stand-ins of the store and the advert service: their
/// windows are nodes of this tree, drawn over the scene, and while one shows it takes every press (the game under
/// it sees none). The stand-ins' callbacks wait here and are delivered between frames, as a real service's are:
/// never inside the call that caused them.
/// </summary>
public sealed class StandInOverlay
{
    private readonly Queue<Action> _callbacks = new();

    public UiRoot Ui { get; } = new("StandIns");

    /// <summary>A stand-in window shows: it takes the input and is drawn over the scene.</summary>
    public bool IsCovering
    {
        get
        {
            foreach (Node child in Ui.Root.Children)
                if (child.Active)
                    return true;
            return false;
        }
    }

    public int PendingCallbacks => _callbacks.Count;

    public void Post(Action callback) => _callbacks.Enqueue(callback ?? throw new ArgumentNullException(nameof(callback)));

    /// <summary>
    /// Between two frames: delivers the callbacks that were waiting when the frame ended. What they post in turn
    /// waits for the next frame.
    /// </summary>
    public int DeliverPending()
    {
        int count = _callbacks.Count;
        for (int i = 0; i < count; i++)
            _callbacks.Dequeue()();
        return count;
    }
}
