using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// A render texture with a colour texture and nothing else. raylib's own render textures carry a depth buffer of
/// their size, which flat drawing never tests: for a window-sized layer that is megabytes for nothing.
/// </summary>
internal static class ColourTarget
{
    /// <summary>The target, or one with id 0 when the driver could not make it.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
            return target;
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete && target.Texture.Id != 0)
            return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }
}
