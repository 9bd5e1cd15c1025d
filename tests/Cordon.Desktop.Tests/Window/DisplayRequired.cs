using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Window;

/// <summary>Window tests need a display; without one they fail at once with what to install, instead of hanging.</summary>
public static class DisplayRequired
{
    public static void Check()
    {
        if (Display.Missing() is { } why)
            Assert.Fail($"{why}. Install Xvfb (apt-get install xvfb): the window tests then start a virtual display of their own");
    }
}
