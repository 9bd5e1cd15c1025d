namespace Cordon.Platform.Ui;

/// <summary>A text label. <see cref="Revision"/> changes whenever something that affects measuring or wrapping changes.</summary>
public sealed class Label : Node
{
    private string _text = "";
    private float _fontSize = 20;
    private bool _wrap;
    private bool _shrinkToFit;
    private bool _bold;
    private TextAlign _align = TextAlign.Left;

    public Label(string name, string text = "") : base(name) => _text = text ?? "";

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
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
