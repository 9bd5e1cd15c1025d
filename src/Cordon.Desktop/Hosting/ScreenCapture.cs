using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Saves what has been drawn this frame as a PNG. Call it after drawing and before EndDrawing: the pending batch
/// is flushed first and the back buffer read before the swap. (TakeScreenshot would drop the folder of the path.)
/// </summary>
public static class ScreenCapture
{
    public static void SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write the screenshot '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
