using System.Collections.Frozen;
using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>
/// The hand-written member table of one record type. A record is stored as a two-element list: its type name,
/// then a map from member name to value in declaration order. On reading, a member the table does not know is
/// skipped (so a save from a slightly older or newer build still loads) and a member the file lacks keeps the
/// record's construction default; the record itself is always created here, never from a name in the file.
/// </summary>
internal sealed class SaveRecordSchema<TRecord> : ISaveRecordSchema
    where TRecord : class
{
    private readonly Func<TRecord> _create;
    private readonly SaveMember<TRecord>[] _members;
    private readonly FrozenDictionary<string, int> _positionByName;

    public SaveRecordSchema(string typeName, Func<TRecord> create, params SaveMember<TRecord>[] members)
    {
        TypeName = typeName;
        _create = create;
        _members = members;
        _positionByName = members.Select((m, i) => (m.Name, i)).DistinctBy(p => p.Name, StringComparer.Ordinal)
            .ToFrozenDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
        if (_positionByName.Count != members.Length)
        {
            throw new ArgumentException($"{typeName} lists a member twice.", nameof(members));
        }

        MemberNames = [.. members.Select(m => m.Name)];
        Codec = new SaveValueCodec<TRecord>(typeName, Write, Read);
    }

    public string TypeName { get; }

    public Type RecordType => typeof(TRecord);

    public IReadOnlyList<string> MemberNames { get; }

    /// <summary>The record as a member value of another record, checked to be of exactly this type.</summary>
    public SaveValueCodec<TRecord> Codec { get; }

    public void WriteRecord(CborWriter writer, object record) => Write(writer, (TRecord)record);

    public object ReadMembers(CborReader reader) => ReadBody(reader);

    private void Write(CborWriter writer, TRecord record)
    {
        if (record is null)
        {
            throw new InvalidOperationException($"A list of {TypeName} holds null, which cannot be saved.");
        }

        writer.WriteStartArray(2);
        writer.WriteTextString(TypeName);
        writer.WriteStartMap(_members.Length);
        foreach (SaveMember<TRecord> member in _members)
        {
            writer.WriteTextString(member.Name);
            member.Write(writer, record);
        }

        writer.WriteEndMap();
        writer.WriteEndArray();
    }

    private TRecord Read(CborReader reader)
    {
        string typeName = SaveRecordHeader.Read(reader);
        if (!string.Equals(typeName, TypeName, StringComparison.Ordinal))
        {
            throw new SaveFormatException($"expected a {TypeName}, found a record named \"{SaveRecordHeader.Printable(typeName)}\"");
        }

        return ReadBody(reader);
    }

    private TRecord ReadBody(CborReader reader)
    {
        SaveCodecs.Expect(reader, CborReaderState.StartMap, $"the members of {TypeName}");
        int count = reader.ReadStartMap() ?? throw new SaveFormatException("a record must state its member count");
        TRecord record = _create();
        // Each member may be named once: known ones are ticked off by position, unknown ones (rare) kept by name.
        Span<bool> seen = _members.Length <= 256 ? stackalloc bool[_members.Length] : new bool[_members.Length];
        HashSet<string>? unknown = null;
        for (int i = 0; i < count; i++)
        {
            SaveCodecs.Expect(reader, CborReaderState.TextString, "a member name");
            string name = SaveCodecs.ReadText(reader);
            bool known = _positionByName.TryGetValue(name, out int position);
            bool again = known
                ? !Tick(seen, position)
                : !(unknown ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);
            if (again)
            {
                throw new SaveFormatException($"{TypeName} has a duplicate member \"{SaveRecordHeader.Printable(name)}\"");
            }

            try
            {
                if (known)
                {
                    _members[position].Read(reader, record);
                }
                else
                {
                    reader.SkipValue();
                }
            }
            catch (Exception fault) when (SaveFormatException.IsReadFault(fault))
            {
                throw SaveFormatException.From(fault).Within(SaveRecordHeader.Printable(name));
            }
        }

        reader.ReadEndMap();
        reader.ReadEndArray();
        return record;
    }

    private static bool Tick(Span<bool> seen, int position)
    {
        bool first = !seen[position];
        seen[position] = true;
        return first;
    }
}
