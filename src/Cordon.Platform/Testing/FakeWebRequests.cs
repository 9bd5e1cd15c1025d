using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>
/// Web requests answered by URL from a table. Each URL has a queue of answers: the next request takes the next
/// one, and the last one stays for every later request. A URL with no answers fails with "404 Not Found".
/// With <see cref="Deferred"/> set, requests stay pending until <see cref="CompleteAll"/>.
/// </summary>
public sealed class FakeWebRequests : IWebRequests
{
    private readonly Dictionary<string, List<Func<string, WebReply>>> _answers = new(StringComparer.Ordinal);
    private readonly List<Pending> _pending = [];

    /// <summary>Every URL requested, in order.</summary>
    public List<string> Requested { get; } = [];

    /// <summary>Requests stay not done until <see cref="CompleteAll"/> (to test code that waits for them).</summary>
    public bool Deferred { get; set; }

    public FakeWebRequests Answer(string url, string text) => Add(url, u => WebReply.Success(u, text));

    public FakeWebRequests Fail(string url, string error = "Cannot connect to destination host") => Add(url, u => WebReply.Failure(u, error));

    /// <summary>Answers every request of the URL from a function (the time endpoint reading a clock).</summary>
    public FakeWebRequests AnswerWith(string url, Func<string> text) => Add(url, u => WebReply.Success(u, text()));

    /// <summary>Forgets the answers of a URL.</summary>
    public void Reset(string url) => _answers.Remove(url);

    public IWebRequest Get(string url)
    {
        Requested.Add(url);
        WebReply reply;
        if (_answers.TryGetValue(url, out var queue) && queue.Count > 0)
        {
            Func<string, WebReply> answer = queue[0];
            if (queue.Count > 1)
                queue.RemoveAt(0);
            reply = answer(url);
        }
        else
        {
            reply = WebReply.Failure(url, "HTTP/1.1 404 Not Found");
        }
        if (!Deferred)
            return reply;
        var pending = new Pending(reply);
        _pending.Add(pending);
        return pending;
    }

    /// <summary>Finishes every pending request.</summary>
    public void CompleteAll()
    {
        foreach (var p in _pending)
            p.IsDone = true;
        _pending.Clear();
    }

    private FakeWebRequests Add(string url, Func<string, WebReply> answer)
    {
        if (!_answers.TryGetValue(url, out var queue))
            _answers[url] = queue = [];
        queue.Add(answer);
        return this;
    }

    private sealed class Pending(WebReply reply) : IWebRequest
    {
        public string Url => reply.Url;

        public bool IsDone { get; set; }

        public string? Error => IsDone ? reply.Error : null;

        public string Text => IsDone ? reply.Text : "";

        public void WaitUntilDone() => IsDone = true;
    }
}
