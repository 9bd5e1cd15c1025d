using System.Formats.Cbor;

namespace Cordon.Game.Persistence.Format;

/// <summary>The start of every stored record: a two-element list whose first element is the type name.</summary>
internal static class SaveRecordHeader
{
    /// <summary>Our type and member names are far shorter; longer ones are not repeated in full in messages.</summary>
    private const int MaxNameLength = 64;

    public static string Read(CborReader reader)
    {
        SaveCodecs.Expect(reader, CborReaderState.StartArray, "a record");
        int? length = reader.ReadStartArray();
        if (length != 2)
        {
            throw new SaveFormatException("a record must be a type name followed by its members");
        }

        SaveCodecs.Expect(reader, CborReaderState.TextString, "a record type name");
        string typeName = SaveCodecs.ReadText(reader);
        return typeName.Length <= MaxNameLength
            ? typeName
            : throw new SaveFormatException($"a record type name of {typeName.Length} characters is not a save record of this game");
    }

    /// <summary>A name read from a file, made safe for a one-line log message: short, without control characters.</summary>
    public static string Printable(string name)
    {
        string shortened = name.Length <= MaxNameLength ? name : name[..MaxNameLength] + "...";
        return string.Create(shortened.Length, shortened, static (span, text) =>
        {
            for (int i = 0; i < text.Length; i++)
            {
                span[i] = char.IsControl(text[i]) ? '?' : text[i];
            }
        });
    }
}
