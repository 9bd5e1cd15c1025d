/*
 * Draws a label's glyphs as quads from a font atlas, using a layout kept on the label between
 * frames. DrawLabel refreshes that layout when it no longer matches, gets an atlas for the needed
 * pixel size, and passes the glyphs of the visible lines to DrawGlyph, which leaves the cutting to
 * DrawTextureQuad. Layout values are in canvas pixels: _t.Scale turns them into window pixels, and
 * _dpi turns those into the pixels an atlas is sized in.
 */
using Cordon.Desktop.Rendering.Text;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

public sealed partial class UiRenderer
{
    private void DrawLabel(Label label, RectF box, WindowRect screen, float alpha)
    {
        if (label.TextSpan.IsEmpty)
            return;
        if (label.RenderCache is not LabelCache cache)
            label.RenderCache = cache = new LabelCache();
        if (!cache.Matches(label.Revision, box.Width, box.Height, label.Bold, label.ShrinkToFit, label.Wrap))
        {
            TextLayouter.Layout(cache.Layout, _metrics, label);
            cache.Remember(label.Revision, box.Width, box.Height, label.Bold, label.ShrinkToFit);
            LayoutCount++;
        }

        TextLayout layout = cache.Layout;
        RColor color = ToRaylib(label.Color, alpha);
        float pixelSize = layout.FontSize * _t.Scale;
        // Leaving here, before the font library is asked, means invisible or tiny text never
        // requests an atlas.
        if (layout.GlyphCount == 0 || color.A == 0 || pixelSize < 2)
            return;

        ReadOnlySpan<int> glyphs = layout.Glyphs;
        FontAtlas atlas = _fonts.Get(label.Bold, pixelSize * _dpi, glyphs);
        Font font = atlas.Font;
        // An atlas made for this very size is drawn 1:1 so glyphs stay sharp; a coarser bucket is scaled to fit.
        float glyphScale = MathF.Abs(font.BaseSize - pixelSize * _dpi) < 0.5f ? 1 / _dpi : pixelSize / font.BaseSize;

        TextAlign align = label.Align;
        float top = layout.Top(align, screen.Y, screen.Height, _t.Scale);
        float pitch = layout.LinePitch * _t.Scale;
        WindowRect clip = Clip;
        ReadOnlySpan<float> xs = layout.X;

        for (int line = 0; line < layout.LineCount; line++)
        {
            float y = MathF.Round(top + line * pitch);
            // Lines wholly above or below the clip are dropped; one that straddles the edge goes
            // on and is cut glyph by glyph.
            if (y > clip.Bottom || y + pixelSize < clip.Y)
                continue;
            float x = MathF.Round(layout.LineLeft(line, align, screen.X, screen.Width, _t.Scale));
            for (int g = layout.LineFirst(line), end = layout.LineEnd(line); g < end; g++)
                DrawGlyph(font, atlas.Slot(glyphs[g]), x + xs[g] * _t.Scale, y, glyphScale, color);
        }
    }

    private unsafe void DrawGlyph(Font font, int index, float x, float y, float scale, RColor color)
    {
        Rectangle rec = font.Recs[index];
        if (rec.Width <= 0 || rec.Height <= 0)
            return;
        GlyphInfo glyph = font.Glyphs[index];
        float pad = font.GlyphPadding;
        // The source grows by the atlas padding on all sides and the target starts the same
        // padding earlier, scaled, so the glyph itself does not move.
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(
            x + (glyph.OffsetX - pad) * scale,
            y + (glyph.OffsetY - pad) * scale,
            source.Width * scale,
            source.Height * scale);
        DrawTextureQuad(font.Texture, source, target, color);
    }
}
