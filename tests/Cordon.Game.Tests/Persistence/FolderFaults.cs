using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// The faults a save must survive, on an in-memory data folder: a write failing at one of its steps, the way a full
/// disk or a yanked drive would (a write that fails part-way leaves the bytes it had written), and
/// deletes failing too, so that nothing can clean up after the failed write.
/// </summary>
internal sealed class FolderFaults
{
    /// <summary>How many bytes of a failing write reach the file before it fails: a half file, not an empty one.</summary>
    private const int BytesBeforeAFailedWrite = 2;

    private readonly MemoryDataFolder _folder;
    private DataFolderOperation? _failing;
    private int _failingAfter;

    public FolderFaults(MemoryDataFolder folder)
    {
        _folder = folder;
        folder.Fault = Decide;
    }

    /// <summary>Deleting fails while this is set.</summary>
    public bool FailDeletes { get; set; }

    /// <summary>The next write fails once, at <paramref name="step"/>.</summary>
    public void FailNextWriteAt(WriteStep step) => FailWriteAt(step, nth: 1);

    /// <summary>The <paramref name="nth"/> write from now on (1 is the next) fails once, at <paramref name="step"/>.</summary>
    public void FailWriteAt(WriteStep step, int nth)
    {
        switch (step)
        {
            case WriteStep.Write:
                _folder.FailWrite(nth, afterBytes: BytesBeforeAFailedWrite);
                break;
            case WriteStep.Replace:
                _folder.FailReplace(nth);
                break;
            default:
                // Every write creates, flushes and replaces once, so the nth of each is the nth write's.
                _failing = step == WriteStep.Create ? DataFolderOperation.Create : DataFolderOperation.Flush;
                _failingAfter = nth;
                break;
        }
    }

    private Exception? Decide(DataFolderOperation operation, string name)
    {
        if (operation == _failing && --_failingAfter == 0)
        {
            _failing = null;
            return new IOException($"simulated failure at {operation} of {name}");
        }

        return operation == DataFolderOperation.Delete && FailDeletes ? new IOException($"cannot delete {name}") : null;
    }
}
