using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>A known record type, as the serializer sees it when the type is only known by name.</summary>
internal interface ISaveRecordSchema
{
    /// <summary>The record's name in the file.</summary>
    string TypeName { get; }

    Type RecordType { get; }

    IReadOnlyList<string> MemberNames { get; }

    void WriteRecord(CborWriter writer, object record);

    /// <summary>Reads the members of a record whose type name has already been read, into a fresh record.</summary>
    object ReadMembers(CborReader reader);
}
