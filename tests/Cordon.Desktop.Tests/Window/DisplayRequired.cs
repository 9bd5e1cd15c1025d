using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Window;

/// <summary>Window tests need a display; without one they fail at once with the command to use, instead of hanging.</summary>
public static class DisplayRequired
{
    public static void Check()
    {
        if (Display.Missing() is { } why)
            Assert.Fail($"{why}. The window tests run under a virtual display: xvfb-run -a dotnet test");
    }
}
