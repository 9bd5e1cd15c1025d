using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>Reads a PNG's pixels (Raylib decodes images without a window).</summary>
public sealed class PngPixels
{
    private readonly Color[] _pixels;

    private PngPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => _pixels[y * Width + x];

    public static PngPixels Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        Image image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not an image");
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new PngPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many different colours the picture uses (a blank frame has one).</summary>
    public int DistinctColours() => _pixels.Select(c => (c.R << 24) | (c.G << 16) | (c.B << 8) | c.A).Distinct().Count();

    /// <summary>The share of pixels that differ from the colour at the top-left corner.</summary>
    public double ShareUnlike(Color background) =>
        _pixels.Count(c => Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 24) / (double)_pixels.Length;
}
