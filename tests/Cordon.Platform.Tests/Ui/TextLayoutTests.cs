using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Ui;

/// <summary>With the fixed measurer a character is 0.55 × the size wide: at size 20, 11 pixels.</summary>
public sealed class TextLayoutTests
{
    private static readonly FixedTextMeasurer Measurer = new();

    private static Label LabelOf(string text, float width, float height, bool wrap = false, bool shrink = false, TextAlign align = TextAlign.TopLeft)
    {
        var root = new Node("Root");
        var label = root.Add(new Label("L", text) { FontSize = 20, Wrap = wrap, ShrinkToFit = shrink, Align = align });
        label.At(0, 0, width, height);
        return label;
    }

    [Theory]
    [InlineData("one two three", 110, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("abcdefghijkl", 55, new[] { "abcde", "fghij", "kl" })]
    [InlineData("a\n\nb", 1000, new[] { "a", "", "b" })]
    [InlineData("x  y", 1000, new[] { "x y" })]
    public void Text_wraps_at_spaces_breaks_long_words_and_keeps_explicit_breaks(string text, float width, string[] expected)
    {
        TextBlock block = TextLayout.Layout(LabelOf(text, width, 1000, wrap: true), Measurer);
        Assert.Equal(expected, block.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Shrinking_stops_at_the_first_size_that_fits_and_never_goes_below_half()
    {
        TextBlock fitted = TextLayout.Layout(LabelOf("0123456789", 100, 30, shrink: true), Measurer);
        Assert.True(fitted.Fits);
        Assert.Equal(18, fitted.FontSize);

        TextBlock hopeless = TextLayout.Layout(LabelOf(new string('x', 100), 100, 30, shrink: true), Measurer);
        Assert.False(hopeless.Fits);
        Assert.Equal(10, hopeless.FontSize);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 0)]
    [InlineData(TextAlign.Center, 39, 40)]
    [InlineData(TextAlign.BottomRight, 78, 80)]
    public void Lines_are_placed_by_the_alignment(TextAlign align, float x, float y)
    {
        TextBlock block = TextLayout.Layout(LabelOf("ab", 100, 100, align: align), Measurer);
        Assert.Equal(new Vec2(x, y), block.Lines[0].Position);
    }
}
