namespace Cordon.Desktop.Rendering.Text;

/// <summary>The game's two font faces, read from the assets folder (DejaVu Sans and DejaVu Sans Bold).</summary>
public sealed class FontFiles
{
    public const string RegularName = "DejaVuSans.ttf";
    public const string BoldName = "DejaVuSans-Bold.ttf";

    private FontFiles(byte[] regular, byte[] bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public byte[] Regular { get; }

    public byte[] Bold { get; }

    public byte[] Of(bool bold) => bold ? Bold : Regular;

    /// <summary>The fonts folder shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static FontFiles Load(string folder)
    {
        return new FontFiles(Read(RegularName), Read(BoldName));

        byte[] Read(string name)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path))
                throw new FileNotFoundException($"The font '{path}' is missing: the game ships it in assets/fonts", path);
            return File.ReadAllBytes(path);
        }
    }
}
