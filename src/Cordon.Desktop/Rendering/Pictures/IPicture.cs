namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// A picture drawn in code (an icon, a badge, a map symbol), found by its id in the <see cref="PictureRegistry"/>.
/// It must not allocate: it runs every frame.
/// </summary>
public interface IPicture
{
    void Draw(in PictureContext context);
}
