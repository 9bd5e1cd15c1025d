using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>Preferences in memory: they live as long as this object, across scene loads that share it.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, bool> _flags = [];

    public IReadOnlyDictionary<string, bool> Flags => _flags;

    public bool GetFlag(string name, bool fallback) => _flags.TryGetValue(name, out bool value) ? value : fallback;

    public bool SetFlag(string name, bool value)
    {
        _flags[name] = value;
        return true;
    }
}
