using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Desktop.Rendering.Text;
using Cordon.Game.Scenes;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// The renderer with what it draws with: the font files, their metrics, the atlases, the picture registry and a
/// text measurer that agrees with the renderer. Metrics and measuring work without a window; atlases are made
/// on first use and need one.
/// </summary>
public sealed class RenderKit : IDisposable
{
    private RenderKit(FontMetrics metrics, FontLibrary fonts, UiRenderer renderer, TextMeasurer measurer)
    {
        Metrics = metrics;
        Fonts = fonts;
        Renderer = renderer;
        Measurer = measurer;
    }

    public FontMetrics Metrics { get; }

    public FontLibrary Fonts { get; }

    public UiRenderer Renderer { get; }

    public TextMeasurer Measurer { get; }

    public PictureRegistry Pictures => Renderer.Pictures;

    public static RenderKit Load(string? fontFolder = null, Theme? theme = null)
    {
        var files = FontFiles.Load(fontFolder ?? FontFiles.DefaultFolder);
        var glyphs = new GlyphSet();
        var metrics = FontMetrics.Read(files, glyphs);
        var fonts = new FontLibrary(files, glyphs);
        var pictures = PictureRegistry.WithBuiltIns();
        Icons.AddTo(pictures);
        Icons.AddUnitsTo(pictures);
        MapPictures.AddTo(pictures, MainScreenMapReader.ReadShipped());
        var renderer = new UiRenderer(fonts, metrics, pictures, theme ?? new Theme());
        return new RenderKit(metrics, fonts, renderer, new TextMeasurer(metrics));
    }

    public void Dispose() => Fonts.Dispose();
}
