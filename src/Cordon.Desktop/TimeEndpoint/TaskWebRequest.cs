using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// A request running in the background. The game's main thread polls <see cref="IsDone"/> from a routine, so the
/// frame loop never waits on the network; the task never faults, every failure ends as an error text.
/// </summary>
internal sealed class TaskWebRequest : IWebRequest
{
    private readonly Task<WebReply> _reply;

    public TaskWebRequest(string url, Task<WebReply> reply)
    {
        Url = url;
        _reply = reply;
    }

    public string Url { get; }

    public bool IsDone => _reply.IsCompleted;

    public string? Error => IsDone ? _reply.Result.Error : null;

    public string Text => IsDone ? _reply.Result.Text : "";

    public void WaitUntilDone() => _reply.GetAwaiter().GetResult();
}
