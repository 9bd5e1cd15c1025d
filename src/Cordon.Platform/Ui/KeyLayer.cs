namespace Cordon.Platform.Ui;

/// <summary>
/// Marks a node as a layer the keyboard works in: a dialog, a large panel, or the bar of a screen under them. The
/// topmost shown layer in drawing order takes the keys (see <see cref="KeyboardFocus"/>). Every child of a node that
/// <see cref="Node.HoldsKeyLayers"/> and has controls is a layer as well, without a marker of its own; a marker on it
/// only adds what the conventions below cannot guess.
/// </summary>
public sealed class KeyLayer
{
    /// <summary>Names of the buttons Escape presses when the layer says nothing else, nearest the layer's node first.</summary>
    public static readonly IReadOnlyList<string> CloseButtonNames = ["CloseButton", "CancelButton", "BackButton"];

    /// <summary>The name of the button Enter presses when no control has the focus ring.</summary>
    public const string OkButtonName = "OkButton";

    /// <summary>
    /// What Escape does while the layer is on top. Unset, Escape presses the layer's close button (a usable button
    /// named as in <see cref="CloseButtonNames"/>), or its OK button when that is its only control (a message box).
    /// </summary>
    public Action? Escape { get; init; }

    /// <summary>What Enter presses when no control has the focus ring. Unset: the usable OK button, or the only control.</summary>
    public Node? Default { get; init; }

    /// <summary>Number key n presses entry n - 1 (a panel's section tabs).</summary>
    public IReadOnlyList<Node> Numbered { get; init; } = [];
}
