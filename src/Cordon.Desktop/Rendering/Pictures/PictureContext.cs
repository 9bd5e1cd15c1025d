using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// What a drawn picture gets for one draw: where (window pixels), in which colour (group opacity already
/// applied), how much of it to show and from which side, and the canvas scale for line widths. <see cref="Node"/>
/// is the image or button being drawn: a picture may keep per-node data (cached triangles) in its
/// <c>RenderCache</c>, which the renderer leaves alone for images and buttons.
/// </summary>
public readonly record struct PictureContext(
    Node Node,
    WindowRect Bounds,
    Raylib_cs.Color Color,
    float FillAmount,
    FillDirection FillDirection,
    float Scale,
    float CornerRadius,
    Shapes Shapes);
