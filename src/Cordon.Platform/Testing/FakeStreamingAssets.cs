using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>Streaming assets addressed under a made-up base URL, to be answered by <see cref="FakeWebRequests"/>.</summary>
public sealed class FakeStreamingAssets(string baseUrl = "streaming-assets:///") : IStreamingAssets
{
    public string UrlOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || relativePath.StartsWith('/') || relativePath.Split('/', '\\').Any(p => p is "" or "." or ".."))
            throw new ArgumentException($"'{relativePath}' is not a path inside the streaming assets", nameof(relativePath));
        return baseUrl + relativePath;
    }
}
