/*
 * Stands in for the application in tests: version and platform are settable, while quitting and
 * fixing the orientation only raise counters.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

public sealed class FakeApplication : IApplication
{
    public string Version { get; set; } = "1.0";

    public string Platform { get; set; } = "Linux";

    public int QuitCount { get; private set; }

    public int OrientationFixes { get; private set; }

    public void FixLandscapeOrientation() => OrientationFixes++;

    public void Quit() => QuitCount++;
}
