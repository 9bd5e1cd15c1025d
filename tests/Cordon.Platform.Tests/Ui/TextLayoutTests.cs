/*
 * Checks how TextLayouter breaks, shrinks, measures and places text, and what TextLayout reports
 * afterwards. The test font has constant advances, so widths can be worked out by counting
 * characters, and glyph numbers equal to the codepoints let the lines be read back. Lay runs the
 * layouter on plain values with room to spare in height, while the last two tests take text, size
 * and rectangle from a Label.
 */
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Ui;

public sealed class TextLayoutTests
{
    // At size 20 every character is 10 canvas pixels wide (12 in bold).
    private const float Size = 20;

    private static readonly Monospace Metrics = new();

    /// <summary>A monospaced font whose glyphs are the codepoints themselves, so lines can be read back from the glyphs.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public int IndexOf(int codepoint) => codepoint;

        /// <summary>
        /// Advances are fractions of the font size, so widths shrink with it: at size 14 a regular
        /// character is 7 wide.
        /// </summary>
        public float Advance(int glyph, bool bold) => bold ? 0.6f : 0.5f;
    }

    /// <summary>
    /// The default height is large enough that the width alone decides, unless a test passes its
    /// own.
    /// </summary>
    private static TextLayout Lay(string text, bool wrap, float width, bool shrink = false, float height = 1000, bool bold = false)
    {
        var layout = new TextLayout();
        TextLayouter.Layout(layout, Metrics, text, Size, bold, wrap, shrink, width, height);
        return layout;
    }

    /// <summary>
    /// Rebuilds the lines from the glyph ranges, where LineEnd is exclusive. Spaces have no glyph,
    /// so "one two" reads back as "onetwo". The cast to char holds for codepoints below 0x10000, as
    /// in these texts.
    /// </summary>
    private static string[] GlyphLines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (int i = 0; i < layout.LineCount; i++)
        {
            var chars = new List<char>();
            for (int g = layout.LineFirst(i); g < layout.LineEnd(i); g++)
                chars.Add((char)layout.Glyphs[g]);
            lines[i] = new string([.. chars]);
        }
        return lines;
    }

    /// <summary>
    /// Reads the lines through LineText, which keeps the spaces inside a line. Checked beside
    /// GlyphLines, it shows whether the text and glyph ranges agree.
    /// </summary>
    private static string[] TextLines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.LineCount).Select(i => layout.LineText(i).ToString())];

    /// <summary>
    /// "one two" needs 70, so it breaks in a box of 60 and just fits in one of 70. Both spaces at a
    /// break vanish, and \r\n is one break, so two in a row leave an empty line. A word wider than
    /// the box starts on a new line and is cut to fill it: "ab abcdefgh" at 40 gives "ab", "abcd",
    /// "efgh".
    /// </summary>
    [Theory]
    [InlineData("one two three", 60, new[] { "one", "two", "three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]
    [InlineData("one two three", 80, new[] { "one two", "three" })]
    [InlineData("one two three", 130, new[] { "one two three" })]
    [InlineData("one  two", 40, new[] { "one", "two" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb c", 1000, new[] { "a", "b c" })]
    [InlineData("a\r\n\r\nb", 1000, new[] { "a", "", "b" })]
    [InlineData("ab abcdefgh", 40, new[] { "ab", "abcd", "efgh" })]
    [InlineData("Карантин сектора", 80, new[] { "Карантин", "сектора" })]
    public void Wrapping_breaks_at_spaces_and_inside_words_wider_than_the_box(string text, float width, string[] expected)
    {
        var layout = Lay(text, wrap: true, width);

        Assert.Equal(expected, TextLines(layout));
        Assert.Equal(expected.Select(l => l.Replace(" ", "", StringComparison.Ordinal)), GlyphLines(layout));
        for (int i = 0; i < layout.LineCount; i++)
            Assert.True(layout.LineWidth(i) <= width, $"line {i} is {layout.LineWidth(i)} wide in a box of {width}");
        // Fits is true even where a word had to be cut, so it speaks of the size and not of whole
        // words.
        Assert.True(layout.Fits);
    }

    [Fact]
    public void Wrapped_lines_start_at_the_left_and_drop_the_spaces_at_the_break()
    {
        var layout = Lay("one two", wrap: true, 50);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(0, layout.X[layout.LineFirst(1)]);
        // Three characters make 30; the space at the break would have made it 40.
        Assert.Equal(30, layout.LineWidth(0));
        Assert.Equal(30, layout.LineWidth(1));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break_and_trailing_spaces_do_not_count()
    {
        var layout = Lay("a long line   \nx", wrap: false, 10);

        Assert.Equal(["a long line", "x"], TextLines(layout));
        // "a long line" has 11 characters, hence 110; the three trailing spaces would add 30. That
        // is wider than the box of 10, and without wrapping the text just does not fit.
        Assert.Equal(110, layout.LineWidth(0));
        Assert.Equal(110, layout.Width);
        // The first line takes the font size, and the second adds the font size times LineSpacing.
        Assert.Equal(Size + Size * TextLayout.LineSpacing, layout.Height);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Leading_spaces_and_tabs_indent_the_line()
    {
        var layout = Lay("  ab\n\tc", wrap: false, 1000);

        // Spaces have no glyph, so index 0 is "a" after two spaces and index 2 is "c" after the
        // tab. The tab indents by 40, as much as four spaces, and the second line is the widest
        // with 40 + 10.
        Assert.Equal(20, layout.X[0]);
        Assert.Equal(40, layout.X[2]);
        Assert.Equal(50, layout.Width);
    }

    /// <summary>
    /// In the second case the step before, 16.6, would still need 83 of the 80 pixels. The third
    /// has 35 characters, which need 245 pixels even at the lowest size of 14, so it stays too
    /// wide.
    /// </summary>
    [Theory]
    [InlineData("abc", false, 100, 40, Size)]
    // 10 characters in 80 pixels: 20 × 0.94^4 = 15.6 is the first size at which they fit.
    [InlineData("abcdefghij", false, 80, 40, 15.615f)]
    [InlineData("a very long caption that cannot fit", false, 30, 40, Size * 0.7f)]
    public void Shrink_to_fit_takes_the_largest_size_that_fits_and_stops_at_seventy_percent(string text, bool wrap, float width, float height, float expected)
    {
        var layout = Lay(text, wrap, width, shrink: true, height: height);

        Assert.Equal(expected, layout.FontSize, 3);
        Assert.Equal(Size, layout.RequestedFontSize);
        // The case that ends at the lowest size is the one that does not fit, so the expected
        // answer follows from the size.
        Assert.Equal(expected > Size * TextLayouter.MinShrink, layout.Fits);
    }

    [Fact]
    public void Shrink_to_fit_with_wrapping_fits_the_height_too()
    {
        // At size 20 this takes three lines, "one two", "three four" and "five six", which are too
        // high for 40, though the widest fills the width of 100 exactly.
        var layout = Lay("one two three four five six", wrap: true, 100, shrink: true, height: 40);

        Assert.True(layout.Fits);
        // The small allowance absorbs float rounding in the shrunken sizes.
        Assert.True(layout.Height <= 40.01f, $"{layout.LineCount} lines, {layout.Height} high");
        Assert.True(layout.Width <= 100.01f);
        Assert.True(layout.FontSize < Size);
    }

    [Theory]
    // Twenty characters in 150 pixels: broken in two they would fit the height at full size, but a word stays whole
    // and the size goes down to 20 × 0.94^5 = 14.68, where it fits one line.
    [InlineData("Veranstaltungsverbot", 150, 60, 14.678f, new[] { "Veranstaltungsverbot" }, false)]
    [InlineData("ein Veranstaltungsverbot", 150, 60, 14.678f, new[] { "ein", "Veranstaltungsverbot" }, false)]
    // Wider than the box even at 70 %: broken, as a last resort, and the layout says so.
    [InlineData("Veranstaltungsverbot", 100, 60, 14f, new[] { "Veranstaltungs", "verbot" }, true)]
    public void Shrinking_with_wrapping_keeps_words_whole_before_it_breaks_one(string text, float width, float height, float size,
        string[] lines, bool broken)
    {
        var layout = Lay(text, wrap: true, width, shrink: true, height: height);

        Assert.Equal(size, layout.FontSize, 3);
        Assert.Equal(lines, TextLines(layout));
        // In the last case a character is 7 wide at size 14, so 14 of them, 98 pixels, go on the
        // first line and the rest on the next.
        Assert.Equal(broken, layout.BrokeWord);
    }

    [Fact]
    public void Bold_is_measured_with_the_bold_advances()
    {
        Assert.Equal(36, Lay("abc", wrap: false, 1000, bold: true).Width, 3);
    }

    [Fact]
    public void Empty_text_has_one_empty_line()
    {
        var layout = Lay("", wrap: true, 100);

        Assert.Equal(1, layout.LineCount);
        Assert.Equal(0, layout.GlyphCount);
        Assert.Equal(0, layout.Width);
        Assert.Equal("", layout.LineText(0).ToString());
    }

    [Fact]
    public void Laying_out_again_replaces_the_previous_text_entirely()
    {
        var layout = Lay("a long first text\nwith two lines", wrap: false, 1000);

        // Fills the same TextLayout again with a shorter text, so glyphs, lines or a width left
        // from the first run would show.
        TextLayouter.Layout(layout, Metrics, "b", Size, false, false, false, 1000, 1000);

        Assert.Equal(["b"], TextLines(layout));
        Assert.Equal(1, layout.GlyphCount);
        Assert.Equal(10, layout.Width);
    }

    /// <summary>
    /// The text is 20 by 20 in a box of 90 by 30 at (100, 50). That leaves 70 across and 10 down:
    /// centred, x is 100 + 35 and y is 50 + 5; at the far edges they are 170 and 60. Right alone
    /// centres vertically.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 100, 50)]
    [InlineData(TextAlign.Top, 135, 50)]
    [InlineData(TextAlign.Center, 135, 55)]
    [InlineData(TextAlign.Right, 170, 55)]
    [InlineData(TextAlign.BottomRight, 170, 60)]
    public void A_label_is_laid_out_in_its_rectangle_and_placed_by_its_alignment(TextAlign align, float x, float y)
    {
        var root = new Node("Root");
        var label = root.Add(new Label("L", "ab") { FontSize = Size, Align = align });
        label.At(100, 50, 90, 30);

        TextLayout layout = TextLayouter.Layout(Metrics, label);

        Assert.Equal(x, layout.LineLeft(0, align, label.Rect.X, label.Rect.Width));
        Assert.Equal(y, layout.Top(align, label.Rect.Y, label.Rect.Height));
        // In window pixels at twice the canvas scale, the same placement doubles.
        Assert.Equal(2 * x, layout.LineLeft(0, align, 2 * label.Rect.X, 2 * label.Rect.Width, scale: 2));
    }

    [Fact]
    public void Each_line_of_a_block_is_placed_by_its_own_width()
    {
        var root = new Node("Root");
        var label = root.Add(new Label("L", "abcd\nab") { FontSize = Size, Align = TextAlign.Center });
        label.At(0, 0, 100, 100);

        TextLayout layout = TextLayouter.Layout(Metrics, label);

        // The lines are 40 and 20 wide in 100, so they start at 30 and 40. The second is centred
        // in the box by itself and does not share the first one's left edge.
        Assert.Equal([30f, 40f], [layout.LineLeft(0, label.Align, 0, 100), layout.LineLeft(1, label.Align, 0, 100)]);
        Assert.Equal((100 - layout.Height) / 2, layout.Top(label.Align, 0, 100));
    }
}
