using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// A request running in the background. The game's main thread polls <see cref="IsDone"/> from a routine, so the
/// frame loop never waits on the network. Whatever happens to the task, the game only ever sees an error text.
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

    public string? Error => !IsDone ? null
        : _reply.IsCompletedSuccessfully ? _reply.Result.Error
        : $"the request failed: {_reply.Exception?.GetBaseException().Message ?? "cancelled"}";

    public string Text => IsDone && _reply.IsCompletedSuccessfully ? _reply.Result.Text : "";

    public void WaitUntilDone() => ((IAsyncResult)_reply).AsyncWaitHandle.WaitOne();
}
