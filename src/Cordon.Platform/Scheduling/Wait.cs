namespace Cordon.Platform.Scheduling;

/// <summary>What a routine yields: wait a number of seconds, or until the next frame.</summary>
public sealed class Wait
{
    private Wait(double seconds, bool frame)
    {
        Seconds = seconds;
        IsFrame = frame;
    }

    /// <summary>Resume at the next step of the scheduler (the next frame).</summary>
    public static Wait Frame { get; } = new(0, true);

    public double Seconds { get; }

    public bool IsFrame { get; }

    /// <summary>Resume once <paramref name="seconds"/> have passed; zero or less waits one frame.</summary>
    public static Wait ForSeconds(double seconds) => seconds > 0 ? new Wait(seconds, false) : Frame;
}
