namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>Draws a picture; a static lambda makes a picture without a class of its own.</summary>
public delegate void PictureDrawer(in PictureContext context);
