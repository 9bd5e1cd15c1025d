using System.Collections.Frozen;

namespace Cordon.Game.Persistence.Format;

/// <summary>The closed set of record types a save file may hold, by file name and by type.</summary>
internal sealed class SaveRecordRegistry
{
    private readonly FrozenDictionary<string, ISaveRecordSchema> _byName;
    private readonly FrozenDictionary<Type, ISaveRecordSchema> _byType;

    public SaveRecordRegistry(params ISaveRecordSchema[] schemas)
    {
        _byName = schemas.ToFrozenDictionary(s => s.TypeName, StringComparer.Ordinal);
        _byType = schemas.ToFrozenDictionary(s => s.RecordType);
        Schemas = schemas;
    }

    public IReadOnlyList<ISaveRecordSchema> Schemas { get; }

    public bool TryGet(string typeName, out ISaveRecordSchema schema) =>
        _byName.TryGetValue(typeName, out schema!);

    public bool TryGet(Type recordType, out ISaveRecordSchema schema) =>
        _byType.TryGetValue(recordType, out schema!);
}
