namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>The kinds of drawing an atlas slot holds.</summary>
internal enum AtlasShape
{
    Picture,
    Circle,
    Corner,
}
