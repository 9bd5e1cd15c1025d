using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>
/// The self-describing binary form of the save files, written as CBOR (RFC 8949). A file holds exactly one
/// value behind the self-described CBOR marker (tag 55799, the bytes D9 D9 F7): either a record, stored as
/// [type name, {member name: value, ...}] with nested records in place and lists as arrays, or the bare float64
/// of a coins file. Reading accepts only the record types of <see cref="SaveRecordTables"/> and refuses
/// anything else (an unknown type name, a value of the wrong kind, a cut-short or padded file) with a
/// <see cref="SaveFormatException"/>. No type is ever looked up or created from a name found in the file.
/// </summary>
public sealed class SaveSerializer
{
    private const ulong SelfDescribedCborTag = 55799;

    private readonly SaveRecordRegistry _records;

    public SaveSerializer()
        : this(SaveRecordTables.Registry)
    {
    }

    internal SaveSerializer(SaveRecordRegistry records)
    {
        _records = records;
    }

    /// <summary>Encodes a save record, or a float64 coin balance, as a complete file.</summary>
    public byte[] Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Member names are unique by construction of the tables, so the writer need not track them (the reader does).
        var writer = new CborWriter(CborConformanceMode.Lax, convertIndefiniteLengthEncodings: false);
        writer.WriteTag((CborTag)SelfDescribedCborTag);
        if (value is double coins)
        {
            SaveCodecs.Float64Value.Write(writer, coins);
        }
        else if (_records.TryGet(value.GetType(), out ISaveRecordSchema schema))
        {
            schema.WriteRecord(writer, value);
        }
        else
        {
            throw new ArgumentException($"{value.GetType().Name} is not a save record.", nameof(value));
        }

        return writer.Encode();
    }

    /// <summary>
    /// Decodes a complete file: a fresh record of one of the known types, or a boxed float64.
    /// </summary>
    /// <exception cref="SaveFormatException">The data is not a whole, valid save of a known type.</exception>
    public object Deserialize(ReadOnlyMemory<byte> data)
    {
        // Lax: the record readers check themselves what the strict mode would (each member named once, text valid
        // UTF-8). The strict mode's check of unique keys hashes them with a seed from the cryptography library,
        // which costs the game megabytes of memory to load for nothing else.
        var reader = new CborReader(data, CborConformanceMode.Lax, allowMultipleRootLevelValues: false);
        try
        {
            object value = ReadRoot(reader);
            if (reader.BytesRemaining != 0)
            {
                throw new SaveFormatException($"the save goes on for {reader.BytesRemaining} more bytes after its end");
            }

            return value;
        }
        catch (Exception fault) when (SaveFormatException.IsReadFault(fault))
        {
            throw SaveFormatException.From(fault).AtByte(data.Length - reader.BytesRemaining);
        }
    }

    private object ReadRoot(CborReader reader)
    {
        if (reader.BytesRemaining == 0)
        {
            throw new SaveFormatException("the save is empty");
        }

        if (reader.PeekState() != CborReaderState.Tag || reader.ReadTag() != (CborTag)SelfDescribedCborTag)
        {
            throw new SaveFormatException("this is not a save file of this game");
        }

        if (reader.PeekState() == CborReaderState.DoublePrecisionFloat)
        {
            return SaveCodecs.Float64Value.Read(reader);
        }

        string typeName = SaveRecordHeader.Read(reader);
        if (!_records.TryGet(typeName, out ISaveRecordSchema schema))
        {
            throw new SaveFormatException($"\"{SaveRecordHeader.Printable(typeName)}\" is not a save record of this game");
        }

        try
        {
            return schema.ReadMembers(reader);
        }
        catch (Exception fault) when (SaveFormatException.IsReadFault(fault))
        {
            throw SaveFormatException.From(fault).Within(typeName);
        }
    }
}
