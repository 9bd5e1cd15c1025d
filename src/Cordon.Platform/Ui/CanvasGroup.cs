namespace Cordon.Platform.Ui;

/// <summary>A group whose opacity multiplies its subtree's and whose input switch can take the whole subtree out of hit testing.</summary>
public sealed class CanvasGroup : Node
{
    private float _alpha = 1f;

    public CanvasGroup(string name) : base(name) { }

    /// <summary>0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>When off, nothing in the subtree takes the pointer: it passes through to what lies beneath.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the group's whole rectangle stops the pointer even where no child is (a modal backdrop).</summary>
    public bool BlocksRaycasts
    {
        get => Filter == PointerFilter.Stop;
        set => Filter = value ? PointerFilter.Stop : PointerFilter.Ignore;
    }
}
