namespace Cordon.Platform.Ui;

/// <summary>
/// A picture (by id; null is a plain rectangle) with a colour and a fill amount. <see cref="Revision"/> changes
/// when the shape to draw changes (picture, fill, direction, corners), so a renderer can keep cut geometry.
/// </summary>
public sealed class Image : Node
{
    private string? _picture;
    private float _fillAmount = 1f;
    private FillDirection _fillDirection = FillDirection.None;
    private float _cornerRadius;

    public Image(string name, string? picture = null) : base(name) => _picture = picture;

    public string? Picture
    {
        get => _picture;
        set
        {
            if (value == _picture)
                return;
            _picture = value;
            Revision++;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the picture is drawn, 0 to 1, from the side <see cref="FillDirection"/> names.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (v == _fillAmount)
                return;
            _fillAmount = v;
            Revision++;
        }
    }

    public FillDirection FillDirection
    {
        get => _fillDirection;
        set
        {
            if (value == _fillDirection)
                return;
            _fillDirection = value;
            Revision++;
        }
    }

    /// <summary>Corner radius of a plain rectangle, in canvas pixels.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            if (value == _cornerRadius)
                return;
            _cornerRadius = value;
            Revision++;
        }
    }

    /// <summary>Counts changes of the shape to draw.</summary>
    public int Revision { get; private set; }

    /// <summary>Images take the pointer when asked to (a blocker, a map region).</summary>
    public bool BlocksPointer
    {
        get => Filter == PointerFilter.Stop;
        set => Filter = value ? PointerFilter.Stop : PointerFilter.Ignore;
    }
}
