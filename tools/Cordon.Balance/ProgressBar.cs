namespace Cordon.Balance;

/// <summary>A one-line progress bar on the error stream, redrawn as games end (from any thread).</summary>
public sealed class ProgressBar(TextWriter writer)
{
    private const int Width = 40;
    private readonly Lock _lock = new();
    private int _shown = -1;

    public void Show(int done, int total)
    {
        lock (_lock)
        {
            int filled = total == 0 ? Width : done * Width / total;
            if (filled == _shown && done != total)
                return;
            _shown = filled;
            writer.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} games");
        }
    }

    public void Done() => writer.WriteLine();
}
