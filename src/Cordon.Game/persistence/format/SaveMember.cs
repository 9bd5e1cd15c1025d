using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>One named member of a save record: its name in the file, its value kind, and how to reach it.</summary>
internal sealed class SaveMember<TRecord>
{
    private readonly Action<CborWriter, TRecord> _write;
    private readonly Action<CborReader, TRecord> _read;

    private SaveMember(string name, string kind, Action<CborWriter, TRecord> write, Action<CborReader, TRecord> read)
    {
        Name = name;
        Kind = kind;
        _write = write;
        _read = read;
    }

    public string Name { get; }

    public string Kind { get; }

    public static SaveMember<TRecord> Of<TValue>(
        string name, SaveValueCodec<TValue> codec, Func<TRecord, TValue> get, Action<TRecord, TValue> set) =>
        new(
            name,
            codec.Kind,
            (writer, record) =>
            {
                TValue value = get(record);
                if (value is null && typeof(TValue) != typeof(string))
                {
                    // Records own their nested records and lists; a missing one would make the file unreadable.
                    throw new InvalidOperationException($"{typeof(TRecord).Name}.{name} is null and cannot be saved.");
                }

                codec.Write(writer, value);
            },
            (reader, record) => set(record, codec.Read(reader)));

    public void Write(CborWriter writer, TRecord record) => _write(writer, record);

    public void Read(CborReader reader, TRecord record) => _read(reader, record);
}
