using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>The host's look for what scenes leave to it: control faces, switch and slider parts, bars.</summary>
public sealed class Theme
{
    /// <summary>Around the canvas when the window's shape differs from 16:9.</summary>
    public RColor Letterbox { get; init; } = new(8, 10, 14, 255);

    /// <summary>The canvas behind everything, before the scene draws.</summary>
    public RColor Canvas { get; init; } = new(18, 22, 30, 255);

    public Platform.Ui.Color ButtonFace { get; init; } = new(0.16f, 0.42f, 0.62f);

    public RColor Accent { get; init; } = new(64, 160, 220, 255);

    /// <summary>The outline around the control the keyboard has focused: the game's own accent, thin and clear of the face.</summary>
    public RColor FocusRing { get; init; } = new(63, 184, 175, 255);

    /// <summary>The ring's thickness and its gap from the control's edge, in canvas pixels.</summary>
    public float FocusRingWidth { get; init; } = 2;

    public float FocusRingGap { get; init; } = 3;

    public RColor TrackOff { get; init; } = new(70, 78, 92, 255);

    public RColor Knob { get; init; } = new(240, 244, 248, 255);

    public RColor Scrollbar { get; init; } = new(200, 210, 225, 110);

    /// <summary>How much lighter a hovered face is and how much darker a pressed one (0 to 1).</summary>
    public float HoverLighten { get; init; } = 0.12f;

    public float PressDarken { get; init; } = 0.22f;

    /// <summary>Opacity of a control that cannot be used.</summary>
    public float DisabledAlpha { get; init; } = 0.45f;
}
