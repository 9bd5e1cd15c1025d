namespace Cordon.Platform.Services;

/// <summary>A request that is finished from the start: a reply or an error.</summary>
public sealed class WebReply : IWebRequest
{
    private WebReply(string url, string text, string? error)
    {
        Url = url;
        Text = text;
        Error = error;
    }

    public static WebReply Success(string url, string text) => new(url, text, null);

    public static WebReply Failure(string url, string error) => new(url, "", error);

    public string Url { get; }

    public bool IsDone => true;

    public string? Error { get; }

    public string Text { get; }

    public void WaitUntilDone() { }
}
