using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

/// <summary>A window whose state the test sets.</summary>
public sealed class FakeWindow : IWindowSignals
{
    public bool IsMinimized { get; set; }

    public bool CloseRequested { get; set; }
}
