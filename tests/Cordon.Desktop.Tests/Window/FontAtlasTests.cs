using Cordon.Desktop.Rendering.Text;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>Font atlases made in a real (hidden) window: they hold what text asks for, and every glyph has its own place.</summary>
[Collection(WindowTests.Name)]
public sealed class FontAtlasTests
{
    [WindowFact]
    public void An_atlas_holds_every_glyph_asked_for_in_its_own_place_and_keeps_them_as_it_grows()
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(640, 360, "font atlas test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            var set = new GlyphSet();
            using var fonts = new FontLibrary(FontFiles.Load(FontFiles.DefaultFolder), set);

            // A few large glyphs: raylib's own packer left the R of this title out of its too small texture.
            FontAtlas title = fonts.Get(bold: true, 72, "CORDON");
            AssertPacked(title, set, "CORDON?");
            Assert.Equal(6, title.GlyphCount);
            fonts.Get(bold: true, 72, "КОРДОН");
            AssertPacked(title, set, "CORDONКОРДН?");

            // At text sizes the whole block of a new letter comes with it, and ASCII from the start.
            FontAtlas body = fonts.Get(bold: false, 16, "Cordon");
            AssertPacked(body, set, "AZaz09!~");
            Assert.Equal(-1, body.Slot(set.IndexOf('Ж')));
            fonts.Get(bold: false, 16, "Жёлтый");
            AssertPacked(body, set, "Cordon АЯаяЁё");
            Assert.Equal(-1, body.Slot(set.IndexOf('é')));
            Assert.Equal(-1, body.Slot(set.IndexOf('Ѣ')));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Each of the characters has a rectangle of its own inside the texture, overlapping no other.</summary>
    private static void AssertPacked(FontAtlas atlas, GlyphSet set, string characters)
    {
        Font font = atlas.Font;
        Assert.True(font.Texture.Id != 0, "no texture");
        var slots = new SortedSet<int>();
        foreach (char c in characters)
        {
            int slot = atlas.Slot(set.IndexOf(c));
            Assert.True(slot >= 0, $"'{c}' is not in the atlas");
            Assert.Equal(c, (char)atlas.Codepoint(slot));
            slots.Add(slot);
        }
        foreach (int i in slots)
        {
            Rectangle r = atlas.Rect(i);
            Assert.True(r.Width > 0 && r.Height > 0 && r.X >= 0 && r.Y >= 0
                && r.X + r.Width <= font.Texture.Width && r.Y + r.Height <= font.Texture.Height,
                $"'{(char)atlas.Codepoint(i)}' lies outside the texture: {r.X},{r.Y} {r.Width}x{r.Height}");
            foreach (int j in slots)
                Assert.False(j > i && Overlap(r, atlas.Rect(j)), $"'{(char)atlas.Codepoint(i)}' and '{(char)atlas.Codepoint(j)}' overlap");
        }
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
