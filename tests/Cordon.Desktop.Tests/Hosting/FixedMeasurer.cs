using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Hosting;

/// <summary>Text as wide as half its size a character: enough for layouts that fit or wrap without a font.</summary>
internal sealed class FixedMeasurer : ITextMeasurer
{
    public Vec2 Measure(string text, float fontSize) => new(text.Length * fontSize / 2, fontSize);
}
