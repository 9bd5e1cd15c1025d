namespace Cordon.Desktop.TimeEndpoint;

/// <summary>How a request ended: the reply text, or the reason it failed.</summary>
internal readonly record struct WebReply(string? Error, string Text)
{
    public static WebReply Succeeded(string text) => new(null, text);

    public static WebReply Failed(string error) => new(error, "");
}
