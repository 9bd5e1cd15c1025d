using Cordon.Platform.Services;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The preferences as they stand, read once from their file and written back on every change: the host keeps the
/// full-screen choice here, and the game reads and writes its look flags through <see cref="IPreferences"/>.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    private readonly PreferencesFile _file;

    public PreferencesStore(PreferencesFile file)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        Current = file.Load();
    }

    public Preferences Current { get; private set; }

    public bool Update(Preferences preferences)
    {
        Current = preferences ?? throw new ArgumentNullException(nameof(preferences));
        return _file.Save(preferences);
    }

    public bool GetFlag(string name, bool fallback) =>
        name == PreferencesFile.ColourBlindMapName ? Current.ColourBlindMap : fallback;

    public bool SetFlag(string name, bool value)
    {
        if (name != PreferencesFile.ColourBlindMapName)
            throw new ArgumentException($"No preference named {name} is kept", nameof(name));
        return Current.ColourBlindMap == value || Update(Current with { ColourBlindMap = value });
    }
}
