/*
 * Records each URL in call order instead of opening it.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

public sealed class FakeLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
