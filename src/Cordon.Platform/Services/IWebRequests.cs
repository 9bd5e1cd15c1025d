namespace Cordon.Platform.Services;

/// <summary>GET requests: the streaming assets and the time server are both read through it.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET of <paramref name="url"/>; the request reports done, an error or the reply text. It never throws: a bad address is an error of the request.</summary>
    IWebRequest Get(string url);
}
