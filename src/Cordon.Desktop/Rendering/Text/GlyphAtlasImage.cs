using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Rasterises glyphs of a font file at one pixel size and packs them into one texture: rows of glyphs sorted by
/// height, in a texture a power of two wide and exactly as tall as the rows. raylib's own packer guesses its
/// texture size from the glyphs' total width and leaves out the glyphs that do not fit its guess, which happens
/// with a few large glyphs (a title's letters); this one sizes the texture to what it packed.
/// </summary>
internal static unsafe class GlyphAtlasImage
{
    /// <summary>Empty pixels around each glyph, so that filtering at its edges reads nothing of its neighbours.</summary>
    public const int Padding = 4;

    private const int MinWidth = 64;

    /// <summary>
    /// A font (atlas, rectangles and glyph metrics) holding <paramref name="codepoints"/>, in that order.
    /// <paramref name="scratch"/> (at least as long as the codepoints) is used for sorting, so nothing is allocated.
    /// </summary>
    public static Font Make(byte[] ttf, int size, ReadOnlySpan<int> codepoints, Span<int> scratch)
    {
        int count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, count, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException($"The font could not be rasterised at {size} px");
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        Span<int> order = scratch[..count];
        long area = 0;
        int tallest = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
            tallest = Math.Max(tallest, glyphs[i].Image.Height);
        }
        // Tallest first: glyph heights are small whole numbers, so the order is counted out height by height.
        int next = 0;
        for (int h = tallest; h >= 0 && next < count; h--)
            for (int i = 0; i < count; i++)
                if (glyphs[i].Image.Height == h)
                    order[next++] = i;
        int width = MinWidth;
        while ((long)width * width < area)
            width *= 2;
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > width)
            {
                y += row;
                x = row = 0;
            }
            recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            row = Math.Max(row, h);
        }
        int height = Math.Max(1, y + row);

        // Two channels, white with the glyph's coverage as its opacity, as text is tinted by its colour.
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int p = 0; p < width * height; p++)
            pixels[2 * p] = 255;
        for (int i = 0; i < count; i++)
        {
            Image glyph = glyphs[i].Image;
            if (glyph.Data == null || glyph.Format != PixelFormat.UncompressedGrayscale)
                continue;
            byte* source = (byte*)glyph.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int gy = 0; gy < glyph.Height; gy++)
                for (int gx = 0; gx < glyph.Width; gx++)
                    pixels[((top + gy) * width + left + gx) * 2 + 1] = source[gy * glyph.Width + gx];
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // Text is drawn from the atlas alone: each glyph's own picture goes now, and unloading the font skips it.
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image.Data = null;
        }
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
