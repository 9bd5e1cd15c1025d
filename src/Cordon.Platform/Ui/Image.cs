namespace Cordon.Platform.Ui;

/// <summary>A picture (by id; null is a plain rectangle) with a colour and a fill amount.</summary>
public sealed class Image : Node
{
    public Image(string name, string? picture = null) : base(name) => Picture = picture;

    public string? Picture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the picture is drawn, 0 to 1, from the side <see cref="FillDirection"/> names.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillDirection FillDirection { get; set; } = FillDirection.None;

    /// <summary>Corner radius of a plain rectangle, in canvas pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Images take the pointer when asked to (a blocker, a map region).</summary>
    public bool BlocksPointer
    {
        get => Filter == PointerFilter.Stop;
        set => Filter = value ? PointerFilter.Stop : PointerFilter.Ignore;
    }
}
