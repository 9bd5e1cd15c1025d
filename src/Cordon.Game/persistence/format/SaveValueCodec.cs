using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>How one kind of member value is written and read back, with the checks that keep bad data out.</summary>
internal sealed class SaveValueCodec<T>
{
    private readonly Action<CborWriter, T> _write;
    private readonly Func<CborReader, T> _read;

    public SaveValueCodec(string kind, Action<CborWriter, T> write, Func<CborReader, T> read)
    {
        Kind = kind;
        _write = write;
        _read = read;
    }

    /// <summary>The kind's name as error messages show it ("int32", "list of ModeSave").</summary>
    public string Kind { get; }

    public void Write(CborWriter writer, T value) => _write(writer, value);

    public T Read(CborReader reader) => _read(reader);
}
