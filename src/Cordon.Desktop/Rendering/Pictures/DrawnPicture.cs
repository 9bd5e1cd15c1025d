namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>A picture made of a drawing function.</summary>
public sealed class DrawnPicture(PictureDrawer draw) : IPicture
{
    public void Draw(in PictureContext context) => draw(in context);
}
