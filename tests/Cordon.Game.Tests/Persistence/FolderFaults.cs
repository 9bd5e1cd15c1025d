using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// The faults a save must survive, on an in-memory data folder: the next write failing at one of its steps, the
/// way a full disk or a yanked drive would (a write that fails part-way leaves the bytes it had written), and
/// deletes failing too, so that nothing can clean up after the failed write.
/// </summary>
internal sealed class FolderFaults
{
    /// <summary>How many bytes of a failing write reach the file before it fails: a half file, not an empty one.</summary>
    private const int BytesBeforeAFailedWrite = 2;

    private readonly MemoryDataFolder _folder;
    private DataFolderOperation? _failNext;

    public FolderFaults(MemoryDataFolder folder)
    {
        _folder = folder;
        folder.Fault = Decide;
    }

    /// <summary>Deleting fails while this is set.</summary>
    public bool FailDeletes { get; set; }

    /// <summary>The next write fails once, at <paramref name="step"/>.</summary>
    public void FailNextWriteAt(WriteStep step)
    {
        switch (step)
        {
            case WriteStep.Write:
                _folder.FailWrite(nth: 1, afterBytes: BytesBeforeAFailedWrite);
                break;
            case WriteStep.Replace:
                _folder.FailReplace(nth: 1);
                break;
            default:
                _failNext = step == WriteStep.Create ? DataFolderOperation.Create : DataFolderOperation.Flush;
                break;
        }
    }

    private Exception? Decide(DataFolderOperation operation, string name)
    {
        if (operation == _failNext)
        {
            _failNext = null;
            return new IOException($"simulated failure at {operation} of {name}");
        }

        return operation == DataFolderOperation.Delete && FailDeletes ? new IOException($"cannot delete {name}") : null;
    }
}
