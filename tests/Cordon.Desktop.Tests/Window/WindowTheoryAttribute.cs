namespace Cordon.Desktop.Tests.Window;

/// <summary>A table of cases that each open a window; run and skipped as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(params string[] tools) => Skip = ToolsOnPath.SkipReason(tools)!;
}
