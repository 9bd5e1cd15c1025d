namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>A picture made of a drawing function, in the colour it is given alone: it may be kept in the atlas.</summary>
public sealed class DrawnPicture(PictureDrawer draw) : IPicture
{
    public void Draw(in PictureContext context) => draw(in context);

    public bool Cacheable => true;
}
