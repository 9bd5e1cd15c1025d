using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Gives back to the system what starting a scene left behind: the garbage of reading and building it, which the
/// collector would otherwise keep for later allocations, and the pages the native heap freed (the old scene's
/// textures, the graphics driver's scratch memory). The host calls it once a new scene has settled (the old
/// scene's font atlases have just gone, <see cref="Rendering.Text.FontLibrary.TakeSceneSettled"/>); it costs a
/// few milliseconds, once per scene.
/// </summary>
internal static partial class MemorySettle
{
    public static void Now()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (musl) returns freed pages by itself.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
