using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>The window's icon, drawn in code: a red outbreak inside a ring on the game's dark blue.</summary>
public static class WindowIcon
{
    public static void Apply()
    {
        const int size = 64;
        Image icon = Raylib.GenImageColor(size, size, new Color(18, 22, 30, 255));
        Raylib.ImageDrawCircle(ref icon, size / 2, size / 2, 26, new Color(64, 160, 220, 255));
        Raylib.ImageDrawCircle(ref icon, size / 2, size / 2, 21, new Color(18, 22, 30, 255));
        Raylib.ImageDrawCircle(ref icon, size / 2, size / 2, 13, new Color(220, 64, 64, 255));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
