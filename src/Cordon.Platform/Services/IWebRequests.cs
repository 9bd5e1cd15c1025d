namespace Cordon.Platform.Services;

/// <summary>GET requests: the streaming assets and the time server are both read through it.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET of <paramref name="url"/>; the request reports done, an error or the reply text.</summary>
    IWebRequest Get(string url);
}

public interface IWebRequest
{
    bool IsDone { get; }

    /// <summary>Null when the request succeeded.</summary>
    string? Error { get; }

    /// <summary>The reply's text once done without error.</summary>
    string Text { get; }

    /// <summary>Blocks until done (the text tables are read this way, at scene start only).</summary>
    void WaitUntilDone();
}
