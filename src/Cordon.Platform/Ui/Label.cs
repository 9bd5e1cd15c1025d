namespace Cordon.Platform.Ui;

/// <summary>A text label. <see cref="Revision"/> changes whenever something that affects measuring changes.</summary>
public sealed class Label : Node
{
    private string _text = "";
    private float _fontSize = 20;
    private bool _wrap;

    public Label(string name, string text = "") : base(name) => _text = text;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            Revision++;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value == _fontSize)
                return;
            _fontSize = value;
            Revision++;
        }
    }

    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (value == _wrap)
                return;
            _wrap = value;
            Revision++;
        }
    }

    /// <summary>Shrinks the font (down to half) until the text fits the rectangle, as long labels of some languages need.</summary>
    public bool ShrinkToFit { get; set; }

    public bool Bold { get; set; }

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Counts changes of text, size and wrapping, so the renderer measures only when it moves.</summary>
    public int Revision { get; private set; }
}
