using Cordon.Platform.Ui;

namespace Cordon.Platform.Services;

/// <summary>Measures text as the host's font draws it, in canvas pixels: the widest line and the height of all lines.</summary>
public interface ITextMeasurer
{
    Vec2 Measure(string text, float fontSize);
}
