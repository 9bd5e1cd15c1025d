namespace Cordon.Platform.Services;

public interface IWebRequest
{
    string Url { get; }

    bool IsDone { get; }

    /// <summary>Null when the request succeeded (or is not done yet); any transport or HTTP failure otherwise.</summary>
    string? Error { get; }

    /// <summary>The reply's text once done without error; empty before and after a failure.</summary>
    string Text { get; }

    /// <summary>Blocks until done (the text tables are read this way, at scene start only).</summary>
    void WaitUntilDone();
}
