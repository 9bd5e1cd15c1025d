namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// A picture drawn in code (an icon, a badge, a map symbol), found by its id in the <see cref="PictureRegistry"/>.
/// It must not allocate: it runs every frame.
/// </summary>
public interface IPicture
{
    void Draw(in PictureContext context);

    /// <summary>
    /// True for a picture that looks the same wherever a box of one size is, in its colour alone (an icon): it is
    /// drawn once per size into the atlas and then as a single quad, tinted.
    /// </summary>
    bool Cacheable => false;
}
