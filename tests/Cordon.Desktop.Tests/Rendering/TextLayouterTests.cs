/*
 * Checks line breaking, measuring and shrinking of text with a font of fixed advances, so expected
 * widths can be counted by hand. Lay runs the layouter into a fresh TextLayout, and Lines turns
 * its glyphs back into strings. Spaces leave no glyph but still take up width, which is why "one
 * two" on one line reads back as "onetwo".
 */
using Cordon.Desktop.Rendering.Text;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class TextLayouterTests
{
    // At size 20 every character is 10 canvas pixels wide.
    private const float Size = 20;

    private static readonly FixedMetrics Metrics = new();

    /// <summary>
    /// The default height is ample, so only the width limits a test that does not set it.
    /// </summary>
    private static TextLayout Lay(string text, bool wrap, float width, bool shrink = false, float height = 1000, bool bold = false)
    {
        var layout = new TextLayout();
        TextLayouter.Layout(layout, Metrics, text, Size, bold, wrap, shrink, width, height);
        return layout;
    }

    private static string[] Lines(TextLayout layout, string text)
    {
        // Glyphs are codepoints here, so the lines can be read back as text.
        var lines = new string[layout.LineCount];
        for (int i = 0; i < layout.LineCount; i++)
        {
            var chars = new List<char>();
            // LineFirst is inclusive and LineEnd exclusive, so an empty line gives an empty
            // string.
            for (int g = layout.LineFirst(i); g < layout.LineEnd(i); g++)
                chars.Add((char)layout.Glyphs[g]);
            lines[i] = new string([.. chars]);
        }
        return lines;
    }

    /// <summary>
    /// The space counts towards the fit: "one two" is 7 characters, 70 wide, so it breaks at 60 and
    /// fits exactly at 70. A word wider than the box starts on its own line and is then cut, as
    /// "abcdefgh" is at 40.
    /// </summary>
    [Theory]
    [InlineData("one two three", 60, new[] { "one", "two", "three" })]
    [InlineData("one two three", 70, new[] { "onetwo", "three" })]
    [InlineData("one two three", 80, new[] { "onetwo", "three" })]
    [InlineData("one two three", 130, new[] { "onetwothree" })]
    [InlineData("one  two", 40, new[] { "one", "two" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb c", 1000, new[] { "a", "bc" })]
    [InlineData("a\n\nb", 1000, new[] { "a", "", "b" })]
    [InlineData("ab abcdefgh", 40, new[] { "ab", "abcd", "efgh" })]
    public void Wrapping_breaks_at_spaces_and_inside_words_wider_than_the_box(string text, float width, string[] expected)
    {
        var layout = Lay(text, wrap: true, width);

        Assert.Equal(expected, Lines(layout, text));
        for (int i = 0; i < layout.LineCount; i++)
            Assert.True(layout.LineWidth(i) <= width, $"line {i} is {layout.LineWidth(i)} wide in a box of {width}");
    }

    [Fact]
    public void Wrapped_lines_start_at_the_left_and_drop_the_spaces_at_the_break()
    {
        var layout = Lay("one two", wrap: true, 50);

        Assert.Equal(2, layout.LineCount);
        // X is measured from the start of its own line, not of the text.
        Assert.Equal(0, layout.X[layout.LineFirst(1)]);
        Assert.Equal(30, layout.LineWidth(0));
        Assert.Equal(30, layout.LineWidth(1));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break_and_trailing_spaces_do_not_count()
    {
        var layout = Lay("a long line   \nx", wrap: false, 10);

        // The line is far wider than the box of 10 and still stays whole. Its 11 characters up to
        // the last letter make 110; the three trailing spaces would make it 140.
        Assert.Equal(["alongline", "x"], Lines(layout, ""));
        Assert.Equal(110, layout.LineWidth(0));
        Assert.Equal(110, layout.Width);
        // The first line adds the bare font size, and each further line the size times the line
        // spacing.
        Assert.Equal(Size + Size * TextLayout.LineSpacing, layout.Height);
    }

    [Fact]
    public void Leading_spaces_indent_the_line()
    {
        var layout = Lay("  ab", wrap: false, 1000);

        // Unlike trailing spaces, leading ones count: two of them push the first glyph to 20 and
        // make the width 40.
        Assert.Equal(20, layout.X[0]);
        Assert.Equal(40, layout.Width);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_line_fits()
    {
        // The text is 100 wide at size 20 and fits 80 at size 16. The lower bound of 15 leaves
        // room for shrinking in steps, but not for dropping straight to the minimum.
        var layout = Lay("abcdefghij", wrap: false, 80, shrink: true, height: 40);

        Assert.True(layout.FontSize < Size);
        Assert.True(layout.FontSize >= Size * 0.75f, $"shrunk too far: {layout.FontSize}");
        Assert.True(layout.Width <= 80.01f);
    }

    [Fact]
    public void Shrink_to_fit_stops_at_half_the_size()
    {
        // 35 characters are 350 wide at size 20 and still 175 at size 10, so the text overflows
        // and the floor decides.
        var layout = Lay("a very long caption that cannot fit", wrap: false, 30, shrink: true, height: 40);

        Assert.Equal(Size / 2, layout.FontSize);
    }

    [Fact]
    public void Shrink_to_fit_with_wrapping_fits_the_height_too()
    {
        // At full size this wraps to "one two", "three four" and "five six", none wider than 100,
        // so the width alone asks for no shrinking and the height limit is what is tested.
        var layout = Lay("one two three four five six", wrap: true, 100, shrink: true, height: 40);

        Assert.True(layout.Height <= 40.01f, $"{layout.LineCount} lines, {layout.Height} high");
        Assert.True(layout.Width <= 100.01f);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size()
    {
        Assert.Equal(Size, Lay("abc", wrap: false, 100, shrink: true, height: 40).FontSize);
    }

    [Fact]
    public void Bold_is_measured_with_the_bold_advances()
    {
        // Three characters at 0.6 of 20 make 36, where the regular advances would give 30.
        Assert.Equal(36, Lay("abc", wrap: false, 1000, bold: true).Width, 3);
    }

    [Fact]
    public void Empty_text_has_one_empty_line()
    {
        var layout = Lay("", wrap: true, 100);

        Assert.Equal(1, layout.LineCount);
        Assert.Equal(0, layout.GlyphCount);
        Assert.Equal(0, layout.Width);
    }
}
