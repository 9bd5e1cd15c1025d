using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Persistence;

/// <summary>The step of a file write at which <see cref="FakeDataFolder"/> fails on purpose.</summary>
public enum WriteStep
{
    Create,
    Write,
    Flush,
    Replace,
}

/// <summary>
/// A data folder in memory that can fail at any step of a write, the way a full disk or a killed process
/// would: a failed write leaves the half-written bytes where they were written.
/// </summary>
internal sealed class FakeDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Location => "memory";

    /// <summary>The next write fails at this step (once), or never when null.</summary>
    public WriteStep? FailNextWriteAt { get; set; }

    /// <summary>Deleting fails too, so nothing can clean up after a failed write.</summary>
    public bool FailDeletes { get; set; }

    public IReadOnlyCollection<string> FileNames => _files.Keys;

    public byte[] this[string name]
    {
        get => _files[name];
        set => _files[Checked(name)] = value;
    }

    public bool Exists(string name) => _files.ContainsKey(Checked(name));

    public long Length(string name) => Existing(name).Length;

    public void Delete(string name)
    {
        if (FailDeletes)
        {
            throw new IOException($"cannot delete {name}");
        }

        _files.Remove(Checked(name));
    }

    public Stream OpenRead(string name) => new MemoryStream(Existing(name), writable: false);

    public Stream Create(string name)
    {
        Fail(WriteStep.Create, name);
        _files[Checked(name)] = [];
        return new FileStreamInMemory(this, name);
    }

    public void Replace(string source, string target)
    {
        Fail(WriteStep.Replace, target);
        _files[Checked(target)] = Existing(source);
        _files.Remove(source);
    }

    public void Flush(Stream stream) => Fail(WriteStep.Flush, ((FileStreamInMemory)stream).Name);

    private void Fail(WriteStep step, string name)
    {
        if (FailNextWriteAt == step)
        {
            FailNextWriteAt = null;
            throw new IOException($"simulated failure at {step} of {name}");
        }
    }

    private byte[] Existing(string name) =>
        _files.TryGetValue(Checked(name), out byte[]? bytes) ? bytes : throw new FileNotFoundException(name);

    private static string Checked(string name)
    {
        Assert.False(name.Contains('/') || name.Contains('\\') || name.Contains(".."), $"'{name}' is not a plain file name");
        return name;
    }

    /// <summary>Every write lands in the folder at once, so a failure part-way shows as a half file.</summary>
    private sealed class FileStreamInMemory(FakeDataFolder folder, string name) : MemoryStream
    {
        public string Name => name;

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            bool fail = folder.FailNextWriteAt == WriteStep.Write;
            base.Write(buffer, offset, fail ? count / 2 : count);
            folder._files[name] = ToArray();
            folder.Fail(WriteStep.Write, name);
        }
    }
}
