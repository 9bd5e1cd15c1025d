namespace Cordon.Desktop.Hosting;

/// <summary>
/// How far one frame moves the game's time. It is the real time the frame took, but never more than
/// <see cref="MaxStep"/>: after a stall (a debugger break, the machine waking from sleep, a window dragged on
/// some systems) the game loses the time beyond a quarter second instead of running minutes of routines in one
/// frame. So the game's real-time clock counts the time the game actually ran, which is also what its timers
/// mean: time spent away does not count.
/// </summary>
public static class FrameStep
{
    public const double MaxStep = 0.25;

    public static double Clamp(double elapsedSeconds) =>
        double.IsNaN(elapsedSeconds) || elapsedSeconds <= 0 ? 0 : Math.Min(elapsedSeconds, MaxStep);
}
