using System.Runtime.InteropServices;

namespace Cordon.Desktop.Audio;

/// <summary>
/// Quiets what native libraries write straight to the process's error output while a call runs. Opening audio on
/// a Linux machine without a sound card makes the ALSA library print dozens of lines; the game says it once itself.
/// </summary>
public static class NativeErrorOutput
{
    private const int ErrorFd = 2;
    private const int WriteOnly = 1;

    public static void Quiet(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            call();
            return;
        }
        int saved = -1, devNull = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(ErrorFd);
            devNull = open("/dev/null", WriteOnly);
            if (saved >= 0 && devNull >= 0)
                dup2(devNull, ErrorFd);
            call();
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, ErrorFd);
                close(saved);
            }
            if (devNull >= 0)
                close(devNull);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int fd2);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
