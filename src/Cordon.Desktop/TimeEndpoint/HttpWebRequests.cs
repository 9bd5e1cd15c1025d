using System.Net;
using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// GET requests over HTTPS. Plain HTTP is refused, except to this machine's loopback address when the owner allows
/// it (a local test server); redirects are not followed, so a reply always comes from the address asked for.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    /// <summary>A server that does not answer within this time counts as failed.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    // The time endpoint answers a few dozen bytes; anything much larger is not its reply.
    private const int MaxReplyBytes = 64 * 1024;

    private readonly HttpClient _client;
    private readonly bool _allowPlainHttpOnLoopback;

    public HttpWebRequests(bool allowPlainHttpOnLoopback = false)
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = true };
        _client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxReplyBytes };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("Cordon");
        _allowPlainHttpOnLoopback = allowPlainHttpOnLoopback;
    }

    public IWebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return WebReply.Failure(url, $"\"{url}\" is not a valid address");
        if (Refusal(uri) is { } refusal)
            return WebReply.Failure(url, refusal);
        return new TaskWebRequest(url, Fetch(url, uri));
    }

    public void Dispose() => _client.Dispose();

    private string? Refusal(Uri uri)
    {
        if (uri.Scheme == Uri.UriSchemeHttps)
            return null;
        if (uri.Scheme == Uri.UriSchemeHttp && _allowPlainHttpOnLoopback && uri.IsLoopback)
            return null;
        return uri.Scheme == Uri.UriSchemeHttp
            ? $"plain HTTP is refused for {uri.Host}: the address must use https"
            : $"the scheme \"{uri.Scheme}\" is not supported: the address must use https";
    }

    private async Task<WebReply> Fetch(string url, Uri uri)
    {
        try
        {
            using HttpResponseMessage response = await _client.GetAsync(uri).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
                return WebReply.Failure(url, $"{uri.Host} answered HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return WebReply.Success(url, text);
        }
        catch (TaskCanceledException)
        {
            return WebReply.Failure(url, $"{uri.Host} did not answer within {Timeout.TotalSeconds:0} seconds");
        }
        catch (HttpRequestException e)
        {
            return WebReply.Failure(url, $"{uri.Host} could not be reached: {e.Message}");
        }
    }
}
