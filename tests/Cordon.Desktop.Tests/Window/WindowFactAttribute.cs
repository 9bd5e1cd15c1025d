namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// A test that opens a window: it runs on a display, or on a virtual one that <see cref="VirtualDisplay"/> starts,
/// and is skipped with an install hint where neither can be had (or where a program it names is missing).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] tools) => Skip = ToolsOnPath.SkipReason(tools)!;
}
