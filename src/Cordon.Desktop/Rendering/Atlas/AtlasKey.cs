namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>
/// What an atlas slot holds: a picture (or a kind of shape when <see cref="Picture"/> is null), its size in
/// eighths of a pixel, the step of a pixel its top-left corner falls on (so the cached pixels match those drawn
/// there directly), and a shape's own detail (a corner's radius and which corner).
/// </summary>
internal readonly record struct AtlasKey(object? Picture, AtlasShape Shape, int Width8, int Height8, int FractionX, int FractionY, int Detail);
