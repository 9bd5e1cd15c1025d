namespace Cordon.Platform.Ui;

/// <summary>A group whose opacity multiplies its subtree's and whose input switch can block the whole subtree.</summary>
public sealed class CanvasGroup : Node
{
    public CanvasGroup(string name) : base(name) { }

    public float Alpha { get; set; } = 1f;

    /// <summary>When off, nothing in the subtree takes the pointer (it passes through to what lies beneath).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the group's whole rectangle stops the pointer even where no child is.</summary>
    public bool BlocksRaycasts { get; set; }
}
