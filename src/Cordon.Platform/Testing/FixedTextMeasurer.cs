using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Platform.Testing;

/// <summary>A measurer with a fixed advance: each character is 0.55 × the font size wide, each line one font size tall.</summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float Advance = 0.55f;

    public Vec2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
            return new Vec2(0, fontSize);
        int widest = 0, lines = 0;
        foreach (var line in text.Split('\n'))
        {
            widest = Math.Max(widest, line.Length);
            lines++;
        }
        return new Vec2(widest * fontSize * Advance, lines * fontSize);
    }
}
