namespace Cordon.Game.Persistence.Format;

/// <summary>
/// Save data that this game cannot read: damaged, cut short, of an unknown record type, or holding a value of
/// the wrong kind. The message names the place in the record graph and the byte where reading stopped.
/// </summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string reason)
        : this(reason, string.Empty, null)
    {
    }

    public SaveFormatException(string reason, Exception innerException)
        : this(reason, string.Empty, innerException)
    {
    }

    private SaveFormatException(string reason, string path, Exception? innerException)
        : base(path.Length == 0 ? reason : $"{path}: {reason}", innerException)
    {
        Reason = reason;
        Path = path;
    }

    /// <summary>What is wrong, without the place.</summary>
    public string Reason { get; }

    /// <summary>Where in the record graph, e.g. "SaveGameInformation._sectorsList[3]._modes[0]._currentLevel".</summary>
    public string Path { get; }

    /// <summary>The faults a reader of damaged data raises: ours, and the CBOR reader's own.</summary>
    internal static bool IsReadFault(Exception fault) =>
        fault is SaveFormatException or System.Formats.Cbor.CborContentException or InvalidOperationException
            or FormatException or OverflowException;

    internal static SaveFormatException From(Exception fault) =>
        fault as SaveFormatException ?? new SaveFormatException(fault.Message, fault);

    /// <summary>The same fault, seen from the enclosing member, record or list element.</summary>
    internal SaveFormatException Within(string segment)
    {
        string path = Path.Length == 0 ? segment
            : Path[0] == '[' ? segment + Path
            : segment + "." + Path;
        return new SaveFormatException(Reason, path, InnerException);
    }

    /// <summary>The same fault with the byte offset at which reading stopped.</summary>
    internal SaveFormatException AtByte(long offset) =>
        new($"{Reason} (at byte {offset})", Path, InnerException);
}
