/*
 * Checks text measuring and line breaking against the real default fonts, with no window involved.
 * The font metrics are read once into a static field that the tests share, while each measuring
 * test makes its own measurer, so cached answers do not pass from one test to another. Most checks
 * compare two measurements with each other rather than with fixed pixel values.
 */
using Cordon.Desktop.Rendering.Text;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>The measurer over the real font files (no window needed).</summary>
public sealed class TextMeasurerTests
{
    private static readonly FontMetrics Metrics = FontMetrics.Read(FontFiles.Load(FontFiles.DefaultFolder), new GlyphSet());

    [Fact]
    public void Measures_grow_with_the_text_and_the_size_and_lines_stack()
    {
        var measurer = new TextMeasurer(Metrics);

        var one = measurer.Measure("Карантин", 20);
        var two = measurer.Measure("Карантин — сектор №3", 20);
        var big = measurer.Measure("Карантин", 40);
        var lines = measurer.Measure("Карантин\nКарантин", 20);

        Assert.InRange(one.X, 60, 120);
        Assert.True(two.X > one.X);
        // Width scales in proportion to font size, so size 40 gives twice the width of size 20, to
        // two decimals.
        Assert.Equal(one.X * 2, big.X, 2);
        Assert.Equal(20, one.Y);
        Assert.Equal(one.X, lines.X, 3);
        // Two lines are as high as one line plus one line step: 20 + 20 × LineSpacing.
        Assert.Equal(20 + 20 * TextLayout.LineSpacing, lines.Y, 3);
    }

    [Fact]
    public void Bold_is_wider_than_regular()
    {
        Assert.True(Metrics.Advance(Metrics.IndexOf('W'), bold: true) > Metrics.Advance(Metrics.IndexOf('W'), bold: false));
    }

    [Fact]
    public void A_no_break_space_is_as_wide_as_a_space_and_holds_its_words_together()
    {
        var measurer = new TextMeasurer(Metrics);
        var layout = new TextLayout();
        float width = measurer.Measure("tutoriel ?", 28).X;

        // The width holds "tutoriel ?" plus one unit but not the whole text, so a break is forced,
        // and the only place allowed is the ordinary space after "un".
        TextLayouter.Layout(layout, Metrics, "un tutoriel\u00a0?", 28, bold: false, wrap: true, shrink: false, width + 1, 1000);

        Assert.Equal(measurer.Measure("tutoriel ?", 28), measurer.Measure("tutoriel\u00a0?", 28));
        Assert.Equal(["un", "tutoriel\u00a0?"], Enumerable.Range(0, layout.LineCount).Select(i => layout.LineText(i).ToString()));
    }

    [Fact]
    public void The_same_question_gets_the_same_answer_from_the_cache()
    {
        var measurer = new TextMeasurer(Metrics);

        Assert.Equal(measurer.Measure("Épidémie", 18), measurer.Measure("Épidémie", 18));
        // Y is cleared before comparing, so the test fixes only the zero width of empty text and
        // says nothing about its height.
        Assert.Equal(default, measurer.Measure("", 18) with { Y = 0 });
    }
}
