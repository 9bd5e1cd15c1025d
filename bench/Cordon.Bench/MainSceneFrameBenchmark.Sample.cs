using System.Diagnostics;

namespace Cordon.Bench;

/// <summary>The timings of a run of frames: CPU part, whole frame, bytes allocated.</summary>
internal sealed class Sample(int capacity)
{
    private readonly List<double> _cpu = new(capacity);
    private readonly List<double> _whole = new(capacity);
    private long _bytes;
    private long _updateBytes;
    private int _updateFramesAllocating;

    public void Add(long start, long cpuEnd, long end, long bytes)
    {
        _cpu.Add(Stopwatch.GetElapsedTime(start, cpuEnd).TotalMilliseconds);
        _whole.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
        _bytes += bytes;
    }

    /// <summary>Counts the bytes the update step (scheduler and game) allocated in one frame.</summary>
    public void AddUpdate(long bytes)
    {
        _updateBytes += bytes;
        if (bytes > 0)
            _updateFramesAllocating++;
    }

    /// <summary>How much the update steps allocated, and in how many of the frames.</summary>
    public string Update => $"{_updateBytes} B in {_updateFramesAllocating} of {_cpu.Count} frames";

    public double MinCpu => _cpu.Count == 0 ? 0 : _cpu.Min();

    public double MedianCpu => Percentile(_cpu, 0.5);

    public double MedianWhole => Percentile(_whole, 0.5);

    public string Cpu => $"min {MinCpu:0.00} median {MedianCpu:0.00} ms (p90 {Percentile(_cpu, 0.9):0.00})";

    public string Whole => $"min {(_whole.Count == 0 ? 0 : _whole.Min()):0.00} median {MedianWhole:0.00} ms (p90 {Percentile(_whole, 0.9):0.00})";

    public long BytesPerFrame => _cpu.Count == 0 ? 0 : _bytes / _cpu.Count;

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
    }
}
