using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Desktop.Rendering.Text;
using Cordon.Game.Content;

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

    /// <summary>The kit that draws the UI and <paramref name="map"/>, the world map the content loader read and checked
    /// (without it the map's pictures are added later, <see cref="MapPictures.AddTo"/>). Needs no window: any thread may make it.</summary>
    public static RenderKit Load(WorldMap? map, string? fontFolder = null, Theme? theme = null)
    {
        var files = FontFiles.Load(fontFolder ?? FontFiles.DefaultFolder);
        var glyphs = new GlyphSet();
        var metrics = FontMetrics.Read(files, glyphs);
        var fonts = new FontLibrary(files, glyphs);
        var pictures = PictureRegistry.WithBuiltIns();
        Icons.AddTo(pictures);
        Icons.AddUnitsTo(pictures);
        Icons.AddBoostsTo(pictures);
        if (map != null)
            MapPictures.AddTo(pictures, map);
        var renderer = new UiRenderer(fonts, metrics, pictures, theme ?? new Theme());
        return new RenderKit(metrics, fonts, renderer, new TextMeasurer(metrics));
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Fonts.Dispose();
    }
}
