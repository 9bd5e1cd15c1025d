namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>
/// A place in the atlas in its pixels: the drawing sits <see cref="Pad"/> pixels in from the top-left, plus the
/// fraction of a pixel its key names. Not <see cref="Ready"/> until the drawing has been made.
/// </summary>
internal readonly record struct AtlasSlot(int X, int Y, int Width, int Height, int Pad, bool Ready);
