using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>The start of every stored record: a two-element list whose first element is the type name.</summary>
internal static class SaveRecordHeader
{
    /// <summary>Our type names are far shorter; a longer one is refused without being repeated in the message.</summary>
    private const int MaxTypeNameLength = 64;

    public static string Read(CborReader reader)
    {
        SaveCodecs.Expect(reader, CborReaderState.StartArray, "a record");
        int? length = reader.ReadStartArray();
        if (length != 2)
        {
            throw new SaveFormatException("a record must be a type name followed by its members");
        }

        SaveCodecs.Expect(reader, CborReaderState.TextString, "a record type name");
        string typeName = reader.ReadTextString();
        return typeName.Length <= MaxTypeNameLength
            ? typeName
            : throw new SaveFormatException($"a record type name of {typeName.Length} characters is not a save record of this game");
    }
}
