namespace Cordon.Platform.Ui;

/// <summary>
/// A text label. <see cref="Revision"/> changes whenever something that affects measuring or wrapping changes.
/// A text that changes often (a count, a countdown) is written with <see cref="SetText"/> from a span into a
/// buffer the label keeps, so writing it allocates nothing; <see cref="Text"/> makes a string of it only when asked.
/// </summary>
public sealed class Label : Node
{
    private string? _text = "";
    private char[]? _chars;
    private int _length;
    // Kept when a string is set, so that the next span reuses it.
    private char[]? _buffer;
    private float _fontSize = 20;
    private bool _wrap;
    private bool _shrinkToFit;
    private bool _bold;
    private TextAlign _align = TextAlign.Left;

    public Label(string name, string text = "") : base(name) => _text = text ?? "";

    public string Text
    {
        get => _text ??= new string(_chars!, 0, _length);
        set
        {
            value ??= "";
            if (TextSpan.SequenceEqual(value))
                return;
            _text = value;
            _chars = null;
            Revision++;
        }
    }

    /// <summary>The text, without making a string of it.</summary>
    public ReadOnlySpan<char> TextSpan => _chars is null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Sets the text from a span; nothing changes (and nothing is allocated) when it reads the same.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (TextSpan.SequenceEqual(text))
            return;
        char[] chars = _buffer is { } kept && kept.Length >= text.Length ? kept : new char[Math.Max(32, text.Length * 2)];
        text.CopyTo(chars);
        _buffer = _chars = chars;
        _length = text.Length;
        _text = null;
        Revision++;
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Shrinks the font (down to 70 %) until the text fits the rectangle, as long labels of some languages need.</summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set => Set(ref _shrinkToFit, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public TextAlign Align
    {
        get => _align;
        set => Set(ref _align, value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Counts changes of text, size, weight, alignment, wrapping and shrinking, so the renderer lays text out only when it moves (and when the width does).</summary>
    public int Revision { get; private set; }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Revision++;
    }
}
