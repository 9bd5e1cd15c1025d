using Cordon.Platform.Services;

namespace Cordon.Platform.Ui;

/// <summary>
/// Lays a label's text out as the host draws it: explicit line breaks always break; with wrapping on, lines break
/// greedily at spaces, and a word wider than the rectangle is broken between characters. With shrinking on, the
/// font goes down in steps of 5 % of its size (at least a pixel), to half its size at most, until the text fits.
/// Each line is placed by the label's alignment. Renderers keep the result until the label's
/// <see cref="Label.Revision"/> or its rectangle changes.
/// </summary>
public static class TextLayout
{
    public static TextBlock Layout(Label label, ITextMeasurer measurer)
    {
        RectF rect = label.Rect;
        float size = label.FontSize;
        float smallest = label.FontSize / 2;
        List<string> lines = Lines(label.Text, size, label.Wrap ? rect.Width : float.PositiveInfinity, measurer);
        bool fits = Fits(lines, size, rect, measurer);
        if (label.ShrinkToFit)
        {
            float step = Math.Max(1, label.FontSize * 0.05f);
            while (!fits && size > smallest)
            {
                size = Math.Max(smallest, size - step);
                lines = Lines(label.Text, size, label.Wrap ? rect.Width : float.PositiveInfinity, measurer);
                fits = Fits(lines, size, rect, measurer);
            }
        }
        return Place(lines, size, rect, label.Align, measurer, fits);
    }

    /// <summary>The lines of <paramref name="text"/> at a font size, wrapped to <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public static List<string> Lines(string text, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || maxWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }
            string current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (Width(candidate, fontSize, measurer) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0)
                    lines.Add(current);
                current = word;
                while (current.Length > 1 && Width(current, fontSize, measurer) > maxWidth)
                {
                    int fit = FittingPrefix(current, fontSize, maxWidth, measurer);
                    lines.Add(current[..fit]);
                    current = current[fit..];
                }
            }
            lines.Add(current);
        }
        return lines;
    }

    private static int FittingPrefix(string word, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        int n = 1;
        while (n < word.Length && Width(word[..(n + 1)], fontSize, measurer) <= maxWidth)
            n++;
        return n;
    }

    private static float Width(string s, float fontSize, ITextMeasurer measurer) => measurer.Measure(s, fontSize).X;

    private static float LineHeight(float fontSize, ITextMeasurer measurer) => measurer.Measure("Ag", fontSize).Y;

    private static bool Fits(List<string> lines, float fontSize, RectF rect, ITextMeasurer measurer)
    {
        if (lines.Count * LineHeight(fontSize, measurer) > rect.Height + 0.01f)
            return false;
        foreach (var line in lines)
            if (Width(line, fontSize, measurer) > rect.Width + 0.01f)
                return false;
        return true;
    }

    private static TextBlock Place(List<string> lines, float fontSize, RectF rect, TextAlign align, ITextMeasurer measurer, bool fits)
    {
        float lineHeight = LineHeight(fontSize, measurer);
        int row = (int)align / 3, column = (int)align % 3;
        float total = lines.Count * lineHeight;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2,
            _ => rect.Bottom - total,
        };
        var placed = new List<TextLine>(lines.Count);
        foreach (var line in lines)
        {
            float w = Width(line, fontSize, measurer);
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) / 2,
                _ => rect.Right - w,
            };
            placed.Add(new TextLine(line, new Vec2(x, y), w));
            y += lineHeight;
        }
        return new TextBlock(fontSize, lineHeight, placed, fits);
    }
}
