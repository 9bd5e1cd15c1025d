using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Measures text in canvas pixels exactly as the renderer lays it out (one line per '\n', regular face),
/// remembering recent answers: panels measure the same strings again and again.
/// </summary>
public sealed class TextMeasurer : ITextMeasurer
{
    private const int CacheLimit = 4096;

    private readonly IGlyphMetrics _metrics;
    private readonly TextLayout _scratch = new();
    private readonly Dictionary<(string Text, float Size), Vec2> _cache = [];

    public TextMeasurer(IGlyphMetrics metrics) => _metrics = metrics;

    public Vec2 Measure(string text, float fontSize)
    {
        text ??= "";
        if (_cache.TryGetValue((text, fontSize), out Vec2 size))
            return size;
        TextLayouter.Layout(_scratch, _metrics, text, fontSize, bold: false, wrap: false, shrink: false, float.MaxValue, float.MaxValue);
        size = new Vec2(_scratch.Width, _scratch.Height);
        if (_cache.Count >= CacheLimit)
            _cache.Clear();
        _cache[(text, fontSize)] = size;
        return size;
    }
}
