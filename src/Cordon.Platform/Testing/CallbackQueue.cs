namespace Cordon.Platform.Testing;

/// <summary>
/// Service callbacks waiting to be delivered. Real services call back between frames, never inside the call
/// that caused them; the fakes keep that order unless told to deliver at once.
/// </summary>
internal sealed class CallbackQueue
{
    private readonly Queue<Action> _queue = new();

    public bool DeliverAtOnce { get; set; }

    public int Count => _queue.Count;

    public void Post(Action callback)
    {
        if (DeliverAtOnce)
            callback();
        else
            _queue.Enqueue(callback);
    }

    /// <summary>Delivers everything waiting, also what the callbacks post in turn; returns how many ran.</summary>
    public int DeliverAll()
    {
        int n = 0;
        while (_queue.TryDequeue(out var callback))
        {
            callback();
            n++;
        }
        return n;
    }
}
