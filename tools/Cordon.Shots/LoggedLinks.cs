using Cordon.Platform.Services;

namespace Cordon.Shots;

/// <summary>Links are written to the log instead of opening a browser in the middle of a run.</summary>
public sealed class LoggedLinks(ILog log) : ILinkOpener
{
    public void Open(string url) => log.Info($"(would open {url})");
}
