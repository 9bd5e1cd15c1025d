using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>
/// A data folder in memory, with the disk's behaviour where it matters to saving: a created file exists (empty)
/// at once and grows as it is written, so a write that fails half-way leaves a half file; a replace swaps whole
/// files in one step. Names follow the real folder's rules (<see cref="DataFileName"/>).
/// <para>Faults: <see cref="FailWrite"/> and <see cref="FailReplace"/> make the Nth later write or replace fail
/// with an <see cref="IOException"/>; <see cref="Fault"/> can throw anything from any operation; <see cref="AddFolder"/>
/// puts a folder where a file could be, which cannot be read, written over or deleted as a file.</para>
/// </summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, List<byte>> _files = new(StringComparer.Ordinal);
    private readonly List<(int Nth, int AfterBytes)> _writeFaults = [];
    private readonly List<int> _replaceFaults = [];
    private readonly HashSet<string> _folders = new(StringComparer.Ordinal);

    public string Location { get; set; } = "memory:";

    /// <summary>Called before every operation with its name argument; an exception it returns is thrown.</summary>
    public Func<DataFolderOperation, string, Exception?>? Fault { get; set; }

    /// <summary>Files created so far (each <see cref="Create"/> counts one).</summary>
    public int CreateCount { get; private set; }

    public int ReplaceCount { get; private set; }

    /// <summary>Every operation in order, as "Create gameInfo.save".</summary>
    public List<string> Journal { get; } = [];

    public IReadOnlyCollection<string> Names => _files.Keys;

    /// <summary>
    /// The <paramref name="nth"/> file created from now on (1 is the next) fails: its stream throws once
    /// <paramref name="afterBytes"/> bytes have reached the file, which keeps them.
    /// </summary>
    public void FailWrite(int nth = 1, int afterBytes = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(nth, 1);
        _writeFaults.Add((CreateCount + nth, afterBytes));
    }

    /// <summary>The <paramref name="nth"/> replace from now on (1 is the next) fails and changes nothing.</summary>
    public void FailReplace(int nth = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(nth, 1);
        _replaceFaults.Add(ReplaceCount + nth);
    }

    /// <summary>Puts an empty folder named <paramref name="name"/> in the data folder.</summary>
    public void AddFolder(string name)
    {
        string key = DataFileName.Normalize(name);
        if (_files.ContainsKey(key))
            throw new IOException($"A file {key} is already in {Location}");
        _folders.Add(key);
    }

    public bool Exists(string name) => _files.ContainsKey(Check(DataFolderOperation.Exists, name));

    public long Length(string name) => FileOf(Check(DataFolderOperation.Length, name)).Count;

    public void Delete(string name) => _files.Remove(NotAFolder(Check(DataFolderOperation.Delete, name)));

    public Stream OpenRead(string name) =>
        new MemoryStream([.. FileOf(NotAFolder(Check(DataFolderOperation.OpenRead, name)))], writable: false);

    public bool IsFolder(string name) => _folders.Contains(Check(DataFolderOperation.IsFolder, name));

    public void MoveFolder(string name, string newName)
    {
        string from = Check(DataFolderOperation.MoveFolder, name);
        string to = DataFileName.Normalize(newName);
        if (!_folders.Contains(from))
            throw new DirectoryNotFoundException($"No folder {from} in {Location}");
        if (_folders.Contains(to) || _files.ContainsKey(to))
            throw new IOException($"{to} is already in {Location}");
        _folders.Remove(from);
        _folders.Add(to);
    }

    public Stream Create(string name)
    {
        string key = NotAFolder(Check(DataFolderOperation.Create, name));
        int number = ++CreateCount;
        int limit = int.MaxValue;
        foreach (var f in _writeFaults)
            if (f.Nth == number)
                limit = f.AfterBytes;
        var file = new List<byte>();
        _files[key] = file;
        return new FileStream(this, key, file, limit);
    }

    public void Replace(string source, string target)
    {
        string from = Check(DataFolderOperation.Replace, source);
        string to = DataFileName.Normalize(target);
        int number = ++ReplaceCount;
        if (_folders.Contains(to))
            throw new IOException($"Cannot put {from} in place of {to}: it is a folder");
        if (_replaceFaults.Contains(number))
            throw new IOException($"Injected fault: replace number {number} ({from} over {to}) failed");
        _files[to] = FileOf(from);
        _files.Remove(from);
    }

    public void Flush(Stream stream)
    {
        Check(DataFolderOperation.Flush, (stream as FileStream)?.Name ?? "");
        stream.Flush();
    }

    public byte[] ReadAllBytes(string name) => [.. FileOf(DataFileName.Normalize(name))];

    public void WriteAllBytes(string name, byte[] bytes) => _files[DataFileName.Normalize(name)] = [.. bytes];

    private string NotAFolder(string key) =>
        _folders.Contains(key) ? throw new UnauthorizedAccessException($"Access to the path '{Location}/{key}' is denied: it is a folder") : key;

    private List<byte> FileOf(string key) =>
        _files.TryGetValue(key, out var file) ? file : throw new FileNotFoundException($"No file {key} in {Location}", key);

    private string Check(DataFolderOperation op, string name)
    {
        string key = op == DataFolderOperation.Flush ? name : DataFileName.Normalize(name);
        Journal.Add($"{op} {key}");
        if (Fault?.Invoke(op, key) is { } e)
            throw e;
        return key;
    }

    /// <summary>A stream writing straight into the file, so whatever reached it before a failure stays.</summary>
    private sealed class FileStream(MemoryDataFolder folder, string name, List<byte> file, int limit) : Stream
    {
        private bool _closed;

        public string Name => name;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => !_closed;

        public override long Length => file.Count;

        public override long Position
        {
            get => file.Count;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            if (folder.Fault?.Invoke(DataFolderOperation.Write, name) is { } e)
                throw e;
            int room = Math.Max(0, limit - file.Count);
            if (buffer.Length > room)
            {
                file.AddRange(buffer[..room]);
                throw new IOException($"Injected fault: writing {name} failed after {file.Count} bytes");
            }
            file.AddRange(buffer);
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            _closed = true;
            base.Dispose(disposing);
        }
    }
}
