using Cordon.Desktop.Rendering.Text;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>A monospaced font for layout tests: every glyph (the codepoint itself) advances half the font size, bold a bit more.</summary>
public sealed class FixedMetrics : IGlyphMetrics
{
    public int IndexOf(int codepoint) => codepoint;

    public float Advance(int glyph, bool bold) => bold ? 0.6f : 0.5f;
}
