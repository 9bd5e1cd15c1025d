namespace Cordon.Platform.Scheduling;

/// <summary>
/// What a routine yields: wait a number of seconds, or until the next frame. A plain value, so waiting allocates
/// nothing; <c>yield return null</c> and <c>default</c> both wait one frame.
/// </summary>
public readonly struct Wait : IEquatable<Wait>
{
    private Wait(long ticks) => Ticks = ticks;

    /// <summary>Resume at the next step of the scheduler (the next frame).</summary>
    public static Wait Frame => default;

    /// <summary>The wait in 100-ns ticks; zero for a frame wait.</summary>
    public long Ticks { get; }

    public double Seconds => Ticks / (double)TimeSpan.TicksPerSecond;

    public bool IsFrame => Ticks <= 0;

    /// <summary>Resume once <paramref name="seconds"/> have passed; zero, less or NaN waits one frame.</summary>
    public static Wait ForSeconds(double seconds) => seconds > 0 ? new Wait(Math.Max(1, TimeMath.ToTicks(seconds))) : Frame;

    public static Wait For(TimeSpan span) => span.Ticks > 0 ? new Wait(span.Ticks) : Frame;

    public bool Equals(Wait other) => Ticks == other.Ticks;

    public override bool Equals(object? obj) => obj is Wait w && Equals(w);

    public override int GetHashCode() => Ticks.GetHashCode();

    public static bool operator ==(Wait a, Wait b) => a.Equals(b);

    public static bool operator !=(Wait a, Wait b) => !a.Equals(b);

    public override string ToString() => IsFrame ? "Wait.Frame" : $"Wait.ForSeconds({Seconds:R})";
}
